using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>The one JSON set-up of the program: fields by name, compact output, Chinese left readable.</summary>
public static class Json
{
    private static readonly PreferredResolver Preferred = new(EngineJsonContext.Default);

    /// <summary>The options behind <see cref="Read{T}"/> and <see cref="Write"/>.</summary>
    public static JsonSerializerOptions Options { get; } = Create(JsonTypeInfoResolver.Combine(Preferred, new DefaultJsonTypeInfoResolver()));

    /// <summary>Writes a value by its run-time type.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a value; throws <see cref="JsonException"/> when the text is not a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Puts compiled forms of some types ahead of reflection, which has to build and compile its own at each type's first
    /// use. They must read and write exactly as reflection does under <see cref="Options"/>; a type already used keeps the
    /// form it was first given.
    /// </summary>
    public static void Prefer(IJsonTypeInfoResolver resolver) => Preferred.Add(resolver);

    /// <summary>New options of the same set-up, resolving types through <paramref name="resolver"/>.</summary>
    public static JsonSerializerOptions Create(IJsonTypeInfoResolver resolver) => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = resolver,
    };

    // The options are fixed at their first use, which may come before every assembly has offered its forms.
    private sealed class PreferredResolver(IJsonTypeInfoResolver first) : IJsonTypeInfoResolver
    {
        private IJsonTypeInfoResolver[] resolvers = [first];

        public void Add(IJsonTypeInfoResolver resolver)
        {
            lock (this)
            {
                if (!resolvers.Contains(resolver))
                {
                    resolvers = [.. resolvers, resolver];
                }
            }
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var resolver in Volatile.Read(ref resolvers))
            {
                if (resolver.GetTypeInfo(type, options) is { } info)
                {
                    return info;
                }
            }

            return null;
        }
    }
}
