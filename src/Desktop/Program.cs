using Desktop;
using Engine;
using Server;

Log.Written += ConsoleLog.Write;
// The local server runs in this process: its lines join the game's.
ServerLog.Written += (level, message) => (level == ServerLogLevel.Error ? (Action<string>)Log.Error : Log.Info)(message);

if (!Options.TryParse(args, out Options options, out string? problem))
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

// The gallery plays no game and saves nothing.
bool needsData = options.Gallery is null;
using DataFolder? data = needsData ? DataFolder.Claim(options) : null;
if (needsData && data is null)
{
    return 1;
}

using var session = new Session(options);
return options.Headless ? HeadlessRunner.Run(session) : FarmWindow.Run(session);
