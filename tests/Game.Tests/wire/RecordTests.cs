/*
 * Checks how WireJson reads and writes records: which nulls readers can still meet, how keys are
 * matched, what absent values become and in what order fields are written. One test finds the
 * reply types by reflection, so a new subclass of BaseNetReceiveData in that assembly is covered
 * without a change here. The last test uses no JSON and checks the sort order of OrderItemInfo.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Game.Tests;

public sealed class RecordTests
{
    [Fact]
    public void No_reply_holds_a_null_collection_or_text_whether_its_keys_are_missing_or_null()
    {
        var read = typeof(WireJson).GetMethod(nameof(WireJson.Read))!;
        var replies = typeof(MessageType).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseNetReceiveData))).ToList();
        Assert.NotEmpty(replies);

        Assert.All(replies, type =>
        {
            // A string is an IEnumerable too, so text fields are picked up here along with lists
            // and maps.
            FieldInfo[] fields = [.. type.GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(IEnumerable)))];
            var allNull = new JsonObject(fields.Select(field => KeyValuePair.Create(field.Name, (JsonNode?)null)));
            foreach (var json in new[] { "{}", allNull.ToJsonString() })
            {
                var reply = read.MakeGenericMethod(type).Invoke(null, [json]);
                Assert.All(fields, field => Assert.Empty((IEnumerable)field.GetValue(reply)!));
            }
        });
    }

    [Fact]
    public void Nulls_inside_collections_and_nested_records_are_kept_from_readers()
    {
        var orders = WireJson.Read<OrderMainInfoReceiveData>("""{"config":[null,{"order":[[101,5],null,[10002,1]]},{"order":null}]}""")!;
        // The null config entry vanishes and a null order becomes an empty list, but the null pair
        // between 101 and 10002 stays as id 0.
        Assert.Equal([[101, 0, 10002], []], orders.config.Select(order => order.GetNeedIdList()));

        var login = WireJson.Read<UserLoginNetReceiveData>("""{"farmlandConfigMap":{"7":{"redEcpm":null},"8":null},"taskGuide":null}""")!;
        Assert.Empty(Assert.Single(login.farmlandConfigMap).Value.redEcpm);
        // A nested record may stay null, as taskGuide does, while data in the vegetable reply
        // below comes back as a record with empty ids.
        Assert.Null(login.taskGuide);

        Assert.Single(WireJson.Read<ShareMoneyRankReceiveData>("""{"list":[null,{},null]}""")!.list);
        Assert.Empty(WireJson.Read<GetVegetableReceiveData>("""{"data":null}""")!.data.ids);
    }

    [Fact]
    public void Unknown_keys_are_ignored_case_is_forgiven_and_absent_counters_stay_negative()
    {
        var reply = WireJson.Read<EndVideoNetReceiveData>("""{"CURRENTCOIN":5,"added":{"later":[1]}}""")!;

        Assert.Equal(5, reply.currentCoin);
        Assert.Equal([-1, -1, -1, -1], new[] { reply.VideoCount, reply.videoRevenue, reply.roi, reply.userNearestEcpm20 });
    }

    [Fact]
    public void Records_are_written_with_their_declared_names_and_order()
    {
        var progress = new TaskGuideLocalData { CurrentId = 2, Record = { [1] = new() { [0] = 3 } } };

        Assert.Equal("""{"type":1,"value":{"CurrentId":2,"Record":{"1":{"0":3}}}}""", WireJson.Write(new RequestGuideData { type = 1, value = progress }));
        Assert.Equal("""{"type":0,"value":null}""", WireJson.Write(new RequestGuideData()));
        Assert.Equal("""{"error":3,"coin":9}""", WireJson.Write(new FishPlantReceiveData { error = 3, coin = 9 }));
    }

    [Fact]
    public void Orders_have_one_total_order_with_claimed_ones_last()
    {
        (int State, int Id)[] expected = [(2, 9), (1, 4), (1, 8), (0, int.MinValue), (3, 5), (0, 6), (-1, 0), (-2, 1), (-1, int.MaxValue)];
        // State 2 leads, then 1, then 0 and 3 mixed by id, then the negative states by id. The
        // extreme ids would expose a comparison by subtraction, which overflows.
        var orders = Array.ConvertAll(expected, order => new OrderItemInfo { state = order.State, id = order.Id });

        for (var a = 0; a < orders.Length; a++)
        {
            for (var b = 0; b < orders.Length; b++)
            {
                // Positions in expected serve as ranks, so the pair (0, 1) must give -1, (1, 0)
                // must give 1, and an order against itself 0.
                Assert.Equal(a.CompareTo(b), Math.Sign(orders[a].CompareTo(orders[b])));
            }
        }
    }
}
