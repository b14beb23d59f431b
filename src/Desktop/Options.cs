/*
 * Turns the command-line arguments into settings that the rest of the program reads. TryParse
 * feeds the arguments through a queue to Read, which takes one option at a time together with its
 * value, and then has Conflict check the combination. Bad input travels as a FormatException
 * inside the parser and comes out as a problem text, so callers see a bool instead of an exception
 * for it. Some options also switch on others, so a property can be true without its own option
 * having been given.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Input;
using Game.Bridge.Tests;

namespace Desktop;

/// <summary>The command line.</summary>
internal sealed class Options
{
    /// <summary>
    /// Written by hand, apart from the switch in Read: an option added or renamed there has to be
    /// changed here too.
    /// </summary>
    public const string Usage = """
        Usage: scripts/play [options]
          --headless          run with no window, until stopped unless --frames or --script says otherwise
          --frames N          stop after N frames, as closing the window would
          --screenshot FILE   save the last frame as a PNG
          --fixed-step        advance game time by exactly 1/60 s per frame
          --data-dir DIR      keep saves and the local server's database in DIR
          --fresh             play as a new player, in a folder of its own under the data folder, removed when the run ends
          --server URL        play on that game server instead of starting the local one
          --debug             use the debug login, and let the local server answer the debug window
          --editor            use the editor bridge instead of the desktop host
          --sdk-test NAMES    run bridge checks after the handshake, such as testRewardVideo,testBanner
          --window WxH        open the window at that size instead of 540x960
          --script FILE       play the commands of FILE (docs/scripts.md), then end
          --gallery [WHAT]    show the UI toolkit instead of the game, or PACKAGE, or PACKAGE/ITEM[:controller=page,...],
                              or the skeletons of spine/GROUP[,GROUP...]
          --bench             print start-up time, frame times and allocation, for a --fresh game, its windows, a bee-guard level
                              and a crowd of 1,000 UI objects; takes 4 to 7 minutes
          --objects N         with --bench, put about N UI objects in the crowd
          --startup-trace     print the timeline of the start-up up to the farm screen's first frame, then end the run
                              (unless a script is playing); like --bench, with no script it plays on a channel without
                              the consent page
          --verbose           print every log line, not only warnings and errors (the log file in the data folder has them all)
          --help              print this text
        """;

    /// <summary>
    /// Tells a given --objects from the default count, which CrowdObjects alone cannot do when both
    /// are the same number.
    /// </summary>
    private bool objectsGiven;

    public bool Help { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when no limit was given; a given limit is at least 1.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool FixedStep { get; private set; }

    public string? DataDir { get; private set; }

    /// <summary>
    /// Also switched on by --bench.
    /// </summary>
    public bool Fresh { get; private set; }

    /// <summary>The address of another game server, with its closing slash.</summary>
    public string? ServerUrl { get; private set; }

    /// <summary>
    /// Also switched on by --editor.
    /// </summary>
    public bool Debug { get; private set; }

    public (int Width, int Height) WindowSize { get; private set; } = (540, 960);

    public InputScript? Script { get; private set; }

    /// <summary>What the gallery shows in place of the game; empty for the toolkit's showcase.</summary>
    public string? Gallery { get; private set; }

    public bool Bench { get; private set; }

    /// <summary>How many UI objects the benchmark's crowd has.</summary>
    public int CrowdObjects { get; private set; } = Tools.CrowdScene.DefaultObjects;

    public bool Verbose { get; private set; }

    /// <summary>Whether the start-up's timeline is printed once the farm screen is drawn.</summary>
    public bool StartupTrace { get; private set; }

    public bool Editor { get; private set; }

    public IReadOnlyList<string> SdkTests { get; private set; } = [];

    /// <summary>
    /// Found by reflection, so a new public method without parameters on VLTest becomes a valid
    /// name for --sdk-test with no change here.
    /// </summary>
    private static IEnumerable<string> SdkTestNames =>
        typeof(VLTest).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).Where(method => method.GetParameters().Length == 0).Select(method => method.Name);

    /// <summary>
    /// On failure the options hold whatever was read before the problem, so they should be used
    /// only when this returns true.
    /// </summary>
    public static bool TryParse(string[] args, out Options options, [NotNullWhen(false)] out string? problem)
    {
        options = new Options();
        problem = null;
        try
        {
            // A queue lets Read take an option's value off the front, so that the loop next sees
            // the following option.
            var rest = new Queue<string>(args);
            while (rest.TryDequeue(out string? name))
            {
                options.Read(name, rest);
            }

            // Checked once everything is read, so the order of the options does not matter:
            // --objects may come before --bench.
            problem = options.Conflict();
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
        {
            problem = failure.Message;
        }

        return problem == null;
    }

    // Found before the run, which would otherwise play to its end, or save a picture, and only then fail.
    private string? Conflict()
    {
        if (Screenshot != null)
        {
            // Made absolute first, so that a bare name such as last.png gives the current
            // directory and not an empty folder.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(Screenshot));
            if (Headless)
            {
                return "--screenshot needs a window; it cannot go with --headless";
            }

            if (Directory.Exists(Screenshot))
            {
                return $"--screenshot needs a file, and {Screenshot} is a folder";
            }

            if (folder is null || !Directory.Exists(folder))
            {
                return $"--screenshot: the folder {folder} does not exist";
            }
        }

        if (objectsGiven && !Bench)
        {
            return "--objects sizes the benchmark's crowd; it needs --bench";
        }

        // Only the package is checked, not the item: PACKAGE/ITEM:controller=page is cut at the
        // first slash or colon to PACKAGE. An empty subject, which asks for the showcase, passes,
        // and so does spine, whose groups are not UI packages.
        if (Gallery?.Split('/', ':')[0] is { Length: > 0 } package && package != "spine" && !Directory.Exists(Path.Combine(Engine.Paths.Assets, "ui", package)))
        {
            return $"--gallery: there is no package {package}";
        }

        return null;
    }

    private void Read(string name, Queue<string> rest)
    {
        // Takes the next argument off the queue as the option's value; a missing or empty one ends
        // the parsing with a message that names the option.
        string Value() => rest.TryDequeue(out string? value) && value.Length > 0 ? value : throw new FormatException($"{name} needs a value");

        switch (name)
        {
            case "--help":
                Help = true;
                break;
            case "--headless":
                Headless = true;
                break;
            case "--frames":
                Frames = int.TryParse(Value(), out int frames) && frames > 0 ? frames : throw new FormatException("--frames needs a number above 0");
                break;
            case "--screenshot":
                Screenshot = Value();
                break;
            case "--fixed-step":
                FixedStep = true;
                break;
            case "--data-dir":
                DataDir = Value();
                break;
            case "--fresh":
                Fresh = true;
                break;
            case "--server":
                ServerUrl = Uri.TryCreate(Value(), UriKind.Absolute, out Uri? url) && url.Scheme is "http" or "https"
                    ? url.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/"
                    : throw new FormatException("--server needs an http or https address");
                break;
            case "--debug":
                Debug = true;
                break;
            case "--editor":
                // The editor bridge logs in with the debug request.
                Editor = Debug = true;
                break;
            case "--sdk-test":
                SdkTests = Value().Split(',');
                // One unknown name refuses the whole list, and the message prints the valid ones.
                // Names are compared exactly, so case matters and a space after a comma makes a
                // name unknown.
                if (SdkTests.FirstOrDefault(check => !SdkTestNames.Contains(check)) is { } unknown)
                {
                    throw new FormatException($"--sdk-test: there is no check {unknown}; the checks are {string.Join(", ", SdkTestNames)}");
                }

                break;
            case "--window":
                // Needs exactly two positive whole numbers around a small x: 720x1280 gives (720,
                // 1280), while 720, 720x and 720x1280x2 are refused.
                WindowSize = Value().Split('x') is [var wide, var high] && int.TryParse(wide, out int width) && int.TryParse(high, out int height) && width > 0 && height > 0
                    ? (width, height)
                    : throw new FormatException("--window needs a size such as 720x1280");
                break;
            case "--script":
                string script = Value();
                // A folder is caught first to give a clear message. The file is read here, during
                // parsing, so a missing or unreadable one is reported by TryParse before anything
                // starts.
                Script = Directory.Exists(script)
                    ? throw new FormatException($"--script needs a file, and {script} is a folder")
                    : new InputScript(File.ReadAllText(script));
                break;
            case "--gallery":
                // The value is optional, so the next argument is only looked at before it is
                // taken: in --gallery --debug the subject becomes empty and --debug stays in the
                // queue as an option. Empty differs from null, which means that no gallery was
                // asked for.
                Gallery = rest.TryPeek(out string? subject) && !subject.StartsWith('-') ? Value() : "";
                break;
            case "--bench":
                // The benchmark plays as a new player, so it implies --fresh and keeps away from
                // existing saves.
                Bench = Fresh = true;
                break;
            case "--objects":
                CrowdObjects = int.TryParse(Value(), out int objects) && objects > 0 ? objects : throw new FormatException("--objects needs a number above 0");
                objectsGiven = true;
                break;
            case "--verbose":
                Verbose = true;
                break;
            case "--startup-trace":
                StartupTrace = true;
                break;
            default:
                // Stray words end up here too, as anything not taken as a value is read as an
                // option name.
                throw new FormatException($"unknown option {name}");
        }
    }
}
