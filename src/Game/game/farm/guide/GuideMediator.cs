using Game.UI;

namespace Game.Farm;

/// <summary>
/// Drives the new-player tutorial: builds the step the player is at, asks it every frame whether it is done, and moves
/// on and tells the server when it is. The server's copy of the step number is where the next launch resumes.
/// </summary>
public sealed class GuideMediator : Singleton<GuideMediator>
{
    private const int LastStep = 9;
    private const int TutorialRecordType = 0;

    private NewPlayerGuideData guideData = new();
    private INewPlayerGuide? currentGuide;
    private fui_MaskComp2? maskComp;
    private fui_MainScene? mainComp;

    /// <summary>Whether a tutorial step holds the screen; other features hold back while one does.</summary>
    public bool IsGuide { get; set; }

    /// <summary>The step shown now, or the one to resume at.</summary>
    public int CurrentStep => guideData.CurrentStep;

    /// <summary>The step being played, if any.</summary>
    public INewPlayerGuide? CurrentGuide => currentGuide;

    /// <summary>The tutorial's mask while the tutorial runs.</summary>
    public fui_MaskComp2? MaskComp => maskComp;

    /// <summary>Writes the flag that holds other features back.</summary>
    public void SetGuideState(bool isGuide) => IsGuide = isGuide;

    /// <summary>Whether the player has been through every step.</summary>
    public bool CheckGuideCompleted()
    {
        LoadProgress();
        return guideData.CurrentStep > LastStep;
    }

    /// <summary>The entry into the tutorial, which plays on the main screen's view.</summary>
    public void SetMainSceneComp(fui_MainScene mainComp)
    {
        this.mainComp = mainComp;
        LoadProgress();
        if (currentGuide is null && maskComp is null && guideData.CurrentStep <= LastStep)
        {
            InitUIPackage();
            InitGuideData();
        }
    }

    /// <summary>The step object for a step number; none past the last step or before the first.</summary>
    public INewPlayerGuide? Create(int step)
    {
        if (mainComp is null || maskComp is null)
        {
            return null;
        }

        return step switch
        {
            0 => new InfoGuide(mainComp, maskComp),
            1 => new FarmClickGuide(mainComp, maskComp),
            2 => new VegetableClickGuide(mainComp, maskComp),
            3 => new AccelerateGuide(mainComp, maskComp),
            4 => new GetVegetableGuide(mainComp, maskComp),
            5 => new CompleteTaskGuide(mainComp, maskComp),
            6 => new AnimalFieldGuide(mainComp, maskComp),
            7 => new AnimalClickGuide(mainComp, maskComp),
            8 => new FishFieldGuide(mainComp, maskComp),
            9 => new FishClickGuide(mainComp, maskComp),
            _ => null,
        };
    }

    // The flag can be read before the login has answered; the progress is taken from the login until the tutorial runs.
    private void LoadProgress()
    {
        if (maskComp is null && currentGuide is null)
        {
            guideData = GameMgr.Instance.LoginReply?.newPlayerGuide is { } stored ? new NewPlayerGuideData { CurrentStep = stored.CurrentStep } : new NewPlayerGuideData();
        }
    }

    private void InitUIPackage()
    {
        if (Modules.UI is not FGUIManager manager)
        {
            return;
        }

        manager.PreloadPackage("Guide");
        maskComp = fui_MaskComp2.CreateInstance();
        if (maskComp is null)
        {
            LogUtil.LogError("GuideMediator::InitUIPackage-> the package Guide has no MaskComp2");
            return;
        }

        manager.GetLayer(UILayer.Overlay).AddChild(maskComp);
        maskComp.Position = Vector2.Zero;
        maskComp.Size = manager.Resolution;
        maskComp.Visible = false;
    }

    private void InitGuideData()
    {
        App.OnUpdate += OnUpdate;
        currentGuide = Create(guideData.CurrentStep);
        if (currentGuide is null)
        {
            CompleteGuide();
            return;
        }

        currentGuide.OnEnter();
    }

    private void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (currentGuide is BaseNewPlayerGuide placed)
        {
            placed.FollowTarget();
        }

        if (currentGuide is null || !currentGuide.IsCompleted())
        {
            return;
        }

        currentGuide.OnExit();
        guideData.CurrentStep++;
        Modules.Net.SendObjectAsync(MessageType.NewPlayerGuideData, new RequestGuideData { type = TutorialRecordType, value = guideData }, null);
        currentGuide = Create(guideData.CurrentStep);
        if (currentGuide is null)
        {
            CompleteGuide();
            return;
        }

        currentGuide.OnEnter();
    }

    private void CompleteGuide()
    {
        App.OnUpdate -= OnUpdate;
        currentGuide = null;
        IsGuide = false;
        maskComp?.RemoveFromParent();
        maskComp?.Dispose();
        maskComp = null;
        Modules.Events.Dispatch(EventDefine.CompleteNewPlayerGuide);
    }
}
