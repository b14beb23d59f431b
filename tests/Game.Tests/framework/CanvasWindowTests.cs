/*
 * Exercises a UI manager's windows through its public calls: the design size, the navigation
 * history and the lock on an animated window. The constructor starts the app with settings, an
 * object pool and the nested Manager, which builds a window from its type and a bare scene object,
 * so no layout asset is involved. Plain has empty callbacks, while Animated only stores the
 * completion callback and lets the test decide when an animation ends.
 */
using Engine.Canvases;
using Game.Framework.Canvases;

namespace Game.Tests;

public sealed class CanvasWindowTests : ModuleTest
{
    private readonly Manager ui = new();

    public CanvasWindowTests() => StartApp(new AppSetting(), new ObjectPoolManager(), ui);

    [Fact]
    public void WithNoSettingsTheRootStoresItsOwnDesignSize()
    {
        Assert.Equal(new Vector2(1920, 1080), ui.Resolution);
        Assert.Equal(1080, App.Module<AppSetting>().GetAllSetting()["UIHeight"].IntValue);
    }

    [Fact]
    public void GoingBackUndoesWhatWasRecordedWithItsLayerAndData()
    {
        ui.Show<Plain>("first", 0, UILayer.Top);
        ui.Close<Plain>();
        ui.Show<Plain>("unrecorded", 0, UILayer.Bottom, NavigationMode.None);
        ui.Show<Animated>();
        ui.Destroy<Animated>();
        Step();
        var window = ui.GetUI<Plain>()!;

        // Before this step Plain is open with "unrecorded" on Bottom. That showing used
        // NavigationMode.None, so going back has to restore the recorded data and layer instead.
        ui.Back();
        Assert.Equal((true, "first", "Top"), (window.IsOpen, window.Data, window.UITransform!.Parent!.SceneObject.Name));

        ui.Back();
        ui.Back();
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void AnAnimatedWindowIsLockedAndStaysOpenUntilItsAnimationEnds()
    {
        ui.Show<Animated>();
        var window = ui.GetUI<Animated>()!;
        var group = window.UIObject!.GetComponent<CanvasGroup>()!;
        Assert.False(group.Interactable);
        window.Finish!();

        // Closing an animated window only starts its animation: it stays open and locked until the
        // new Finish is invoked.
        ui.CloseAll();
        Assert.Equal((true, false), (window.IsOpen, group.Interactable));

        window.Finish!();
        Assert.Equal((false, true), (window.IsOpen, group.Interactable));
    }

    private sealed class Manager : BaseUIManager
    {
        public override string Name => "Canvases";

        protected override T CreateUI<T>()
        {
            var window = new T();
            window.Initialize(new SceneObject(typeof(T).Name));
            return window;
        }
    }

    private class Plain : BaseUIWindow
    {
        public override void OnEnable()
        {
        }

        public override void OnDisable()
        {
        }

        public override void OnDestroy()
        {
        }

        protected override void OnInitialize()
        {
        }
    }

    private sealed class Animated : Plain, IUIAnimation
    {
        /// <summary>
        /// Showing and closing share this slot, so invoke the pending callback before starting the
        /// next animation, or it is lost.
        /// </summary>
        public Action? Finish { get; private set; }

        public void ShowAnimation(Action? onComplete) => Finish = onComplete;

        public void CloseAnimation(Action? onComplete) => Finish = onComplete;
    }
}
