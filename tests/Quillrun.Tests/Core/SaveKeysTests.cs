/*
 * Pins down how SaveKeys turns numbers and times into save text and back, and how its key table is
 * built. The text tests run the conversions under foreign cultures through InCulture, since a save
 * must read the same whatever the player's locale. The last tests check that per-item names
 * resolve to their base row, that seeds parse as their kind, and that the first-launch list
 * matches the table. No store is involved, so the tests share no state beyond the current culture,
 * which InCulture puts back.
 */
using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

public class SaveKeysTests
{
    /// <summary>
    /// The finally block restores the culture even when an assertion in the body throws, so one
    /// failure doesn't spread to later tests on the thread.
    /// </summary>
    private static void InCulture(string name, Action body)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            body();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Fifteen digits are a real limit: 123456789012345678 has eighteen, so it is saved as
    /// 1.23456789012346E+17 and comes back a few hundred higher. The read-back value is therefore
    /// given apart from the input.
    /// </summary>
    [Theory]
    [InlineData(123456789012345.0, "123456789012345", 123456789012345.0)]
    [InlineData(123456789012345678.0, "1.23456789012346E+17", 123456789012346000.0)]
    [InlineData(6010.0, "6010", 6010.0)]
    [InlineData(-1234.5, "-1234.5", -1234.5)]
    [InlineData(2.25e23, "2.25E+23", 2.25e23)]
    [InlineData(0.0, "0", 0.0)]
    public void DoublesAreKeptWith15SignificantDigitsWhateverThePlayersCulture(
        double value, string text, double readBack)
    {
        foreach (var culture in new[] { "en-US", "de-DE", "tr-TR", "ru-RU" })
            InCulture(culture, () =>
            {
                Assert.Equal(text, SaveKeys.FormatDouble(value));
                // No row expects -1, so a failed parse can't pass as a good one.
                Assert.Equal(readBack, SaveKeys.ParseDouble(SaveKeys.FormatDouble(value), -1));
            });
    }

    [Fact]
    public void ASumWithBinaryNoiseIsSavedAsIts15DigitValue()
    {
        // In binary the sum is 0.30000000000000004; rounding to 15 digits drops the final 4. The
        // NotEqual below proves the noise is there to be removed.
        double sum = 0.1 + 0.2;
        Assert.NotEqual(0.3, sum);
        Assert.Equal("0.3", SaveKeys.FormatDouble(sum));
        Assert.Equal(0.3, SaveKeys.ParseDouble(SaveKeys.FormatDouble(sum), -1));
    }

    /// <summary>
    /// A lone comma counts as the decimal mark, so "6010,5" is 6010.5 and not 60105.
    /// </summary>
    [Theory]
    [InlineData("6010,5", 6010.5)] // written by a device with a decimal comma
    [InlineData("1,23456789012346E+17", 1.23456789012346E+17)]
    [InlineData("-0,25", -0.25)]
    [InlineData("\u22125", -5.0)] // a culture's minus sign
    [InlineData(" 42 ", 42.0)]
    [InlineData("1e3", 1000.0)]
    public void Older_texts_are_still_read(string text, double expected)
    {
        InCulture("tr-TR", () => Assert.Equal(expected, SaveKeys.ParseDouble(text, -1)));
    }

    /// <summary>
    /// Text is taken whole or not at all: "12abc" gives the fallback, not 12.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("12abc")]
    [InlineData("1,234.5")] // both marks: which one was the decimal is a guess
    [InlineData("1,2,3")]
    [InlineData("1.2.3")]
    [InlineData("--5")]
    [InlineData("0x10")]
    public void Garbage_gives_the_fallback(string text)
    {
        Assert.Equal(77.5, SaveKeys.ParseDouble(text, 77.5));
    }

    /// <summary>
    /// NaN is read as a value, so the fallback 5 is not used. Callers have to test for NaN
    /// themselves, as the gateway does when it reads Cash "NaN" as 6000.
    /// </summary>
    [Fact]
    public void NotANumberReadsBackAsNotANumberSoTheGameCanReseedIt()
    {
        Assert.True(double.IsNaN(SaveKeys.ParseDouble(SaveKeys.FormatDouble(double.NaN), 5)));
    }

