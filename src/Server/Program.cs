using System.Runtime.InteropServices;

namespace Server;

/// <summary>Runs the game server alone, until it is interrupted.</summary>
internal static class Program
{
    private const int DefaultPort = 5080;
    private const string Usage = "Usage: Server [--port N] [--data-dir DIR] [--debug]";

    private static async Task<int> Main(string[] args)
    {
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        ServerLog.Written += (_, message) => Console.Error.WriteLine(message);
        try
        {
            using LocalGameServer server = LocalGameServer.Start(options);
            await server.Ready;
            Console.WriteLine($"Listening on {server.Address}");
            await WaitForSignalAsync();
            return 0;
        }
        catch (Exception problem)
        {
            Console.Error.WriteLine($"The server could not start: {problem.Message}");
            return 1;
        }
    }

    private static ServerOptions? Parse(ReadOnlySpan<string> args)
    {
        var options = new ServerOptions { DataFolder = ServerPaths.DefaultDataFolder, Port = DefaultPort };
        while (!args.IsEmpty)
        {
            switch (args)
            {
                case ["--debug", ..]:
                    options = options with { Debug = true };
                    args = args[1..];
                    break;
                case ["--data-dir", var folder, ..]:
                    options = options with { DataFolder = folder };
                    args = args[2..];
                    break;
                case ["--port", var text, ..] when ushort.TryParse(text, out ushort port):
                    options = options with { Port = port };
                    args = args[2..];
                    break;
                default:
                    return null;
            }
        }

        return options;
    }

    private static async Task WaitForSignalAsync()
    {
        var signalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnSignal(PosixSignalContext context)
        {
            context.Cancel = true;
            signalled.TrySetResult();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await signalled.Task;
    }
}
