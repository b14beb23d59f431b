using Engine.UI;

namespace Game.UI;

/// <summary>The bubble over a field that says what a tap will do, with the price and countdown of a speed-up.</summary>
internal sealed class StateBubble
{
    private readonly fui_effectContainer holder;
    private readonly UISpineContainer spine;
    private readonly string emptyAnimation;
    private readonly UIGroup speedUpTexts;
    private readonly UIText cost;
    private readonly UIText time;
    private CropConfig? pricedSpecies;

    public StateBubble(fui_effectContainer holder, string skeleton, string emptyAnimation, UIGroup speedUpTexts, UIText cost, UIText time)
    {
        this.holder = holder;
        this.emptyAnimation = emptyAnimation;
        this.speedUpTexts = speedUpTexts;
        this.cost = cost;
        this.time = time;
        spine = SpineUtil.CreateSpine(holder.effectContent, AssetBundleDefine.MainScene, skeleton);
        Hide();
    }

    public bool IsShown => holder.Visible;

    /// <summary>Follows a change of state. The speed-up bubble waits for a first tap, so that no single tap spends coins.</summary>
    public void Enter(int state)
    {
        Hide();
        string? animation = state switch
        {
            FieldState.Empty => emptyAnimation,
            FieldState.Growing => "jiasu",
            FieldState.Ripe => "shouhuo",
            FieldState.Bugs => "chuchong",
            _ => null,
        };
        if (animation is not null)
        {
            spine.PlaySpineOnInitialized(animation, loop: true);
            holder.Visible = state != FieldState.Growing;
        }
    }

    public void OfferSpeedUp() => holder.Visible = speedUpTexts.Visible = true;

    public void Hide() => holder.Visible = speedUpTexts.Visible = false;

    public void CountDown(CropConfig? species, long plantTime)
    {
        long remaining = species is null ? 0 : plantTime + (species.growTime * 1000L) - GameMgr.NowTime;
        if (species != pricedSpecies || cost.Text.Length == 0)
        {
            pricedSpecies = species;
            cost.Text = $"{species?.quickenConsume}";
        }

        time.Text = remaining > 0 ? CountdownTexts.MinutesSeconds(remaining) : "";
    }
}
