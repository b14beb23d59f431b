using Desktop;
using Desktop.Logging;
using Engine;
using Engine.Diagnostics;
using Server;

// Kept from the first line, and dropped once the command line turns out not to want it.
StartupTrace.Start();
StartupTrace.Mark("program entered");
JitProfile.Start();
StartupCollections.Hold();
// Listening costs start-up time of its own, so it is asked for apart.
using JitWatch? jitWatch = (args.Contains("--startup-trace") || Desktop.Tools.FrameTail.IsOn) && Environment.GetEnvironmentVariable(JitWatch.Variable) == "1" ? new JitWatch() : null;
Desktop.Tools.FrameTail.Compiles = jitWatch;

// Until the data folder is known, every line goes to the console.
Action<LogLevel, string> sink = ConsoleLog.Write;
Log.Written += (level, message) => sink(level, message);

// The local server runs in this process: its lines join the game's.
ServerLog.Written += (level, message) => (level == ServerLogLevel.Error ? (Action<string>)Log.Error : Log.Info)(message);

if (!Options.TryParse(args, out Options options, out string? problem))
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

StartupTrace.Mark("command line read");
if (!options.Headless && !options.Help)
{
    Desktop.Graphics.MonoGameWarmup.Begin();
}

if (!options.StartupTrace)
{
    StartupTrace.Stop();
}

if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

if (options.Bench && options.Gallery is null)
{
    // It plays on its own, and for long enough that a silent console would look like a hang.
    Console.WriteLine("The benchmark takes 4 to 7 minutes, and prints its figures at the end.");
}

// The gallery plays no game and saves nothing.
bool needsData = options.Gallery is null;
using DataFolder? data = needsData ? DataFolder.Claim(options) : null;
if (needsData && data is null)
{
    return 1;
}

// The game's own server keeps its database in the same folder, where a stand-alone one must not write too.
using ServerFolderLock? serverFolder = needsData && options.ServerUrl is null ? ServerFolderLock.TryTake(data!.Folder, out problem) : null;
if (needsData && options.ServerUrl is null && serverFolder is null)
{
    Log.Error($"Cannot start the game's server: {problem}. Stop that server, or play on it with --server.");
    return 1;
}

StartupTrace.Mark("data folder claimed");
int exitCode;
IReadOnlyList<string> figures;
IReadOnlyList<string> timeline;
using (var logging = new DeferredLogging(() => new GameLogging(data?.Folder, options.Verbose)))
{
    sink = logging.Write;

    // The game's threads only queue their lines from here on, and the log puts their texts together on a thread of its own.
    IDisposable logThread = Log.WriteOnOwnThread();
    try
    {
        using (var session = new Session(options))
        {
            exitCode = options.Headless ? HeadlessRunner.Run(session) : FarmWindow.Run(session);
            figures = session.Figures;
            timeline = session.Timeline;
        }

        // Known only once the last save has been tried.
        exitCode = exitCode == 0 && Game.Framework.SaveUtil.HasFailed ? 1 : exitCode;
    }
    finally
    {
        logThread.Dispose();
        sink = ConsoleLog.Write;
    }
}

if (timeline.Count > 0)
{
    Console.WriteLine();
    timeline.ToList().ForEach(Console.WriteLine);
    if (jitWatch != null)
    {
        Console.WriteLine("Compiled at run time, by namespace (first-time compiles, whole run):");
        jitWatch.Stop(30).ToList().ForEach(space => Console.WriteLine($"  {space.Methods,6} {space.Namespace}"));
        string list = Path.Combine(data!.Folder, GameLogging.FolderName, "jitted-methods.txt");
        File.WriteAllLines(list, jitWatch.Methods);
        Console.WriteLine($"  (each method: {list})");
    }
}

if (figures.Count > 0)
{
    // After the last log line, so that the figures stand together.
    Console.WriteLine();
    Console.WriteLine("Benchmark");
    figures.ToList().ForEach(line => Console.WriteLine("  " + line));
}

return exitCode;
