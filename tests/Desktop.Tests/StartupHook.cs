/// <summary>The runtime calls this, by name, before the real program's Main when DOTNET_STARTUP_HOOKS names this assembly.</summary>
internal static class StartupHook
{
    /// <summary>Names the arrangement that a test wants, when it is not that of the walkers.</summary>
    public const string Arrangement = "FARM_TEST_ARRANGEMENT";

    public static void Initialize()
    {
        switch (System.Environment.GetEnvironmentVariable(Arrangement))
        {
            case null or "":
                Desktop.Tests.CharacterScreenTests.Arrange();
                break;
            default:
                Desktop.Tests.EventScreenTests.Arrange(System.Environment.GetEnvironmentVariable(Arrangement)!);
                break;
        }
    }
}
