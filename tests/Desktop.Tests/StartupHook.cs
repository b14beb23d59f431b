/// <summary>The runtime calls this, by name, before the real program's Main when DOTNET_STARTUP_HOOKS names this assembly.</summary>
internal static class StartupHook
{
    public static void Initialize() => Desktop.Tests.CharacterScreenTests.Arrange();
}
