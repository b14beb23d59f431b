using System.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Desktop;

/// <summary>Runs a session with no window.</summary>
internal static class HeadlessRunner
{
    public static int Run(Session session)
    {
        session.Start();
        var renderer = new RecordingRenderer();
        do
        {
            var frameLength = TimeSpan.FromSeconds(session.IsStarting ? Session.StartingFrameLength : Session.FrameLength);
            long began = Stopwatch.GetTimestamp();
            session.Frame();
            renderer.Clear();
            Stage.Draw(renderer);
            session.FrameDrawn(default);

            // Paced like a display even with a fixed step, or the game's time-outs would outrun the server's replies.
            TimeSpan spare = frameLength - Stopwatch.GetElapsedTime(began);
            if (spare > TimeSpan.Zero)
            {
                Thread.Sleep(spare);
            }
        }
        while (!session.IsOver);

        return session.Failed ? 1 : 0;
    }
}
