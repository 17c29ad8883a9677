/*
 * Runs values through SaveStore and back: each reload test sets keys, calls Flush, then builds a
 * second SaveStore on the same path, so the asserts see what the file holds and not the first
 * store's memory. The getters are mostly given defaults that differ from the stored value, which
 * makes a lost key fail instead of passing by luck. The last two tests go below the store, to
 * Crc32 and to SaveFileFormat, whose parser must refuse damaged bytes.
 */
using System.Globalization;
using System.Text;
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

public class SaveStoreRoundTripTests
{
    /// <summary>
    /// Each row serves as a key and as a value. The backslash row holds a real backslash followed
    /// by n, which must not come back as a newline. The lone surrogates matter because plain UTF-8
    /// encoding would replace them with U+FFFD, and the last row must stay text although it reads
    /// as a number.
    /// </summary>
    public static IEnumerable<object[]> SpecialTexts() => new[]
    {
        new object[] { "" },
        new object[] { "plain" },
        new object[] { "tab\there" },
        new object[] { "line1\nline2\r\nline3\r" },
        new object[] { "back\\slash \\n not a newline \\t \\u0041" },
        new object[] { "İstanbul ığüşöç ĞÜŞÖÇ" },
        new object[] { "Железная дорога Ёё" },
        new object[] { "emoji 🚂 and 中文" },
        new object[] { "\u0000\u0001\u001f\u007f nul and controls" },
        new object[] { "\u2028\u2029 separators" },
        new object[] { "lone \ud800 high and \udc00 low" },
        new object[] { "#end\n#crc32 00000000 0\nQUILLRUN-SAVE 1" },
        new object[] { "1.23456789012346E+17" },
    };

    [Theory]
    [MemberData(nameof(SpecialTexts))]
    public void TextKeysAndValuesRoundTripThroughTheFile(string text)
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetString(text, text);
        // The plain key "v" tests the value by itself, so a failure here points at the value and
        // not at the handling of an odd key.
        store.SetString("v", text);
        store.Flush();

