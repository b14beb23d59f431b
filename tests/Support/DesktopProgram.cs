using System.Diagnostics;

namespace Support;

/// <summary>How a run of the real program ended; the output is both streams, the log what its log files hold.</summary>
public sealed record ProgramResult(int ExitCode, string Output)
{
    public string Log { get; init; } = "";

    public void AssertSucceeded() => Assert.True(ExitCode == 0, $"Exit code {ExitCode}:\n{Output}");
}

/// <summary>Runs the real program, which the test project must reference, with a data folder of its own.</summary>
public sealed class DesktopProgram : IDisposable
{
    private readonly TempFolder data = new();

    public string DataDir => data.Path;

    /// <summary>Whether a run with a window gets no display, as on a machine without one.</summary>
    public bool WithoutDisplay { get; set; }

    /// <summary>Every log file the runs have written in the data folder, oldest first.</summary>
    public string ReadLog() => string.Concat(
        Directory.GetFiles(DataDir, "farm-*.log", SearchOption.AllDirectories).OrderBy(File.GetLastWriteTimeUtc).Select(File.ReadAllText));

    /// <summary>How long a run may take before it is ended; a script's own timeout should fit inside it. Generous: the screen tests run side by side, each with its own display.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(6);

    /// <summary>Extra environment variables of the run.</summary>
    public Dictionary<string, string> Variables { get; } = [];

    /// <summary>Where a screenshot of that name goes, for people to look at; an older one is removed.</summary>
    public static string ScreenshotPath(string name)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screenshots")).FullName;
        string file = Path.Combine(folder, name + ".png");
        File.Delete(file);
        return file;
    }

    /// <summary>Runs to the end. On Linux a window goes to a virtual display, and <c>--headless</c> gets no display at all.</summary>
    public ProgramResult Run(params string[] args) => Run(_ => { }, args);

    /// <summary>Runs to the end, after <paramref name="meanwhile"/> has dealt with the running process.</summary>
    public ProgramResult Run(Action<Process> meanwhile, params string[] args)
    {
        using VirtualDisplay? display = OperatingSystem.IsLinux() && !args.Contains("--headless") && !WithoutDisplay ? new VirtualDisplay() : null;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--data-dir", DataDir, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach ((string name, string value) in Variables)
        {
            start.Environment[name] = value;
        }

        using Process program = Process.Start(start)!;
        Task<string> output = program.StandardOutput.ReadToEndAsync();
        Task<string> errors = program.StandardError.ReadToEndAsync();
        try
        {
            meanwhile(program);
            program.WaitForExit(Patience);
        }
        finally
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }

        return new ProgramResult(program.ExitCode, output.Result + errors.Result) { Log = ReadLog() };
    }

    /// <summary>Runs with a fixed step through an input script (docs/scripts.md), in which "shot NAME" saves a screenshot of that name.</summary>
    public ProgramResult RunScript(string commands, params string[] args)
    {
        string file = Path.Combine(DataDir, "script.txt");
        File.WriteAllLines(file, commands.Split('\n').Select(line => line.Trim().Split(' ', 2) is ["shot", var name] ? $"shot {ScreenshotPath(name)}" : line));
        return Run(["--fixed-step", "--script", file, .. args]);
    }

    public void Dispose() => data.Dispose();
}
