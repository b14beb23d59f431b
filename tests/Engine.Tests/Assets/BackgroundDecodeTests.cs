/*
 * Loads small files through an AssetStore and checks on which thread they were decoded. The two
 * stub assets record only whether Decode ran on the thread that built the test, which plays the
 * main thread. Each test instance has its own temporary folder and error list, while the decoders
 * and mainThread are static and shared.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

/// <summary>A background load of an asset whose decoder may run anywhere is decoded on the worker, so that the frame taking it does not wait.</summary>
public sealed class BackgroundDecodeTests : IDisposable
{
    /// <summary>
    /// Static because the decoders, registered once, must read it; each constructor sets it again,
    /// as the framework may run the next test on another thread.
    /// </summary>
    private static int mainThread;
    private readonly string folder = Directory.CreateTempSubdirectory("decode-").FullName;
    private readonly List<string> errors = [];

    /// <summary>
    /// The decoder registry is global, so registration belongs in the static constructor, which
    /// runs once however many test instances are built.
    /// </summary>
    static BackgroundDecodeTests()
    {
        AssetDecoders.RegisterForAnyThread(file => new AnyThreadAsset(Decode(file)), ".any");
        AssetDecoders.Register(file => new MainThreadAsset(Decode(file)), ".main");
    }

    public BackgroundDecodeTests()
    {
        mainThread = Environment.CurrentManagedThreadId;
        Log.Written += Capture;
    }

    [Fact]
    public void Only_a_decoder_for_any_thread_runs_off_the_main_thread_and_each_file_is_decoded_once()
    {
        File.WriteAllText(Path.Combine(folder, "walker.any"), "walker");
        File.WriteAllText(Path.Combine(folder, "walker.main"), "walker");
        var store = new AssetStore(Locate);

        AssetOperation<AnyThreadAsset> first = store.LoadAsync<AnyThreadAsset>("walker");
        AssetOperation<AnyThreadAsset> second = store.LoadAsync<AnyThreadAsset>("walker");
        AssetOperation<MainThreadAsset> plain = store.LoadAsync<MainThreadAsset>("walker");
        // No engine frames run here, so the operations have to finish while IsDone is polled. A
        // wait that runs out is not reported by itself; the assertions after it decide.
        SpinWait.SpinUntil(() => first.IsDone && second.IsDone && plain.IsDone, TimeSpan.FromSeconds(10));

        Assert.False(first.Result!.OnMainThread);
        // Records compare by value, so only a reference check can tell one shared decode from two
        // equal ones.
        Assert.Same(first.Result, second.Result);
        Assert.Same(first.Result, store.Load<AnyThreadAsset>("walker"));
        Assert.True(plain.Result!.OnMainThread);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_file_that_fails_to_decode_on_the_worker_is_logged_on_taking_and_gives_nothing()
    {
        // An empty file is what makes Decode throw, and its message must come back at the end of
        // the logged line.
        File.WriteAllText(Path.Combine(folder, "broken.any"), "");
        var store = new AssetStore(Locate);

        AssetOperation<AnyThreadAsset> load = store.LoadAsync<AnyThreadAsset>("broken");
        SpinWait.SpinUntil(() => load.IsDone, TimeSpan.FromSeconds(10));

        Assert.Null(load.Result);
        Assert.Equal([$"Cannot load {Path.Combine(folder, "broken.any")} as AnyThreadAsset: it is empty"], errors);
    }

    public void Dispose()
    {
        // Log.Written outlives the test, so the handler is removed or it would go on being called
        // for this finished instance.
        Log.Written -= Capture;
        Directory.Delete(folder, recursive: true);
    }

    private static bool Decode(AssetFile file) =>
        file.Bytes.Length > 0 ? Environment.CurrentManagedThreadId == mainThread : throw new InvalidDataException("it is empty");

    /// <summary>
    /// Gives the first extension, in the order asked for, whose file exists in the test's folder,
    /// or null when there is none.
    /// </summary>
    private string? Locate(string name, string[] extensions) =>
        extensions.Select(extension => Path.Combine(folder, name + extension)).FirstOrDefault(File.Exists);

    private void Capture(LogLevel level, string message)
    {
        // Other tests log at the same time.
        if (level == LogLevel.Error && message.Contains(folder))
        {
            errors.Add(message);
        }
    }

    private sealed record AnyThreadAsset(bool OnMainThread);

    private sealed record MainThreadAsset(bool OnMainThread);
}
