/*
 * Finds an asset's file through the given callback, turns it into an object with the decoder
 * registered for its type, and keeps that object so that later loads get the same instance. Load
 * does all of this at once, while LoadAsync sends the read, and the decoding where the decoder
 * allows it, to a worker. Workers never touch the table: what they produce enters it only when the
 * operation's Result is first read.
 */
namespace Engine.Assets;

/// <summary>Reads and decodes the assets of one source, each once.</summary>
/// <param name="locate">Given an asset's name and the extensions its type accepts, answers its file or null.</param>
internal sealed class AssetStore(Func<string, string[], string?> locate)
{
    /// <summary>
    /// The type is part of the key because one .json file can be loaded both as a TextAsset and as
    /// a Prefab.
    /// </summary>
    private readonly Dictionary<(string Path, Type Type), object> loaded = [];

    public T? Load<T>(string name) where T : class =>
        Locate<T>(name) is { } path ? Resolve<T>(path, () => File.ReadAllBytes(path)) : null;

    public AssetOperation<T> LoadAsync<T>(string name) where T : class
    {
        var path = Locate<T>(name);
        if (path is null || loaded.ContainsKey((path, typeof(T))))
        {
            // The load runs when Result is first read, so a Clear in between makes it read the
            // file again, on the calling thread.
            return new AssetOperation<T>(Task.CompletedTask, () => Load<T>(name));
        }

        if (AssetDecoders.Find(typeof(T)) is { AnyThread: true } decoder)
        {
            var decoding = Worker.Run(() => DecodeOffMainThread(decoder, path));
            return new AssetOperation<T>(decoding, () => Keep<T>(path, decoding.GetAwaiter().GetResult()));
        }

        var read = Worker.Run(() => File.ReadAllBytes(path));
        // A failed read rethrows inside Resolve's try, so it is logged there and gives null.
        return new AssetOperation<T>(read, () => Resolve<T>(path, () => read.GetAwaiter().GetResult()));
    }

    public void Clear(bool releaseAssets)
    {
        if (releaseAssets)
        {
            foreach (var asset in loaded.Values.OfType<IDisposable>())
            {
                asset.Dispose();
            }
        }

        loaded.Clear();
    }

    private string? Locate<T>(string name)
    {
        if (AssetDecoders.Find(typeof(T)) is { } decoder)
        {
            return locate(name, decoder.Extensions);
        }

        Log.Error($"Cannot load {name}: no decoder is registered for {typeof(T).Name}.");
        return null;
    }

    /// <summary>
    /// Returns a failure as text instead of throwing, so that Keep can ignore it when another load
    /// has already supplied the asset.
    /// </summary>
    private static (object? Asset, string? Problem) DecodeOffMainThread(AssetDecoders.Decoder decoder, string path)
    {
        try
        {
            return (decoder.Decode(new AssetFile(path, File.ReadAllBytes(path))), null);
        }
        catch (Exception exception)
        {
            return (null, exception.Message);
        }
    }

    /// <summary>Takes what a worker decoded, unless another load of the same file was taken first.</summary>
    private T? Keep<T>(string path, (object? Asset, string? Problem) decoded) where T : class
    {
        if (loaded.TryGetValue((path, typeof(T)), out var known))
        {
            return (T)known;
        }

        if (decoded.Asset is null)
        {
            Log.Error($"Cannot load {path} as {typeof(T).Name}: {decoded.Problem}");
            return null;
        }

        loaded[(path, typeof(T))] = decoded.Asset;
        return (T)decoded.Asset;
    }

    private T? Resolve<T>(string path, Func<byte[]> read) where T : class
    {
        if (loaded.TryGetValue((path, typeof(T)), out var asset))
        {
            return (T)asset;
        }

        try
        {
            asset = AssetDecoders.Find(typeof(T))!.Decode(new AssetFile(path, read()));
            // Stored only after decoding succeeds, so a failed file is tried again at the next
            // load.
            loaded[(path, typeof(T))] = asset;
            return (T)asset;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot load {path} as {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }
}
