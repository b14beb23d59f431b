using Game.Bridge;

namespace Game.Core;

/// <summary>A feature's request for a rewarded video, with the callbacks that tell it what became of it.</summary>
public struct ShowVideoContext
{
    /// <summary>Where the video is offered.</summary>
    public ADGroupID GroupID;

    /// <summary>Runs when the video starts.</summary>
    public Action? Start;

    /// <summary>Runs when a condition refuses the video, or it fails to load or play.</summary>
    public Action? Failed;

    /// <summary>Runs when the player clicks the advert.</summary>
    public Action? Click;

    /// <summary>Receives the host's play information.</summary>
    public Action<AdPlayInfo>? ADPlayInfo;

    /// <summary>Sends the feature's own end request when <see cref="IsCustomRequestServer"/> is set.</summary>
    public Action? OnCustomRequestServer;

    /// <summary>Receives the outcome of the standard end request.</summary>
    public Action<bool, EndVideoNetReceiveData?>? EndVideoNetCallback;

    /// <summary>Carried for the feature; the advert manager never calls it.</summary>
    public Action<object?>? GetPkgInfo;

    /// <summary>Runs after the reward for a video that never started has been credited.</summary>
    public Action? TimeOut;

    /// <summary>Whether the feature sends its own end request.</summary>
    public bool IsCustomRequestServer;

    /// <summary>Whether the video counts once more towards the day's videos when it closes.</summary>
    public bool IsLimitCount;

    /// <summary>The title the host shows with the video.</summary>
    public string? ToastTitle;

    /// <summary>The message the host shows with the video.</summary>
    public string? ToastMessage;

    /// <summary>The message that tells the server of the start; the standard one when empty.</summary>
    public string? VideoStartMessageType;

    /// <summary>The <see cref="VideoEndType"/> value of the standard end request.</summary>
    public int EndVideoType;

    /// <summary>The analytics event under which the video's progress is reported.</summary>
    public string? ReportEventName;

    /// <summary>The analytics key under which the video's progress is reported.</summary>
    public string? ReportEventProperty;
}
