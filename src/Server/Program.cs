/*
 * Reads the command line, takes the data folder's lock, sends the log to a file there, and starts
 * the game server and waits for a signal. The order matters: the lock comes before anything is
 * opened in the folder, and the objects are disposed in reverse, so the server stops while its log
 * still works and the lock goes last. The exit code is 2 for arguments that do not parse, 1 for a
 * failure, and 0 after the help text or a normal stop.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Protocol.Crypto;

namespace Server;

/// <summary>Runs the game server alone, until it is interrupted.</summary>
internal static class Program
{
    private const int DefaultPort = 5080;

    private static readonly string Usage = $"""
        Usage: dotnet run --project src/Server -- [options]
        Runs the game server on 127.0.0.1 until Ctrl-C or SIGTERM; play on it with the game's --server option.
          --port N          listen on port N (default {DefaultPort}; 0 takes a free one)
          --data-dir DIR    keep the database, server.db, and the log, Logs/server-*.log, in DIR
                            (default {ServerPaths.DefaultDataFolder}); one server at a time may use a folder
          --debug           answer the debug login and the debug window's messages
          --help            print this text
        """;

    private static async Task<int> Main(string[] args)
    {
        // A null result means that Parse has already printed the reason, so only the usage
        // follows. This check comes before the help one, so "--help --port x" ends with 2.
        if (Parse(args, out bool help) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (help)
        {
            Console.WriteLine(Usage);
            return 0;
        }

        using ServerFolderLock? folderLock = ServerFolderLock.TryTake(options.DataFolder, out string? problem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"The server could not start: {problem}");
            return 1;
        }

        using var logFile = new ServerLogFile(options.DataFolder);
        ServerLog.Written += logFile.Write;
        ProtocolLog.SetErrorSink(message => logFile.Write(ServerLogLevel.Error, message));
        try
        {
            using LocalGameServer server = LocalGameServer.Start(options);
            // Start throws at once for a taken port, but the rest starts in the background, and
            // its failures surface only here.
            await server.Ready;
            Console.WriteLine($"Listening on {server.Address}, with the data folder {Path.GetFullPath(options.DataFolder)}; the log is in {logFile.Folder}");
            await WaitForSignalAsync();
            return 0;
        }
        catch (SocketException problemWithPort) when (problemWithPort.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            Console.Error.WriteLine($"The server could not start: port {options.Port} of 127.0.0.1 is taken; choose another with --port.");
            return 1;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The server could not start: {failure.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Consumes the arguments from the front, one or two at a time. A repeated option overrides the
    /// earlier one, and help does not end the parsing, so a later mistake still returns null.
    /// </summary>
    private static ServerOptions? Parse(ReadOnlySpan<string> args, out bool help)
    {
        help = false;
        var options = new ServerOptions { DataFolder = ServerPaths.DefaultDataFolder, Port = DefaultPort };
        while (!args.IsEmpty)
        {
            switch (args)
            {
                case ["--help" or "-h", ..]:
                    help = true;
                    args = args[1..];
                    break;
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
                // Reached only when the case above could not read the number: 70000 is beyond a
                // ushort, so it lands here, while 0 parses.
                case ["--port", var text, ..]:
                    Console.Error.WriteLine($"--port needs a number from 0 to 65535, not {text}");
                    return null;
                // Matches only as the last argument, with no value after it.
                case ["--port" or "--data-dir"]:
                    Console.Error.WriteLine($"{args[0]} needs a value");
                    return null;
                default:
                    Console.Error.WriteLine($"Not understood: {args[0]}");
                    return null;
            }
        }

        return options;
    }

    private static async Task WaitForSignalAsync()
    {
        // The shutdown that follows the wait must not run inside the signal handler, hence the
        // asynchronous continuations.
        var signalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnSignal(PosixSignalContext context)
        {
            // Without this the signal's default action would end the process before the server is
            // disposed.
            context.Cancel = true;
            // A second signal finds the task completed, which TrySetResult tolerates where
            // SetResult would throw.
            signalled.TrySetResult();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        await signalled.Task;
    }
}
