
namespace Server;

/// <summary>
/// Runs, while the game is still opening its window, the code that the first login would otherwise compile and load on
/// its way: the player's state to and from its stored form, a look-up in the database, and the login reply's form.
/// </summary>
internal static class ServerWarmup
{
    // No player can have it: an open id is never empty.
    private const string NoPlayer = "";

    public static void Run(GameWorld world)
    {
        _ = StateJson.Read<PlayerState>(StateJson.WriteUtf8(new PlayerState()));
        _ = world.Read(NoPlayer);
        WireJson.Prepare(typeof(UserLoginNetReceiveData));
    }
}
