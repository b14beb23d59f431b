/*
 * Checks the LZString compression and the EDcodeString scrambling built on it against recorded
 * samples, hand-worked digits and a plain second decoder. Scrambling moves the first character to
 * the end, writes the characters as digits of the key and compresses those digits; decoding
 * reverses this. Tests that need digits the encoder would not produce compress them directly and
 * pass them to DecodeString. Reply and Noise make repeatable texts from fixed seeds, and
 * PlainDecode is the yardstick for random digits.
 */
using System.Text.Json.Nodes;
using Protocol.Crypto;

namespace Game.Tests;

public sealed class CipherTests : EngineTest
{
    // The game attaches the cipher's log as its log starts; these tests may be the first to reach the cipher.
    static CipherTests() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(LogUtil).TypeHandle);

    private const string Key = "QWERTYUIOPASDFGHJKLZXCVBNM0123456789";
    /// <summary>
    /// With these sixteen digits in order a group is ordinary hexadecimal, so 0041 is the letter A
    /// and expected digits can be worked out by hand.
    /// </summary>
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
            // Escaping must change nothing, so the wire text can stand in a query as it is.
            Assert.Equal(wire, Uri.EscapeDataString(wire));
        });

    /// <summary>
    /// ABC is written as B, C, A, which gives 0042 0043 0041. A lower-case digit stands for two
    /// leading zeros and itself, so e9 means 00E9. Four digits in base 16 hold no more than FFFF,
    /// so U+1F955 loses its top and comes back as U+F955; base 36 reaches 1,679,615 and keeps such
    /// characters whole.
    /// </summary>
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
        // The digits are compressed without the encoder, which lets the test send groups that
        // scrambling would not write. D800 is half of a surrogate pair, and the question mark is
        // not a digit of the key.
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
        // One line for the encoding and one for the decoding.
        Assert.Equal(2, Logs.Count(line => line.Contains("input,key不能为null")));
    }

    [Fact]
    public void Combining_marks_cannot_be_scrambled_so_wire_json_escapes_them()
    {
        const string name = "Zoe\u0301 \u2764\uFE0F \U0001F955";
        // U+0301 and U+FE0F are the combining marks that the encoder refuses in raw text.
        Assert.Throws<FormatException>(() => EDcodeString.EncodeString(name, Key));

        // The JSON writer escapes the marks before scrambling. The short key also shows that the
        // emoji is escaped, since four digits in base 16 could not carry U+1F955.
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

        // The fixed seed repeats the same damage on each run. A changed character may equal the
        // old one or still decode to some text, so having no exception is accepted too.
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
        // One character over the limit is enough, and the run of equal letters keeps the
        // compressed form small.
        var bomb = LZString.Compress(new string('a', LZString.MaxTextLength + 1));

        Assert.Throws<ExpansionLimitException>(() => LZString.Decompress(bomb));
    }

    [Fact]
    public void A_reader_can_bound_the_text_it_unpacks()
    {
        // One character and 99 more make 100, so a limit of 100 passes and 99 fails. The limit
        // counts characters of the finished text, not the digits in between, of which there are
        // more than 100.
        var text = "秘" + new string('a', 99);
        var wire = EDcodeString.EncodeString(text, Key);

        Assert.Equal(text, EDcodeString.DecodeString(wire, Key, maxLength: 100));
        Assert.Throws<ExpansionLimitException>(() => EDcodeString.DecodeString(wire, Key, maxLength: 99));
        Assert.Throws<ExpansionLimitException>(() => LZString.Decompress(LZString.Compress(text), 99));
    }

    // A key whose digits are not all ASCII; the scheme allows any distinct characters but lower-case letters.
    private const string WideKey = "QWERTYUIOPASDFGH农业丰收0123456789";

    /// <summary>
    /// The theory receives just the names and looks the texts up here, which keeps texts of up to
    /// 64 KB out of the test data.
    /// </summary>
    private static readonly Dictionary<string, (string Text, string Key)> RoundTrips = new()
    {
        ["one character"] = ("{", Key),
        ["small reply"] = ("""{"error":0,"gold":120,"name":"白菜"}""", Key),
        ["1 KB reply"] = (Reply(1024), Key),
        ["4 KB reply"] = (Reply(4096), Key),
        ["64 KB reply"] = (Reply(65536), Key),
        ["all Chinese"] = (Noise(2048, 0x4E00, 0x9FA5), Key),
        ["full-width punctuation"] = ("你好，世界！（ｏｋ）" + Noise(300, 0xFF01, 0xFF5E), Key),
        ["surrogate pairs at both ends"] = ("🥕 carrots, 🌽 corn and 𠀀 " + Noise(200, 'a', 'z' + 1) + " 🍅", Key),
        ["only a surrogate pair"] = ("🥕", Key),
        ["a key beyond ASCII"] = (Reply(4096), WideKey),
    };

    public static TheoryData<string> RoundTripNames => [.. RoundTrips.Keys];

    [Theory]
    [MemberData(nameof(RoundTripNames))]
    public void Texts_of_every_size_and_script_come_back_whole(string name)
    {
        var (text, key) = RoundTrips[name];
        var wire = EDcodeString.EncodeString(text, key);

        Assert.Equal(text, EDcodeString.DecodeString(wire, key));
        Assert.Equal(text, EDcodeString.DecodeString(wire, key, maxLength: text.Length));
        // Length counts UTF-16 units, so the lone carrot has length 2 and is refused at 1. For the
        // one-character text the limit becomes 0, which must refuse it and not mean unlimited.
        Assert.Throws<ExpansionLimitException>(() => EDcodeString.DecodeString(wire, key, maxLength: text.Length - 1));
    }

    [Fact]
    public void Any_digits_decode_as_the_plain_algorithm_says()
    {
        // Short groups out of step, digits missing from the key, non-ASCII digits and values past the character range.
        var random = new Random(3);
        foreach (var key in new[] { HexKey, WideKey, "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ!#$%&()*+,./:;<=>?@[]^{|}" })
        {
            // The sample mixes the key's first six digits with lower-case short forms, a tilde
            // that no key contains and a character found in the wide key alone. With the
            // 61-character key a group starting with 5 is worth at least 5 × 61³ = 1,134,905,
            // which is past U+10FFFF (1,114,111).
            var alphabet = key[..6] + "abf~农";
            for (var i = 0; i < 3000; i++)
            {
                var digits = new string([.. Enumerable.Range(0, 1 + random.Next(24)).Select(_ => alphabet[random.Next(alphabet.Length)])]);
                var wire = LZString.Compress(digits);

                Assert.Equal(Outcome(() => PlainDecode(digits, key)), Outcome(() => EDcodeString.DecodeString(wire, key)));
            }
        }

        // Turns a refusal into null, so both decoders must refuse the same digits. An exception of
        // another kind still fails the test.
        static string? Outcome(Func<string> decode)
        {
            try
            {
                return decode();
            }
            catch (FormatException)
            {
                return null;
            }
        }
    }

    [Fact]
    public void Decoding_on_many_threads_with_failures_between_keeps_every_text_apart()
    {
        // Buffers are borrowed for each decoding; one lent twice would mix two replies or a reply and a failure.
        var texts = Enumerable.Range(0, 64).Select(seed => Reply(512 + (seed * 97))).ToArray();
        var wires = texts.Select(text => EDcodeString.EncodeString(text, Key)).ToArray();

        Parallel.For(0, 2000, i =>
        {
            var wire = wires[i % wires.Length];
            // Every third round first makes a decoding fail on half a text, then decodes the whole
            // one on the same thread, where a buffer the failure left behind would show.
            if (i % 3 == 0)
            {
                Assert.ThrowsAny<FormatException>(() => EDcodeString.DecodeString(wire[..(wire.Length / 2)], Key));
            }

            Assert.Equal(texts[i % texts.Length], EDcodeString.DecodeString(wire, Key));
        });
    }

    // The cipher's decoding step by step, as slowly and plainly as it can be written.
    private static string PlainDecode(string digits, string key)
    {
        // Writes out the short form: with the hexadecimal key, e9 becomes 00E9.
        var expanded = string.Concat(digits.Select(digit =>
            char.IsAsciiLetterLower(digit) ? $"{key[0]}{key[0]}{char.ToUpperInvariant(digit)}" : digit.ToString()));
        // Three digits or fewer left over at the end are dropped, not refused.
        var pieces = expanded.Chunk(4).Where(group => group.Length == 4).Select(group =>
        {
            // A digit missing from the key counts as -1, so ?000 becomes -4096 and is refused
            // below as negative.
            var value = unchecked(group.Aggregate(0, (sum, digit) => (sum * key.Length) + key.IndexOf(digit)));
            return value is < 0 or (>= 0xD800 and <= 0xDFFF)
                ? throw new FormatException()
                : value < 0x10000 ? $"{(char)value}" : $"{(char)(0xD800 + ((value - 0x10000) >> 10))}{(char)(0xDC00 + (value & 0x3FF))}";
        }).ToList();
        // Undoes the rotation by moving the last piece to the front, so B, C, A reads ABC. Pieces
        // are whole characters, so a surrogate pair moves together.
        return pieces.Count < 2 ? string.Concat(pieces) : pieces[^1] + string.Concat(pieces.SkipLast(1));
    }

    /// <summary>
    /// Seeding with the length gives the same text on each run. The end is exclusive, which is why
    /// a range up to z is passed as 'z' + 1.
    /// </summary>
    private static string Noise(int length, int first, int end)
    {
        var random = new Random(length);
        return new string([.. Enumerable.Range(0, length).Select(_ => (char)random.Next(first, end))]);
    }

    // A reply of about that many UTF-8 bytes, shaped as the server's are: JSON keys, numbers and short Chinese names.
    private static string Reply(int bytes)
    {
        string[] dishes = ["清炒白菜", "番茄炒蛋", "红烧鲤鱼", "玉米浓汤"];
        var random = new Random(bytes);
        var reply = new System.Text.StringBuilder("""{"error":0,"data":{""");
        // Ids grow by one to three, so keys never repeat but leave gaps. The loop ends once the
        // size is reached, so the reply comes out slightly longer than asked.
        for (var id = 10000; System.Text.Encoding.UTF8.GetByteCount(reply.ToString()) < bytes; id += 1 + random.Next(3))
        {
            reply.Append($$"""
                "{{id}}":{"id":{{id}},"name":"{{dishes[id % 4]}}","unlockPrice":{{random.Next(9000)}},"growTime":{{random.Next(1800)}}},
                """);
        }

        // Each row ends with a comma, so a last member is needed to keep the JSON valid.
        return reply.Append("\"end\":1}}").ToString();
    }
}
