using Game.UI;

namespace Game.Farm;

/// <summary>Knows how far the player has come in the new-player tutorial.</summary>
public sealed class GuideMediator : Singleton<GuideMediator>
{
    private const int LastStep = 9;

    /// <summary>Whether a tutorial step holds the screen; other features hold back while one does.</summary>
    public bool IsGuide { get; set; }

    /// <summary>Whether the player has been through every step.</summary>
    public bool CheckGuideCompleted() => GameMgr.Instance.LoginReply?.newPlayerGuide?.CurrentStep > LastStep;

    /// <summary>The entry into the tutorial, which plays on the main screen's view.</summary>
    public void SetMainSceneComp(fui_MainScene mainComp) => NotBuilt.Log("New-player tutorial");
}
