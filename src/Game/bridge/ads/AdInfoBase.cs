namespace Game.Bridge;

/// <summary>What every advert request has: its placement and the callbacks of its life cycle.</summary>
public abstract class AdInfoBase
{
    /// <summary>The advert has loaded.</summary>
    public AdInfoDelegate? LoadSuccess;

    /// <summary>The advert could not be loaded.</summary>
    public AdInfoDelegate? LoadFail;

    /// <summary>The advert appeared.</summary>
    public AdInfoDelegate? Start;

    /// <summary>The player skipped it.</summary>
    public AdInfoDelegate? Skip;

    /// <summary>It could not be shown, or not to its end.</summary>
    public AdInfoDelegate? Error;

    /// <summary>The player clicked it.</summary>
    public AdInfoDelegate? Click;

    /// <summary>It ran to its end.</summary>
    public AdInfoDelegate? End;

    /// <summary>It was closed.</summary>
    public AdInfoDelegate? Close;

    /// <summary>One step in an advert's life.</summary>
    public delegate void AdInfoDelegate();

    /// <summary>The caller's screen position; never sent to the host.</summary>
    public int Serial { get; set; }

    /// <summary>The placement code; left empty, the advert rule chooses.</summary>
    public string? Code { get; set; }
}
