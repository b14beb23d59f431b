/*
 * Settles the repository root, builds the wanted files in memory and compares them with the
 * bindings folder. Differences are then either reported or written out. Packages are read and
 * bound before that folder is touched, so a faulty one leaves the existing bindings as they were.
 */
using Engine.UI.Definitions;

namespace UiGen;

/// <summary>Writes the binding classes from the UI packages, or checks that they are up to date.</summary>
public static class Program
{
    private const string Usage = """
        Usage: dotnet run --project tools/UiGen -- [--check] [REPOSITORY]
          Writes src/Game/ui/bindings from assets/ui. With --check, writes nothing and fails when they differ.
        """;

    /// <summary>Exit code 0: up to date now; 1: stale (with --check); 2: bad arguments or a faulty package.</summary>
    public static int Run(string[] args, TextWriter output)
    {
        bool checkOnly = args.Contains("--check");
        string[] rest = [.. args.Where(arg => arg != "--check")];
        // FindRepository runs only when no path was given. A second path, an unknown option or a
        // failed search leads to the usage text; past this test root is not null.
        if (rest.Length > 1 || rest.Any(arg => arg.StartsWith('-')) || (rest.FirstOrDefault() ?? FindRepository()) is not { } root)
        {
            output.WriteLine(Usage);
            return 2;
        }

        try
        {
            var files = BindingWriter.WriteAll(PackageSet.Read(Path.Combine(root, "assets", "ui")));
            var folder = new OutputFolder(Path.Combine(root, "src", "Game", "ui", "bindings"), files);
            IReadOnlyList<string> stale = folder.FindStale();
            if (checkOnly && stale.Count > 0)
            {
                output.WriteLine($"Stale bindings: {string.Join(", ", stale)}. Run: dotnet run --project tools/UiGen");
                return 1;
            }

            // With --check the list is empty by now, so nothing is written.
            folder.Refresh(stale);
            output.WriteLine(stale.Count == 0 ? "The bindings are up to date." : $"Updated {string.Join(", ", stale)}.");
            return 0;
        }
        catch (Exception error) when (error is PackageFormatException or IOException)
        {
            // A missing assets/ui folder ends here too, since DirectoryNotFoundException is an
            // IOException.
            output.WriteLine(error.Message);
            return 2;
        }
    }

    private static int Main(string[] args) => Run(args, Console.Out);

    /// <summary>
    /// Climbs from the current directory to the nearest one holding Farm.slnx. GetDirectoryName
    /// gives null for a root directory, which ends the loop.
    /// </summary>
    private static string? FindRepository()
    {
        string? folder = Directory.GetCurrentDirectory();
        while (folder is not null && !File.Exists(Path.Combine(folder, "Farm.slnx")))
        {
            folder = Path.GetDirectoryName(folder);
        }

        return folder;
    }
}
