using System.Diagnostics;

namespace Desktop.Tools;

/// <summary>Records the main thread's time and allocation for a number of frames.</summary>
internal sealed class FrameMeter(int frames)
{
    private readonly double[] work = new double[frames];
    private readonly double[] device = new double[frames];
    private readonly long[] bytes = new long[frames];
    private readonly Stopwatch sinceFirst = new();
    private int count;
    private long began;
    private long bytesAtBegin;

    public bool IsFull => count == frames;

    public void BeginFrame() => (bytesAtBegin, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    public void EndFrame(TimeSpan inDevice)
    {
        if (began != 0 && !IsFull)
        {
            sinceFirst.Start();
            device[count] = inDevice.TotalMilliseconds;
            work[count] = (Stopwatch.GetElapsedTime(began) - inDevice).TotalMilliseconds;
            bytes[count++] = GC.GetAllocatedBytesForCurrentThread() - bytesAtBegin;
        }
    }

    public string Report(string scene) => $"""
        {scene}, {frames} frames at {frames / sinceFirst.Elapsed.TotalSeconds:0} a second
          update and draw   {Percentiles(work)}
          graphics driver   {Percentiles(device)}
          allocated         {bytes.Average():0.#} bytes per frame; {bytes.Count(allocated => allocated == 0)} frames allocated nothing
        """;

    private static string Percentiles(double[] times)
    {
        double[] sorted = [.. times.Order()];
        double At(double share) => sorted[(int)(share * (sorted.Length - 1))];
        return $"p50 {At(0.5):0.00} ms, p95 {At(0.95):0.00} ms, p99 {At(0.99):0.00} ms, max {At(1):0.00} ms";
    }
}
