/*
 * Holds the compiled JSON contexts to what reflection produces, type by type. CompiledJsonCheck
 * lists the types of a context, fills records and reports differences, and the tests expect none.
 * One more test confirms that the game's options really resolve to the compiled context.
 */
using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Core;
using Game.Framework;

namespace Game.Tests;

public sealed class CompiledJsonTests
{
    public static TheoryData<string> Contexts => ["game", "wire"];

    [Theory]
    [MemberData(nameof(Contexts))]
    public void The_compiled_forms_read_and_write_as_reflection_does(string context)
    {
        // The game's compiled options ask GameJsonContext first and fall back to reflection for
        // types it does not know, so the order inside Combine matters.
        var (listing, reflection, compiled) = context == "wire"
            ? (typeof(WireJsonContext), WireJson.Create(compiled: false), WireJson.Create(compiled: true))
            : (typeof(GameJsonContext), Json.Create(new DefaultJsonTypeInfoResolver()),
                Json.Create(JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver())));
        Type[] types = CompiledJsonCheck.TypesOf(listing);
        // Without this, an empty list of types would let the comparison pass with nothing
        // compared.
        Assert.NotEmpty(types);
        Assert.Empty(types.SelectMany(type => CompiledJsonCheck.Differences(type, reflection, compiled)));
    }

    [Fact]
    public void A_compiled_record_written_as_UTF8_reads_as_the_wire_text_reflection_writes()
    {
        JsonSerializerOptions reflection = WireJson.Create(compiled: false);
        var differences = new List<string>();
        foreach (Type type in CompiledJsonCheck.TypesOf(typeof(WireJsonContext)))
        {
            object? record = CompiledJsonCheck.Filled(type, reflection);
            var utf8 = new ArrayBufferWriter<byte>();
            WireJson.WriteUtf8(utf8, record);
            string written = WireJson.FromUtf8(utf8.WrittenSpan);
            // Serializes by the record's runtime type, with object standing in when the record is
            // null.
            string expected = JsonSerializer.Serialize(record, record?.GetType() ?? typeof(object), reflection);
            if (written != expected)
            {
                // Differences are gathered, not asserted at once, so a single run names all the
                // types that disagree.
                differences.Add($"{type.Name}: {expected} | {written}");
            }
        }

        Assert.Empty(differences);
    }

    [Fact]
    public void The_compiled_forms_are_the_ones_used()
    {
        GameJsonContext.Install();

        // Asked directly, past the options' cache, which keeps whatever form an earlier test gave a type.
        Assert.Same(GameJsonContext.Default, Json.Options.TypeInfoResolver!.GetTypeInfo(typeof(GameLocalData), Json.Options)!.OriginatingResolver);
    }
}
