using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Protocol.Net;
using Protocol.Crypto;

const string Key = "QWERTYUIOPASDFGHJKLZXCVBNM0123456789";
int[] sizes = [1024, 4096, 65536];

var replies = sizes.Select(SampleReply).ToArray();
var reference = args is [var script] ? RunReference(script, replies) : null;
if (reference is null)
{
    Console.WriteLine("No comparison with lz-string: it needs Node.js and run.sh.");
}

Console.WriteLine("medians in us; lz-string is timed on its layer alone, the game on both, so the ratios flatter the reference");
Console.WriteLine("   reply   wire   scramble   lz-comp  ratio   unscramble   lz-dec  ratio   decompressor  ratio");
for (var i = 0; i < replies.Length; i++)
{
    var reply = replies[i];
    var wire = EDcodeString.EncodeString(reply, Key);
    if (reference is not null && (string?)reference[i]!["wire"] != wire)
    {
        Console.Error.WriteLine($"lz-string produced a different text at {sizes[i]} bytes.");
        return 1;
    }

    var scramble = MedianMicroseconds(() => EDcodeString.EncodeString(reply, Key));
    var unscramble = MedianMicroseconds(() => EDcodeString.DecodeString(wire, Key));
    var decompressor = MedianMicroseconds(() => LZString.Decompress(wire));
    var compress = (double?)reference?[i]!["compress"];
    var decompress = (double?)reference?[i]!["decompress"];
    Console.WriteLine(
        $"{Encoding.UTF8.GetByteCount(reply),8} {wire.Length,6} {scramble,10:F0} {compress,9:F0} {scramble / compress,6:F2}"
        + $" {unscramble,12:F0} {decompress,8:F0} {unscramble / decompress,6:F2} {decompressor,14:F0} {decompressor / decompress,6:F2}");
}

return 0;

static string SampleReply(int bytes)
{
    string[] dishes = ["清炒白菜", "番茄炒蛋", "红烧鲤鱼", "玉米浓汤"];
    var random = new Random(1);
    var login = new UserLoginNetReceiveData();
    for (var id = 10000; Encoding.UTF8.GetByteCount(WireJson.Write(login)) < bytes; id++)
    {
        login.foodConfigMap[id] = new FoodConfig
        {
            id = id,
            name = dishes[id % dishes.Length],
            unlockPrice = random.Next(9000),
            growTime = random.Next(1800),
            foodMaterials = [[random.Next(38), random.Next(1, 9)]],
        };
    }

    return WireJson.Write(login);
}

// The first half of the samples is the warm-up.
static double MedianMicroseconds(Action action)
{
    var samples = new List<double>();
    for (var run = Stopwatch.StartNew(); run.ElapsedMilliseconds < 1500;)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
    }

    var warm = samples.Skip(samples.Count / 2).Order().ToList();
    return warm[warm.Count / 2];
}

static JsonArray RunReference(string script, string[] texts)
{
    var start = new ProcessStartInfo("node", [script, "bench", Key])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        StandardInputEncoding = new UTF8Encoding(false),
    };
    using var node = Process.Start(start)!;
    node.StandardInput.Write(new JsonArray([.. texts.Select(text => JsonValue.Create(text))]).ToJsonString());
    node.StandardInput.Close();
    return JsonNode.Parse(node.StandardOutput.ReadToEnd())!.AsArray();
}
