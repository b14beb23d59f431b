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
        var (listing, reflection, compiled) = context == "wire"
            ? (typeof(WireJsonContext), WireJson.Create(compiled: false), WireJson.Create(compiled: true))
            : (typeof(GameJsonContext), Json.Create(new DefaultJsonTypeInfoResolver()),
                Json.Create(JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver())));
        Type[] types = CompiledJsonCheck.TypesOf(listing);
        Assert.NotEmpty(types);
        Assert.Empty(types.SelectMany(type => CompiledJsonCheck.Differences(type, reflection, compiled)));
    }

    [Fact]
    public void The_compiled_forms_are_the_ones_used()
    {
        GameJsonContext.Install();

        // Asked directly, past the options' cache, which keeps whatever form an earlier test gave a type.
        Assert.Same(GameJsonContext.Default, Json.Options.TypeInfoResolver!.GetTypeInfo(typeof(GameLocalData), Json.Options)!.OriginatingResolver);
    }
}
