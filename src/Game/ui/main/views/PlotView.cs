/*
 * Draws a plot's crop, bubble and unlock effect. On a change of state, Draw sets the page,
 * rebuilds the crop through UpdateVegetable and moves the bubble on; while the plot is Growing, it
 * also refreshes the countdown on each call. AwaitUnlock and then PlayUnlock hold and burst the
 * padlock. Taps on the button and on the tip reach the same handler, which receives this plot.
 */
using Engine.Skeletons;

namespace Game.UI;

/// <summary>Draws one farmland plot.</summary>
internal sealed class PlotView
{
    // Made once: a crop changes state again and again, on every plot.
    private static readonly Dictionary<int, string> IconPaths = [];
    private static readonly Action<UISpineContainer> PlayRipe = static crop => crop.PlaySpine("growup").AddSpine("idle2", loop: true);
    private static readonly Action<UISpineContainer> PlayGrowing = static crop => crop.PlaySpine("idle", loop: true);
    private static readonly Action<UISpineContainer> PlayGrowth = static effect => effect.PlaySpine("growup");

    private readonly fui_ButtonFarmland button;
    private readonly FieldLog log;
    /// <summary>
    /// Kept per plot, unlike the static delegates above, because it has to reach this plot's own
    /// button.
    /// </summary>
    private readonly Action<TrackEntry> endGrowth;

    public PlotView(fui_FarmlandComp component, FieldLog log, Action<PlotView> onClick)
    {
        Component = component;
        this.log = log;
        button = component.ButtonFarmland;
        endGrowth = _ => SpineUtil.DestroySpine(button.vegetableEffect.effectContent);
        Bubble = new StateBubble(
            button.stateEffect, SpineAnimationDefine.CG_SITUATION, "zhongzhi", button.timeGroup, button.TextAccelerateCoin, button.TextTime);
        button.OnClick.Set(() => onClick(this));
        component.TipTrigger.OnClick.Set(() => onClick(this));
    }

    public fui_FarmlandComp Component { get; }

    public StateBubble Bubble { get; }

    /// <summary>The record last drawn; null before the first.</summary>
    public FarmFieldData? Record { get; private set; }

    /// <summary>Whether a request about this plot is under way.</summary>
    public bool IsBusy { get; set; }

    /// <summary>
    /// Because it starts as Locked, a first record that is Locked counts as no change, and the plot
    /// keeps the look its component came with.
    /// </summary>
    public int DrawnState { get; private set; } = FieldState.Locked;

    /// <summary>The screen point its harvest flies from.</summary>
    public Vector2 FlightStart => Component.LocalToGlobal((Component.Size / 2) - new Vector2(20, 40));

    public void Draw(FarmFieldData record)
    {
        Record = record;
        // Skips the skeleton rebuild on repeated draws, and also Bubble.Enter, which would hide a
        // speed-up offer already opened.
        if (record.state != DrawnState)
        {
            DrawnState = record.state;
            // A state outside the range shows the locked page, while DrawnState keeps the raw
            // value, so the next draw does not treat it as a change.
            button.state.SelectedIndex = record.state is >= FieldState.Locked and <= FieldState.Bugs ? record.state : FieldState.Locked;
            UpdateVegetable(record.state, record.vegeId);
            Bubble.Enter(record.state);
        }

        if (record.state == FieldState.Growing)
        {
            Bubble.CountDown(log.SpeciesOf(record.vegeId), record.plantTime);
        }
    }

    /// <summary>Keeps the lock on the plot until <see cref="PlayUnlock"/> bursts it.</summary>
    public void AwaitUnlock()
    {
        button.anistate.SelectedIndex = 1;
        // The animation is stopped as soon as it is started, which leaves the padlock waiting;
        // PlayUnlock later plays the same animation in the same holder.
        SpineUtil.CreateSpine(button.unlockEffect.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.CG_UNLOCK)
            .OnInitializeCompleted(padlock => padlock.PlaySpine("change").Stop());
    }

    /// <summary>
    /// The page returns to 0 only once the animation completes, so page 1 stays for the whole
    /// burst.
    /// </summary>
    public void PlayUnlock() => PlayOnce(button.unlockEffect, SpineAnimationDefine.CG_UNLOCK, "change", () => button.anistate.SelectedIndex = 0);

    private static string GetVegetableIcon(int vegetableId)
    {
        if (!IconPaths.TryGetValue(vegetableId, out string? path))
        {
            IconPaths[vegetableId] = path = $"veg/veg_{vegetableId}.json";
        }

        return path;
    }

    private static void PlayOnce(fui_effectContainer holder, string skeleton, string animation, Action? onCompleted = null) =>
        SpineUtil.CreateSpine(holder.effectContent, AssetBundleDefine.MainScene, skeleton)
            .PlaySpineOnInitialized(animation)
            .OnCompletedOnce(_ =>
            {
                onCompleted?.Invoke();
                SpineUtil.DestroySpine(holder.effectContent);
            });

    private void UpdateVegetable(int state, int vegeId)
    {
        // The species is looked up only in the three planted states, so an empty plot causes no
        // complaint in the log. A crop without a configuration is treated as not planted.
        bool isPlanted = state is FieldState.Growing or FieldState.Ripe or FieldState.Bugs && log.SpeciesOf(vegeId) is not null;
        button.IconVegetable.Visible = isPlanted;
        if (!isPlanted)
        {
            // Or the old crop would show on the next one's first frames, while that loads.
            SpineUtil.DestroySpine(button.IconVegetable.effectContent);
            return;
        }

        SpineUtil.CreateSpine(button.IconVegetable.effectContent, AssetBundleDefine.Icon, GetVegetableIcon(vegeId))
            .OnInitializeCompleted(state == FieldState.Ripe ? PlayRipe : PlayGrowing);
        // Entering Growing or Ripe plays the growth effect, also when the plot comes back from
        // Bugs; entering Bugs does not.
        if (state != FieldState.Bugs)
        {
            // As PlayOnce, with what it makes made once.
            SpineUtil.CreateSpine(button.vegetableEffect.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.FX_GROWUP)
                .OnInitializeCompleted(PlayGrowth)
                .OnCompletedOnce(endGrowth);
        }
    }
}