        var back = new SaveStore(dir.SavePath, dir.Record);
        Assert.True(back.HasKey(text));
        Assert.Equal(text, back.GetString(text, "missing"));
        Assert.Equal(text, back.GetString("v", "missing"));
        // The store also logs when it falls back to its backup, so an empty log shows that the
        // file itself was read without complaint.
        Assert.Empty(dir.Log);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("1.5")]
    [InlineData("0.1")]
    [InlineData("-123456.79")]
    [InlineData("3.4028235E+38")]
    [InlineData("-3.4028235E+38")]
    [InlineData("1E-45")]
    [InlineData("1.17549435E-38")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void FloatsRoundTripBitForBit(string invariantText)
    {
        // Given as text because the test framework treats 0 and -0 as the same case.
        var value = float.Parse(invariantText, CultureInfo.InvariantCulture);
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetFloat("f", value);
        store.Flush();
        var back = new SaveStore(dir.SavePath, dir.Record).GetFloat("f", 42f);
        // Bits are compared because ordinary equality is too loose for zero: -0 equals 0, yet
        // their bits are 0x80000000 and 0. The default 42 is not among the cases, so a missing key
        // cannot pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntsRoundTrip(int value)
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetInt("i", value);
        store.Flush();
        // The default 7 is none of the cases, so a key that was lost fails even when the stored
        // value is 0.
        Assert.Equal(value, new SaveStore(dir.SavePath, dir.Record).GetInt("i", 7));
    }

    [Fact]
    public void KindsStayApartAndMissingKeysGiveTheDefault()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetInt("JETON", 5);
        store.SetFloat("KatmanKac", 2.5f);
        store.SetString("Cash", "6010");
        store.Flush();

        var back = new SaveStore(dir.SavePath, dir.Record);
        // A getter of another kind treats the key as absent and converts nothing: the int 5 gives
        // 0, not 5, and the text "6010" further down gives the default 3, not 6010.
        Assert.Equal(0f, back.GetFloat("JETON"));
        Assert.Equal("dflt", back.GetString("JETON", "dflt"));
        Assert.Equal(9, back.GetInt("KatmanKac", 9));
        Assert.Equal(3, back.GetInt("Cash", 3));
        Assert.Equal(-1, back.GetInt("absent", -1));
        Assert.False(back.HasKey("absent"));
        // Entries come sorted by key, not in the order they were set: JETON was set first but Cash
        // leads. The cast to object on the first value gives the tuples the type that Entries
        // returns.
        Assert.Equal(new[] { ("Cash", StoredKind.Text, (object)"6010"), ("JETON", StoredKind.Int, 5), ("KatmanKac", StoredKind.Float, 2.5f) },
            back.Entries().ToArray());
    }

    [Fact]
    public void ReplacingAKeyWithAnotherKindAndDeletingItSurviveReload()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetInt("k", 1);
        store.SetString("k", "now text");
        store.SetInt("gone", 3);
        // This flush puts "gone" on the disk, so the second one has to take it out of a file that
        // already holds it.
        store.Flush();
        store.DeleteKey("gone");
        store.Flush();

        var back = new SaveStore(dir.SavePath, dir.Record);
        Assert.Equal("now text", back.GetString("k"));
        // A key has one kind at a time: the text replaced the int, so GetInt gives its default 0
        // and not the old 1.
        Assert.Equal(0, back.GetInt("k"));
        Assert.False(back.HasKey("gone"));
    }

    [Theory]
    [InlineData("tr-TR", "en-US")]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "ru-RU")]
    [InlineData("fr-FR", "tr-TR")]
    public void ASaveWrittenUnderOneLocaleReadsTheSameUnderAnother(string writeCulture, string readCulture)
    {
        using var dir = new TempFolder();
        // Under de-DE 1.5 would print as "1,5", and en-US would read that comma as a group
        // separator and give 15. Fractions, a negative and the largest float expose such a mix-up.
        var floats = new[] { 1.5f, -0.001f, 12345.678f, 3.4028235E+38f };
        // Restored in the finally block, so a failed assert does not leave the changed culture to
        // code that runs later.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(writeCulture);
            var store = new SaveStore(dir.SavePath, dir.Record);
            for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
            store.SetInt("i", -1234567);
            store.Flush();

            CultureInfo.CurrentCulture = new CultureInfo(readCulture);
            var back = new SaveStore(dir.SavePath, dir.Record);
            // NaN equals none of the four floats, so a key that is missing or unreadable under the
            // second culture fails here.
            for (int i = 0; i < floats.Length; i++) Assert.Equal(floats[i], back.GetFloat("f" + i, float.NaN));
            Assert.Equal(-1234567, back.GetInt("i"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
        // The file itself never holds a comma decimal mark.
        Assert.DoesNotContain(",", File.ReadAllText(dir.SavePath));
    }

    [Fact]
    public void Crc32MatchesTheStandardCheckValue()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
        // With no bytes the all-ones starting value is only inverted at the end, which gives 0.
        Assert.Equal(0u, Crc32.Compute(ReadOnlySpan<byte>.Empty));
    }

    [Fact]
    public void EveryTruncationAndEverySingleByteChangeOfAFileIsRejected()
    {
        // One file with all three kinds, a tab, a newline and letters of more than one byte, so
        // the cuts and changes below also fall inside escapes and inside characters.
        var values = new Dictionary<string, (StoredKind, object)>
        {
            ["Cash"] = (StoredKind.Text, "123456789012346000"),
            ["JETON"] = (StoredKind.Int, 12),
            ["KatmanKac"] = (StoredKind.Float, 1.25f),
            ["PlayerName"] = (StoredKind.Text, "Ayşe\tЖ\n"),
        };
        var bytes = SaveFileFormat.Serialize(values);
        Assert.True(SaveFileFormat.TryParse(bytes, out var all, out var err), err);
        Assert.Equal(4, all.Count);

        // Runs from the empty file to one that lacks only its last byte, so even the loss of the
        // final byte must be noticed.
        for (int len = 0; len < bytes.Length; len++)
            Assert.False(SaveFileFormat.TryParse(bytes[..len], out _, out _), $"a file cut to {len} of {bytes.Length} bytes was accepted");

        for (int i = 0; i < bytes.Length; i++)
        {
            // A new copy each time keeps the damage to one byte; without it the changes would pile
            // up.
            var changed = (byte[])bytes.Clone();
            // Flipping this bit always alters the byte: a newline (0x0A) becomes '*' (0x2A), and
            // 'A' becomes 'a', so a parser that ignored letter case anywhere would be caught.
            changed[i] ^= 0x20;
            Assert.False(SaveFileFormat.TryParse(changed, out _, out _), $"a change at byte {i} was accepted");
        }
    }
}
