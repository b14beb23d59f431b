using System.Text.Json.Nodes;
using Server;

namespace Desktop.Tests;

/// <summary>
/// The real program with a game server of its own, run in the test's process, and the host's files that bring the program to
/// one player's farm. Days and moments come from the server's clock, which is the one the game's day follows once logged in.
/// </summary>
internal sealed class ServedProgram : IDisposable
{
    public ServedProgram(string openId, ServerOptions? options = null, bool consented = true)
    {
        OpenId = openId;
        Program = new DesktopProgram();
        options = (options ?? new ServerOptions { DataFolder = "" }) with { DataFolder = Path.Combine(Program.DataDir, "Server") };
        Clock = options.Clock;
        Server = LocalGameServer.Start(options);
        Server.Ready.GetAwaiter().GetResult();
        HostFolder = Directory.CreateDirectory(Path.Combine(Program.DataDir, "Host")).FullName;

        // Channel 2 has given its consent already, so the program goes straight on to the login.
        WriteHostFile("startup.json", consented ? $$"""{ "channelCode": 2, "deviceId": "{{openId}}" }""" : $$"""{ "deviceId": "{{openId}}" }""");
    }

    public string OpenId { get; }

    public DesktopProgram Program { get; }

    public LocalGameServer Server { get; }

    public string HostFolder { get; }

    /// <summary>The server's clock, by which its days change and its farm grows.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The server's calendar day, as a day number.</summary>
    public int Today => DateOnly.FromDateTime(Clock.GetLocalNow().DateTime).DayNumber;

    /// <summary>The server's time in Unix milliseconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void EditPlayer(Action<PlayerState> edit) => Server.EditPlayer(OpenId, edit);

    /// <summary>Marks the player as through the tutorial.</summary>
    public ServedProgram PastTheTutorial()
    {
        EditPlayer(player => player.Guidance.TutorialStep = TutorialScript.Finished);
        return this;
    }

    /// <summary>
    /// Opens the thousand-yuan plan today, as if the player had chosen it: after a while online its opening would show
    /// itself, and the popups that come of their own accord wait for it to close.
    /// </summary>
    public void OpenTheThousandYuanPlan(PlayerState player) =>
        (player.Progress.ThousandYuan.OpenType, player.Progress.ThousandYuan.OpenDay) = (1, Today);

    /// <summary>
    /// The device's own save for a player past the lobby envelope, with that much play today and the payment wallet's
    /// one-time offer in that state (0 not yet offered).
    /// </summary>
    public void SaveADayOfPlay(int onlineSeconds, int rtaResult) => SaveLocalData(new JsonObject
    {
        ["GetFreeLobbyRed"] = true,
        ["DailyOnLineTime"] = onlineSeconds,
        ["AliRTAResult"] = rtaResult,
        ["loginTime"] = Now,
    });

    /// <summary>Replaces single keys of one of the host's files.</summary>
    public void WriteHostFile(string name, string json) => File.WriteAllText(Path.Combine(HostFolder, name), json);

    /// <summary>Writes the device's own save, as the game writes it.</summary>
    public void SaveLocalData(JsonObject gameLocalData)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Program.DataDir, "Save", "LocalData")).FullName;
        string json = new JsonObject { ["GameLocalData"] = gameLocalData }.ToJsonString();
        File.WriteAllText(Path.Combine(folder, "GameData.bytes"), Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>Runs a script (docs/scripts.md) against this server, drawing only the frames that its shots save.</summary>
    public ProgramResult RunScript(string script, params string[] args) => Program.RunScript("draw shots\n" + script, ["--server", Server.Address, .. args]);

    public void Dispose()
    {
        Server.Dispose();
        Program.Dispose();
    }
}
