/*
 * Shows the text handed over as WinLoadingTipData in a window that its confirm button closes.
 */
namespace Game.UI;

/// <summary>The argument of <see cref="WinLoadingTip"/>.</summary>
public sealed class WinLoadingTipData
{
    public string? tips;
    public string? isFrom;
}

/// <summary>Tells the player why start-up cannot go on.</summary>
public sealed class WinLoadingTip : BaseFGUIWindow
{
    private fui_winLoadingTip view = null!;

    public override string UIName => "winLoadingTip";

    public override string PackageName => "loading";

    protected override void OnInitialize() => view = Component<fui_winLoadingTip>();

    protected override void AddEvent() => view.tmp.btn_sure.OnClick.Add(Close);

    protected override void RemoveEvent() => view.tmp.btn_sure.OnClick.Remove(Close);

    protected override void OnShow()
    {
        // Data of another type, or none, leaves the text as the component has it, while null tips
        // inside valid data clear it to an empty string.
        if (Data is WinLoadingTipData data)
        {
            view.tmp.t_value.Text = data.tips ?? "";
        }
    }
}
