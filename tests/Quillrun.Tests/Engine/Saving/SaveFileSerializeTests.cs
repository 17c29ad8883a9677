/*
 * Compares the save writer with Plain, a slow and simple builder of the same format.
 * SaveFileBytes.Write takes a list and SaveFileFormat.Serialize a dictionary, and both must give
 * the bytes Plain gives. Plain shares Escape and Crc32 with the program, so these tests do not
 * check those two independently. A last test measures allocation once the buffers have grown.
 */
using System.Globalization;
using System.Text;
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

/// <summary>
/// The store builds a save's text in buffers it keeps: the bytes must be exactly the file the
/// format describes, built plainly here line by line, for every kind of value and awkward text,
/// call after call (a longer save after a shorter one, a shorter after a longer), and writing one
/// allocates little more than the file's own bytes.
/// </summary>
public class SaveFileSerializeTests
{
    private static byte[] Plain(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        var sb = new StringBuilder();
        sb.Append("QUILLRUN-SAVE 1\n");
        var count = 0;
        // OrderBy is stable, so entries with equal keys stay in the order given; the repeated-key
        // test depends on it.
        foreach (var (key, kind, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            sb.Append(kind switch { StoredKind.Int => "int", StoredKind.Float => "float", _ => "text" }).Append('\t');
            SaveFileFormat.Escape(sb, key);
            sb.Append('\t');
            switch (kind)
            {
                case StoredKind.Int: sb.Append(((int)value).ToString(CultureInfo.InvariantCulture)); break;
                // R gives text that parses back to the same float, and the invariant culture keeps
                // the decimal point a point on every machine.
                case StoredKind.Float: sb.Append(((float)value).ToString("R", CultureInfo.InvariantCulture)); break;
                default: SaveFileFormat.Escape(sb, (string)value); break;
            }
            sb.Append('\n');
            count++;
        }
        // This encoder does not throw on a lone surrogate such as the one in Awkward; it writes
        // the bytes of U+FFFD in its place.
        var body = new UTF8Encoding(false).GetBytes(sb.ToString());
        // The checksum covers the header and all key lines with their newlines, but not the
        // trailer. It is padded to eight uppercase hex digits and followed by the entry count in
        // decimal.
        var trailer = Encoding.ASCII.GetBytes("#crc32 " + Crc32.Compute(body).ToString("X8", CultureInfo.InvariantCulture) + " " +
                                              count.ToString(CultureInfo.InvariantCulture) + "\n#end\n");
        return body.Concat(trailer).ToArray();
    }

    /// <summary>
    /// The keys are deliberately out of order and mix cases and alphabets, so a writer that skips
    /// the ordinal sort fails. The values take in both int limits, negative zero, NaN and control
    /// characters.
    /// </summary>
    private static List<(string Key, StoredKind Kind, object Value)> Awkward() => new()
    {
        ("Cash", StoredKind.Text, "2.1e23"),
        ("JETON", StoredKind.Int, -2147483648),
        ("Playerid", StoredKind.Int, int.MaxValue),
        ("katmanKac", StoredKind.Float, 0.1f),
        ("Zero", StoredKind.Float, -0f),
        ("NotANumber", StoredKind.Float, float.NaN),
        ("Huge", StoredKind.Float, float.MaxValue),
        ("Tiny", StoredKind.Float, float.Epsilon),
        ("PlayerName", StoredKind.Text, "Ray\tBaron\\ \"the\" \n 2nd\r — Çağ Ёж 🚂"),
        ("Control", StoredKind.Text, "\u0001\u007f\u2028 lone \ud800 end"),
        ("Empty", StoredKind.Text, ""),
        ("key\twith\ttabs", StoredKind.Int, 7),
        ("Ünïcode key", StoredKind.Text, "x"),
    };

    [Fact]
    public void TheBytesAreTheFileTheFormatDescribesCallAfterCall()
    {
        var small = Awkward();
        // The remainder of i by 3 picks the kind. For i = 5 it is 2, so the value is text: five x
        // and an é, which takes two bytes in UTF-8.
        var large = Enumerable.Range(0, 600).Select(i => ($"Key{i:D4}", i % 3 == 0 ? StoredKind.Int : i % 3 == 1 ? StoredKind.Float : StoredKind.Text,
            i % 3 == 0 ? (object)(i * 7919) : i % 3 == 1 ? i / 7f : new string('x', i % 40) + "é")).ToList();
        // Going from long to short would expose bytes left over from the earlier call. The empty
        // list still has to give a header and a trailer with count 0.
        foreach (var entries in new[] { small, large, small, new List<(string, StoredKind, object)>(), large })
        {
            var expected = Plain(entries);
            Assert.Equal(expected, SaveFileBytes.Write(entries));
            var store = new Dictionary<string, (StoredKind Kind, object Value)>(StringComparer.Ordinal);
            foreach (var (key, kind, value) in entries) store[key] = (kind, value);
            Assert.Equal(expected, SaveFileFormat.Serialize(store));
            Assert.True(SaveFileBytes.TryRead(expected, out var back, out var error), error);
            Assert.Equal(entries.Count, back.Count);
        }
    }

    [Fact]
    public void RepeatedKeysInAGivenListKeepTheirOrderAsTheyAlwaysHave()
    {
        var entries = new List<(string Key, StoredKind Kind, object Value)> { ("B", StoredKind.Int, 2), ("A", StoredKind.Int, 1), ("B", StoredKind.Int, 3) };
        // Sorted, this is A 1, B 2, B 3: neither B is dropped and the trailer counts three.
        Assert.Equal(Plain(entries), SaveFileBytes.Write(entries));
    }

    [Fact]
    public void WritingASaveAllocatesLittleMoreThanItsBytes()
    {
        var store = new Dictionary<string, (StoredKind Kind, object Value)>(StringComparer.Ordinal);
        for (var i = 0; i < 100; i++) store["Key" + i] = i % 2 == 0 ? (StoredKind.Int, i) : (StoredKind.Text, "value " + i);
        // The first call grows the kept buffers to this size, so the measured second call does not
        // pay for them.
        SaveFileFormat.Serialize(store);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var bytes = SaveFileFormat.Serialize(store);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The returned array alone accounts for the lower bound; 256 bytes are left for its header
        // and small extras.
        Assert.InRange(allocated, bytes.Length, bytes.Length + 256);
    }
}
