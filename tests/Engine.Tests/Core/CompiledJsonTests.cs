/*
 * Holds the compiled JSON contracts of EngineJsonContext to what reflection gives, type by type.
 */
using System.Text.Json.Serialization.Metadata;

namespace Engine.Tests;

public sealed class CompiledJsonTests
{
    [Fact]
    public void The_engine_forms_read_and_write_as_reflection_does()
    {
        var reflection = Json.Create(new DefaultJsonTypeInfoResolver());
        // Combined resolvers are asked in order, so the compiled contract wins and reflection
        // fills in only the types it lacks.
        var compiled = Json.Create(JsonTypeInfoResolver.Combine(EngineJsonContext.Default, new DefaultJsonTypeInfoResolver()));
        Assert.All(CompiledJsonCheck.TypesOf(typeof(EngineJsonContext)), type => Assert.Empty(CompiledJsonCheck.Differences(type, reflection, compiled)));
    }
}
