using System.Text.Json.Nodes;
using Game.Bridge;

namespace Game.Tests;

public sealed class CipherTests : EngineTest
{
    // The game attaches the cipher's log as its log starts; these tests may be the first to reach the cipher.
    static CipherTests() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(LogUtil).TypeHandle);

    private const string Key = "QWERTYUIOPASDFGHJKLZXCVBNM0123456789";
    private const string HexKey = "0123456789ABCDEF";

    // Written by tools/CipherBench/reference.js with the npm package lz-string.
    private static readonly JsonNode Reference =
        JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Root, "tests/Game.Tests/wire/fixtures/cipher.json")))!;

    [Fact]
    public void Compression_matches_the_reference_both_ways() =>
        Assert.All(Reference["compressed"]!.AsArray(), sample =>
        {
            var (text, wire) = ((string)sample!["text"]!, (string)sample["wire"]!);
            Assert.Equal(wire, LZString.Compress(text));
            Assert.Equal(text, LZString.Decompress(wire));
        });

    [Fact]
    public void Scrambling_matches_the_reference_both_ways_and_needs_no_escaping() =>
        Assert.All(Reference["scrambled"]!.AsArray(), sample =>
        {
            var (text, key, wire) = ((string)sample!["text"]!, (string)sample["key"]!, (string)sample["wire"]!);
            Assert.Equal(wire, EDcodeString.EncodeString(text, key));
            Assert.Equal(text, EDcodeString.DecodeString(wire, key));
            Assert.Equal(wire, Uri.EscapeDataString(wire));
        });

    [Theory]
    [InlineData("A", "0041", "A")]
    [InlineData("ABC", "004200430041", "ABC")]
    [InlineData("\u00E9", "e9", "\u00E9")]
    [InlineData("农", "519C", "农")]
    [InlineData("\U0001F955", "F955", "\uF955")]
    public void Characters_are_rotated_and_written_in_the_base_of_the_key(string text, string digits, string restored)
    {
        var wire = EDcodeString.EncodeString(text, HexKey);

        Assert.Equal(digits, LZString.Decompress(wire));
        Assert.Equal(restored, EDcodeString.DecodeString(wire, HexKey));
    }

    [Theory]
    [InlineData("004", "")]
    [InlineData("0041004", "A")]
    [InlineData("D800", null)]
    [InlineData("?000", null)]
    public void A_partial_group_is_dropped_and_an_impossible_one_refused(string digits, string? text)
    {
        var wire = LZString.Compress(digits);

        if (text is null)
        {
            Assert.Throws<FormatException>(() => EDcodeString.DecodeString(wire, HexKey));
        }
        else
        {
            Assert.Equal(text, EDcodeString.DecodeString(wire, HexKey));
        }
    }

    [Fact]
    public void An_empty_key_leaves_the_text_alone_and_says_so()
    {
        Assert.Equal("{}", EDcodeString.EncodeString("{}", ""));
        Assert.Equal("{}", EDcodeString.DecodeString("{}", null));
        Assert.Equal(2, Logs.Count(line => line.Contains("input,key不能为null")));
    }

    [Fact]
    public void Combining_marks_cannot_be_scrambled_so_wire_json_escapes_them()
    {
        const string name = "Zoe\u0301 \u2764\uFE0F \U0001F955";
        Assert.Throws<FormatException>(() => EDcodeString.EncodeString(name, Key));

        var wire = EDcodeString.EncodeString(WireJson.Write(new RequestWeiXinBindData { nickName = name }), HexKey);

        Assert.Equal(name, WireJson.Read<RequestWeiXinBindData>(EDcodeString.DecodeString(wire, HexKey)).nickName);
    }

    [Fact]
    public void Damaged_text_only_ever_fails_as_a_format_error()
    {
        var wire = EDcodeString.EncodeString("""{"error":0,"data":[{"id":1,"name":"白菜"},{"id":2}]}""", Key);
        Assert.Throws<FormatException>(() => EDcodeString.DecodeString(wire + "+", Key));

        // The last character may be padding alone.
        for (var length = 1; length < wire.Length - 1; length++)
        {
            Assert.Throws<FormatException>(() => EDcodeString.DecodeString(wire[..length], Key));
        }

        var random = new Random(1);
        for (var i = 0; i < 2000; i++)
        {
            var damaged = wire.ToCharArray();
            damaged[random.Next(damaged.Length)] = LZString.Alphabet[random.Next(LZString.Alphabet.Length)];
            Assert.True(Record.Exception(() => EDcodeString.DecodeString(new string(damaged), Key)) is null or FormatException);
        }
    }

    [Fact]
    public void A_text_that_barely_compresses_comes_back_whole()
    {
        // Every pair of characters is new, so the compressor's phrase table must grow many times over.
        var random = new Random(7);
        var text = new string([.. Enumerable.Range(0, 50_000).Select(_ => (char)random.Next(0x4E00, 0x9FA5))]);

        Assert.Equal(text, LZString.Decompress(LZString.Compress(text)));
        Assert.Equal(text, EDcodeString.DecodeString(EDcodeString.EncodeString(text, Key), Key));
    }

    [Fact]
    public void A_small_stream_cannot_expand_without_bound()
    {
        var bomb = LZString.Compress(new string('a', LZString.MaxTextLength + 1));

        Assert.Throws<ExpansionLimitException>(() => LZString.Decompress(bomb));
    }

    [Fact]
    public void A_reader_can_bound_the_text_it_unpacks()
    {
        var text = "秘" + new string('a', 99);
        var wire = EDcodeString.EncodeString(text, Key);

        Assert.Equal(text, EDcodeString.DecodeString(wire, Key, maxLength: 100));
        Assert.Throws<ExpansionLimitException>(() => EDcodeString.DecodeString(wire, Key, maxLength: 99));
        Assert.Throws<ExpansionLimitException>(() => LZString.Decompress(LZString.Compress(text), 99));
    }
}
