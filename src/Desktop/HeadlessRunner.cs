using System.Diagnostics;

namespace Desktop;

/// <summary>Runs a session with no window.</summary>
internal static class HeadlessRunner
{
    public static int Run(Session session)
    {
        session.Start();
        var frameLength = TimeSpan.FromSeconds(Session.FrameLength);
        do
        {
            long began = Stopwatch.GetTimestamp();
            session.Frame();

            // Paced like a display even with a fixed step, or the game's time-outs would outrun the server's replies.
            TimeSpan spare = frameLength - Stopwatch.GetElapsedTime(began);
            if (spare > TimeSpan.Zero)
            {
                Thread.Sleep(spare);
            }
        }
        while (!session.IsOver);

        return 0;
    }
}