    [Fact]
    public void UtcTimesRoundTripToTheTick()
    {
        // A tick is 100 ns, so 123 ms plus 4567 ticks gives the fraction .1234567, filling all
        // seven digits of the text.
        var time = new DateTime(2024, 3, 5, 6, 7, 8, 123, DateTimeKind.Utc).AddTicks(4567);
        // The default calendar of ar-SA is not Gregorian, so formatting by the current culture
        // would write a different year.
        InCulture("ar-SA", () =>
        {
            string text = SaveKeys.FormatUtc(time);
            Assert.Equal("2024-03-05T06:07:08.1234567Z", text);
            Assert.True(SaveKeys.TryParseUtc(text, out var back));
            Assert.Equal(time, back);
            // Needs its own check, because DateTime equality ignores Kind.
            Assert.Equal(DateTimeKind.Utc, back.Kind);
        });
    }

    [Fact]
    public void ALocalTimeGivenToTheUtcFormIsStoredAsTheSameInstant()
    {
        var local = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.True(SaveKeys.TryParseUtc(SaveKeys.FormatUtc(local), out var back));
        // The expected value is converted by the same machine, so the test holds in any time zone.
        Assert.Equal(local.ToUniversalTime(), back);
    }

    /// <summary>
    /// Text without a zone is taken as UTC, month first: "03/05/2024" is 5 March even under de-DE,
    /// which would read 3 May. An offset is applied, so 06:07:08+02:00 becomes 04:07:08.
    /// </summary>
    [Theory]
    [InlineData("03/05/2024 06:07:08", 2024, 3, 5, 6, 7, 8)] // invariant general text of older saves
    [InlineData("2024-03-05T06:07:08+02:00", 2024, 3, 5, 4, 7, 8)]
    public void Older_time_texts_are_read_as_utc(string text, int y, int mo, int d, int h, int mi, int s)
    {
        InCulture("de-DE", () =>
        {
            Assert.True(SaveKeys.TryParseUtc(text, out var back));
            Assert.Equal(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc), back);
            Assert.Equal(DateTimeKind.Utc, back.Kind);
        });
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")] // the first-launch seed of "timesaved"
    [InlineData("yesterday")]
    [InlineData("2024-13-40T99:00:00Z")]
    public void Texts_that_are_no_time_are_refused(string text)
    {
        Assert.False(SaveKeys.TryParseUtc(text, out _));
        Assert.False(SaveKeys.TryParseLocal(text, out _));
    }

