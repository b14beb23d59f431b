using System.Globalization;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>What a progress bar writes in its title.</summary>
public enum ProgressTitle
{
    /// <summary>"40%".</summary>
    Percent,

    /// <summary>"2/5".</summary>
    ValueAndMax,

    /// <summary>"2".</summary>
    Value,
}

/// <summary>A component whose child "bar" and child "title" show a value against a maximum.</summary>
public class UIProgressBar : UIComponent
{
    private UIObject? bar;
    private UIObject? title;
    private ProgressTitle titleType;
    private float barMargins;
    private double value;
    private double max = 100;

    /// <summary>How far along it is; the bar stops at empty and at full.</summary>
    public double Value
    {
        get => value;
        set
        {
            this.value = value;
            Refresh();
        }
    }

    /// <summary>The value of a full bar.</summary>
    public double Max
    {
        get => max;
        set
        {
            max = value;
            Refresh();
        }
    }

    internal override void Build(ComponentDefinition body)
    {
        base.Build(body);
        (bar, title, titleType) = (GetChild("bar"), GetChild("title"), body.ProgressTitle);
        barMargins = Width - (bar?.Width ?? 0);
        Refresh();

        // A bar's value tween takes these; made with the bar, as its first count-up often comes on a settled frame.
        _ = (Accessors.GetValue, Accessors.SetValue);
    }

    internal override void Apply(ObjectDefinition design, Traits traits)
    {
        base.Apply(design, traits);
        if (traits.HasFlag(Traits.Amount))
        {
            (Max, Value) = (design.Max ?? Max, design.Value ?? Value);
        }
    }

    /// <inheritdoc/>
    protected override void OnSizeChanged()
    {
        base.OnSizeChanged();
        Refresh();
    }

    private void Refresh()
    {
        var share = max > 0 && value > 0 ? Math.Min(value / max, 1) : 0;
        if (bar is UIPicture { FillMethod: not FillMethod.None } picture)
        {
            picture.FillAmount = (float)share;
        }
        else
        {
            bar?.Width = (Width - barMargins) * (float)share;
        }

        title?.Text = titleType switch
        {
            ProgressTitle.Percent => string.Create(CultureInfo.InvariantCulture, $"{Math.Floor((share * 100) + 1e-9)}%"),
            ProgressTitle.ValueAndMax => string.Create(CultureInfo.InvariantCulture, $"{value:0.##}/{max:0.##}"),
            _ => value.ToString("0.##", CultureInfo.InvariantCulture),
        };
    }
}
