using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Game.Bridge;
using Game.Core;

const string Key = "QWERTYUIOPASDFGHJKLZXCVBNM0123456789";

var reply = SampleReply(bytes: 4096);
var wire = EDcodeString.EncodeString(reply, Key);
var scramble = MedianMicroseconds(() => EDcodeString.EncodeString(reply, Key));
var unscramble = MedianMicroseconds(() => EDcodeString.DecodeString(wire, Key));
Console.WriteLine($"reply {Encoding.UTF8.GetByteCount(reply)} bytes, scrambled {wire.Length} bytes; medians:");
Console.WriteLine($"scramble   {scramble,7:F0} us");
Console.WriteLine($"unscramble {unscramble,7:F0} us");

if (args is not [var script])
{
    Console.WriteLine("No comparison with lz-string: it needs Node.js and run.sh.");
    return 0;
}

var reference = RunReference(script, reply);
if ((string?)reference["wire"] != wire)
{
    Console.Error.WriteLine("lz-string produced a different text.");
    return 1;
}

// lz-string is timed on its layer alone, the game on both, so the ratios flatter the reference.
var compress = (double)reference["compress"]!;
var decompress = (double)reference["decompress"]!;
Console.WriteLine($"lz-string compress   {compress,7:F0} us   scramble / compress     = {scramble / compress:F2}");
Console.WriteLine($"lz-string decompress {decompress,7:F0} us   unscramble / decompress = {unscramble / decompress:F2}");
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

static JsonNode RunReference(string script, string text)
{
    var start = new ProcessStartInfo("node", [script, "bench", Key])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        StandardInputEncoding = new UTF8Encoding(false),
    };
    using var node = Process.Start(start)!;
    node.StandardInput.Write(text);
    node.StandardInput.Close();
    return JsonNode.Parse(node.StandardOutput.ReadToEnd())!;
}
