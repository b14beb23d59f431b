namespace Game.UI;

/// <summary>An ordinary walker. A tap takes its red envelope, if it carries one, or makes it talk.</summary>
public sealed class RedNpc : BaseNpcEntity
{
    /// <inheritdoc/>
    public override float Speed => 25;

    /// <summary>Whether it carries an envelope.</summary>
    public bool haveRed
    {
        get => Comp?.haveRed.SelectedIndex == 1;
        set => Comp?.haveRed.SelectedIndex = value ? 1 : 0;
    }

    /// <summary>Hands the envelope over.</summary>
    public void ShowRedVideo()
    {
        haveRed = false;
        if (Data?.Config is { } row)
        {
            Modules.UI.Show<WinNpcRed>(new ShowNpcRedData(row.id));
        }
    }

    /// <inheritdoc/>
    protected override void OnClick()
    {
        if (haveRed)
        {
            ShowRedVideo();
        }
        else
        {
            Talk();
        }
    }
}
