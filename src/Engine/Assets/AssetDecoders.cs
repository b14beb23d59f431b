using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Engine.Assets;

/// <summary>Knows which files hold each asset type and how to turn them into it.</summary>
public static class AssetDecoders
{
    // Not reset between runs: an entry describes a type, not a game.
    private static readonly ConcurrentDictionary<Type, Decoder> decoders = new();

    static AssetDecoders() => Register(Prefab.Decode, ".json");

    /// <summary>Makes <typeparamref name="T"/> loadable; call it from that type's static constructor. Decoding runs on the main thread and may throw.</summary>
    public static void Register<T>(Func<AssetFile, T> decode, params string[] extensions) where T : class =>
        decoders[typeof(T)] = new Decoder(decode, extensions, AnyThread: false);

    /// <summary>
    /// As <see cref="Register"/>, for a decoder that touches nothing but its file and its result: a load in the background then
    /// decodes on the worker too, so that the frame that takes the asset does not wait for it.
    /// </summary>
    public static void RegisterForAnyThread<T>(Func<AssetFile, T> decode, params string[] extensions) where T : class =>
        decoders[typeof(T)] = new Decoder(decode, extensions, AnyThread: true);

    internal static Decoder? Find(Type type)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return decoders.GetValueOrDefault(type);
    }

    internal sealed record Decoder(Func<AssetFile, object> Decode, string[] Extensions, bool AnyThread);
}
