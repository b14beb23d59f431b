using Desktop;
using Engine;

Log.Written += (level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(message);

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

using var session = new Session(options);
return options.Headless ? HeadlessRunner.Run(session) : FarmWindow.Run(session);
