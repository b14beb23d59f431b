namespace Game.UI;

// The task card's go button, where the chain's coins start their flight.
public sealed partial class MainScene
{
    private static readonly Vector2 CoinStartInButton = new(10, 10);

    /// <summary>The point of the task card's go button from which a claim's coins fly, on the stage.</summary>
    public Vector2 TaskGotoPoint => view.TaskGuideComp.ButtonGoto.LocalToGlobal(CoinStartInButton);
}