    [Fact]
    public void LocalTimesRoundTripAsLocal()
    {
        // The extra tick would be lost by a format that stops at whole seconds, or even at
        // microseconds.
        var time = new DateTime(2025, 12, 31, 23, 59, 59, DateTimeKind.Local).AddTicks(1);
        Assert.True(SaveKeys.TryParseLocal(SaveKeys.FormatLocal(time), out var back));
        Assert.Equal(time, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void PerItemKeysAppendTheNumberAndResolveToTheirBase()
    {
        InCulture("ar-SA", () => Assert.Equal("istasyonLevel3", SaveKeys.For(SaveKeys.istasyonLevelBase, 3)));
        Assert.Equal("TrenMaxHizi1", SaveKeys.For(SaveKeys.TrenMaxHiziBase, 1));
        Assert.Equal(SaveKeys.TrenHizi_Quest2Done, SaveKeys.QuestDone(SaveKeys.QuestTrenHizi, 2));

        // Describe strips the number and returns the base row, so the Key that comes back is the
        // base name, not "istasyonLevel3".
        var level = SaveKeys.Describe("istasyonLevel3");
        Assert.Equal((SaveKeys.istasyonLevelBase, StoredKind.Int, "1", true), (level.Key, level.Kind, level.Seed, level.PerItem));
        var speed = SaveKeys.Describe(SaveKeys.TrenMaxHizi1);
        Assert.Equal((SaveKeys.TrenMaxHiziBase, StoredKind.Float, "1"), (speed.Key, speed.Kind, speed.Seed));
        Assert.Equal(StoredKind.Text, SaveKeys.Describe(SaveKeys.Cash).Kind);
        // A number is required on per-item keys and refused on plain ones, so both a bare base and
        // "Cash2" are unknown.
        Assert.Null(SaveKeys.Describe("istasyonLevel"));
        Assert.Null(SaveKeys.Describe("Cash2"));
        Assert.Null(SaveKeys.Describe("nosuchkey"));
    }

    [Fact]
    public void EveryKeyIsListedOnceAndItsSeedReadsAsItsKind()
    {
        // The pair is what must be unique: the same name may stand once as a plain key and once as
        // a per-item base.
        var keys = SaveKeys.All.Select(k => (k.Key, k.PerItem)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        foreach (var k in SaveKeys.All.Where(k => k.Seed != null))
        {
            // Text seeds must be numbers too. NaN as the fallback makes a failed parse show up as
            // false.
            bool reads = k.Kind switch
            {
                StoredKind.Int => int.TryParse(k.Seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
                StoredKind.Float => float.TryParse(k.Seed, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
                _ => !double.IsNaN(SaveKeys.ParseDouble(k.Seed, double.NaN)),
            };
            Assert.True(reads, $"{k.Key}: seed \"{k.Seed}\" as {k.Kind}");
        }
    }

    [Fact]
    public void AFreshSaveIsSeededWithEveryKeyThatHasAFirstValue()
    {
        // The player id comes first and is the only entry without a seed. Entries are finished
        // keys with any train number already appended, hence PerItem is false throughout.
        var first = SaveKeys.FirstLaunch;
        Assert.Equal(SaveKeys.Playerid, first[0].Key);
        Assert.Null(first[0].Seed);
        Assert.All(first.Skip(1), k => Assert.NotNull(k.Seed));
        Assert.All(first, k => Assert.False(k.PerItem));

        // Plain keys with a seed, the train keys of trains 1-4 (top speed, capacity and
        // comfort of train 1 only), and the player id; "AcilanToplamistasyon" and the two
        // quest counters are written twice.
        var trainRows = new[]
        {
            SaveKeys.trenhiziupgkacBase, SaveKeys.trenkapasiteupgkacBase, SaveKeys.trenkonforupgkacBase,
            SaveKeys.trenhiziSatiraktifmilestoneBase, SaveKeys.trenkapasiteSatiraktifmilestoneBase,
            SaveKeys.trenkonforSatiraktifmilestoneBase,
        };
        // The six train bases times four trains give 24 keys, added to the plain seeded keys and
        // the four named singly.
        var expected = SaveKeys.All.Where(k => !k.PerItem && k.Seed != null).Select(k => k.Key)
            .Concat(trainRows.SelectMany(b => Enumerable.Range(1, 4).Select(t => SaveKeys.For(b, t))))
            .Concat(new[] { SaveKeys.TrenMaxHizi1, SaveKeys.TrenMaxKapasite1, SaveKeys.TrenKonfor1, SaveKeys.Playerid })
            .OrderBy(k => k, StringComparer.Ordinal);
        // Only the actual list is made distinct, so a key produced by two of the expected groups
        // would fail here. Ordinal sorting keeps the comparison independent of culture.
        Assert.Equal(expected, first.Select(k => k.Key).Distinct().OrderBy(k => k, StringComparer.Ordinal));
        // Three keys are written twice, so the list is exactly three longer than its set of names.
        Assert.Equal(first.Select(k => k.Key).Distinct().Count() + 3, first.Count);

        var cash = first.Single(k => k.Key == SaveKeys.Cash);
        Assert.Equal((StoredKind.Text, "6000"), (cash.Kind, cash.Seed));
        var capacity = first.Single(k => k.Key == SaveKeys.TrenMaxKapasite1);
        Assert.Equal((StoredKind.Int, "10"), (capacity.Kind, capacity.Seed));
        // These two must stay absent on a fresh save; an absent Dilimiz reads 0 without being
        // reported as damage.
        Assert.DoesNotContain(first, k => k.Key == SaveKeys.Dilimiz || k.Key == SaveKeys.notifcationClose);
    }
}
