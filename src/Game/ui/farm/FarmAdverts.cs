using Engine.UI;
using Game.Bridge;

namespace Game.UI;

/// <summary>Where the farm windows place their express advert.</summary>
internal static class FarmAdverts
{
    private const float Gap = 24;

    /// <summary>Shows an express advert just below a control, on the stage, so that it covers none of the window's buttons.</summary>
    public static void ShowExpressBelow(UIObject lowest, int serial = 0) =>
        ADManager.ShowExpress(new ExpressAdInfo { Serial = serial, Top = (int)(lowest.GlobalBounds.End.Y + Gap) });
}
