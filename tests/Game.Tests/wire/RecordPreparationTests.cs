/*
 * Checks that WireJson.Prepare can run while other threads read the same record type, and that it
 * answers false rather than throwing for a type it cannot prepare.
 */
namespace Game.Tests;

public sealed class RecordPreparationTests
{
    [Fact]
    public void Prepared_records_read_as_before_with_nulls_kept_out_even_when_reads_run_beside_the_preparation()
    {
        // Start-up prepares on a worker while the game may already read the same records.
        var reads = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
            WireJson.Read<OrderMainInfoReceiveData>("""{"config":[null,{"order":[[101,5],null]}]}""")!)).ToList();
        Assert.True(WireJson.Prepare(typeof(OrderMainInfoReceiveData)));
        Assert.True(WireJson.Prepare(typeof(RequestUserLoginData)));

        foreach (var orders in reads.Select(read => read.Result).Append(WireJson.Read<OrderMainInfoReceiveData>("""{"config":[null,{"order":[[101,5],null]}]}""")!))
        {
            // The null entry in config is dropped, but the null pair inside order keeps its place
            // and reads as id 0, so 101 is followed by 0.
            Assert.Equal([[101, 0]], orders.config.Select(order => order.GetNeedIdList()));
        }
    }

    [Theory]
    [InlineData(typeof(Uri))]
    [InlineData(typeof(Action))]
    public void A_type_that_cannot_be_made_empty_is_refused_without_a_throw(Type type) => Assert.False(WireJson.Prepare(type));
}
