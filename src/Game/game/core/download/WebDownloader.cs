/*
 * Downloads in two steps: a pool task fetches the whole body while a routine waits for it, then
 * the routine hands over the result. Calls share no state, so several can run at once and finish
 * in any order.
 */
using System.Collections;

namespace Game.Core;

/// <summary>The plain download module: one GET per call, with no queue, cache or retry.</summary>
public sealed class WebDownloader : IDownloader, IGameModule
{
    public string Name => "WebDownloader";

    public int Priority => 12;

    public void Download(string url, Action<byte[]?>? callback) => RoutineUtil.StartRoutine(DownloadRoutine(url, callback));

    public void Initialize()
    {
    }

    public void Update(float deltaTime)
    {
    }

    public void Terminate()
    {
    }

    private static IEnumerator DownloadRoutine(string url, Action<byte[]?>? callback)
    {
        var transfer = Task.Run(async () =>
        {
            using var client = new HttpClient(HttpTransport.CreateHandler());
            return await client.GetByteArrayAsync(url);
        });
        yield return new WaitUntil(() => transfer.IsCompleted);
        // Reading Result of a failed task would throw, so success is checked first; an empty body
        // still arrives as an empty array, not null.
        callback?.Invoke(transfer.IsCompletedSuccessfully ? transfer.Result : null);
    }
}
