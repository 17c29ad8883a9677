/*
 * Checks that game values read and written through SaveGateway stay sound whatever the store
 * holds. The constructor installs an empty MemoryStore behind Prefs and clears the log. Most cases
 * then plant a raw value in that store, read it through the gateway and count the log lines naming
 * the key. The write tests go the other way: they write through a slot or Seed and look at the raw
 * store, so a repair made on reading can't hide a bad write. The remaining tests cover unknown
 * keys, dates, allocation and the key table's own ranges.
 */
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Game;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

public class SaveGatewayTests : IDisposable
{
    private readonly MemoryStore _store = new();

    /// <summary>
    /// xUnit builds a new instance for each case, and repairs are logged once per key per run.
    /// State left by an earlier case could therefore swallow the line the next case counts, so
    /// statics, store and log all start afresh.
    /// </summary>
    public SaveGatewayTests()
    {
        GameStatics.ResetAll();
        Prefs.Store = _store;
        Log.Clear();
    }

    /// <summary>
    /// Leaves an empty store behind, so tests that run later don't read keys planted here.
    /// </summary>
    public void Dispose() => Prefs.Store = new MemoryStore();

    /// <summary>
    /// Writes past the gateway, straight into the store, so a value can have the wrong type or be
    /// out of range. Parsing is invariant, so "NaN" and "Infinity" mean the same on any machine. A
    /// kind not listed stores nothing.
    /// </summary>
    private void Put(string key, string kind, string value)
    {
        switch (kind)
        {
            case "int": _store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture)); break;
            case "float": _store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture)); break;
            case "text": _store.SetString(key, value); break;
        }
    }

    /// <summary>
    /// The quotes are part of the match: a line about "SecondlyCash" doesn't count for "Cash".
    /// </summary>
    private static int LinesNaming(string key) => Log.Lines.Count(l => l.Contains("\"" + key + "\"", StringComparison.Ordinal));

    /// <summary>
    /// A number above the range is pulled to its top (AktifAge 99 reads 7), and one below reads the
    /// lowest value (-3 reads 1). A value of another type is not converted: the text "4" reads 1,
    /// not 4.
    /// </summary>
    [Theory]
    // key, kind stored, value stored, what the game reads, repaired (one log line)
    [InlineData("AktifAge", "int", "4", 4, false)]
    [InlineData("AktifAge", null, null, 1, true)]
    [InlineData("AktifAge", "int", "0", 1, true)]
    [InlineData("AktifAge", "int", "-3", 1, true)]
    [InlineData("AktifAge", "int", "99", 7, true)]
    [InlineData("AktifAge", "text", "4", 1, true)]
    [InlineData("AktifAge", "float", "4", 1, true)]
    [InlineData("GameManagerLevel", "int", "0", 1, true)]
    [InlineData("JETON", "int", "-5", 0, true)]
    [InlineData("TrenMaxKapasite1", "int", "3", 10, true)]
    [InlineData("Dilimiz", null, null, 0, false)] // starts absent: no seed, nothing to report
    [InlineData("Dilimiz", "int", "9", 0, true)] // no language: the current one stays
    public void IntsReadInsideTheirRange(string key, string kind, string stored, int expected, bool repaired)
    {
        // A null kind leaves the key absent, which is the fresh save case.
        if (kind != null) Put(key, kind, stored);
        Assert.Equal(expected, SaveGateway.GetInt(key));
        // The count is exact, so a sound read that logs fails just as a repair that logs nothing
        // does.
        Assert.Equal(repaired ? 1 : 0, LinesNaming(key));
    }

    /// <summary>
    /// Absent and damaged can give different results: SecondlyCash reads 100 when absent but 0 when
    /// its text is no finite number. Only a finite amount that is too large goes to MaxAmount; a
    /// stored "Infinity" is treated as damage and reads 6000 for Cash.
    /// </summary>
    [Theory]
    [InlineData("Cash", "text", "123456.5", 123456.5, false)]
    [InlineData("Cash", null, null, 6000, true)]
    [InlineData("Cash", "text", "NaN", 6000, true)]
    [InlineData("Cash", "text", "Infinity", 6000, true)]
    [InlineData("Cash", "text", "-Infinity", 6000, true)]
    [InlineData("Cash", "text", "-1e308", 6000, true)]
    [InlineData("Cash", "text", "-1", 6000, true)]
    [InlineData("Cash", "text", "1e305", SaveGateway.MaxAmount, true)] // a fortune past the top is kept at the top
    [InlineData("Cash", "text", "lots", 6000, true)]
    [InlineData("Cash", "int", "500", 6000, true)]
    [InlineData("Cash", "text", "12,5", 12.5, false)] // a decimal comma from another locale
    [InlineData("Reputation", "text", "-7", 0, true)]
    [InlineData("SecondlyCash", null, null, 100, true)]
    [InlineData("SecondlyCash", "text", "NaN", 0, true)] // an unreadable income counts as none
    [InlineData("SecondlyCash", "text", "Infinity", 0, true)]
    public void AmountsReadFiniteAndSound(string key, string kind, string stored, double expected, bool repaired)
    {
        if (kind != null) Put(key, kind, stored);
        Assert.Equal(expected, SaveGateway.GetDouble(key));
        Assert.Equal(repaired ? 1 : 0, LinesNaming(key));
    }

    /// <summary>
    /// A finite value goes to the nearest bound (0 to 1, 99999 to 500), but Infinity reads 1, not
    /// the top of 500, because it says nothing about the lost figure.
    /// </summary>
    [Theory]
    [InlineData("KatmanKac", "float", "50", 50f)]
    [InlineData("KatmanKac", "float", "0", 1f)]
    [InlineData("KatmanKac", "float", "NaN", 1f)]
    [InlineData("KatmanKac", "float", "Infinity", 1f)]
    [InlineData("KatmanKac", "float", "99999", 500f)]
    [InlineData("TrenMaxHizi1", "text", "3", 1f)]
    [InlineData("ParaVagonMaxHizi", "float", "-Infinity", 2f)]
    public void FloatsReadFiniteAndInsideTheirRange(string key, string kind, string stored, float expected)
    {
        Put(key, kind, stored);
        Assert.Equal(expected, SaveGateway.GetFloat(key));
    }

    [Fact]
    public void ACallerSeedStandsInForAKeyWithoutOne()
    {
        var key = SaveKeys.For(SaveKeys.istasyonTrenBeklemeSuresiBase, 3);
        Assert.Equal(4f, SaveGateway.GetFloat(key, 4f));
        // The caller's seed also replaces a damaged value, not just a missing one; a sound 2.5
        // then wins over it.
        _store.SetFloat(key, float.NaN);
        Assert.Equal(4f, SaveGateway.GetFloat(key, 4f));
        _store.SetFloat(key, 2.5f);
        Assert.Equal(2.5f, SaveGateway.GetFloat(key, 4f));
    }

    [Fact]
    public void ARepairIsLoggedOncePerKeyPerRun()
    {
        _store.SetString(SaveKeys.Cash, "Infinity");
        _store.SetInt(SaveKeys.AktifAge, 0);
        for (var i = 0; i < 100; i++)
        {
            SaveGateway.GetDouble(SaveKeys.Cash);
            SaveGateway.GetInt(SaveKeys.AktifAge);
        }
        Assert.Equal(1, LinesNaming(SaveKeys.Cash));
        Assert.Equal(1, LinesNaming(SaveKeys.AktifAge));
        // The total proves that the two repairs logged nothing under any other key.
        Assert.Equal(2, Log.Lines.Count);
    }

    [Fact]
    public void WritesAreKeptSound()
    {
        var cash = SaveSlotTests.Slot(SaveKeys.Cash);
        // A key not yet saved takes the first value for a write of no number.
        cash.SetDouble(double.NaN);
        Assert.Equal("6000", _store.GetString(SaveKeys.Cash));
        cash.SetDouble(1234.5);
        Assert.Equal("1234.5", _store.GetString(SaveKeys.Cash));
        // A fortune past the top is saved at the top, not lost to the first value.
        cash.SetDouble(3e301);
        // Compared as a number, so the test doesn't depend on how the top amount is spelled in the
        // save.
        Assert.Equal(SaveGateway.MaxAmount, SaveKeys.ParseDouble(_store.GetString(SaveKeys.Cash), 0));
        // Infinity is a fortune past the top too.
        cash.SetDouble(1234.5);
        cash.SetDouble(double.PositiveInfinity);
        Assert.Equal(SaveGateway.MaxAmount, SaveKeys.ParseDouble(_store.GetString(SaveKeys.Cash), 0));
        // A figure gone wrong in play (NaN) never replaces what the save holds.
        cash.SetDouble(6e18);
        cash.SetDouble(double.NaN);
        Assert.Equal(6e18, SaveKeys.ParseDouble(_store.GetString(SaveKeys.Cash), 0));
        // Unlike NaN, a negative amount does replace what is held: the 6e18 saved above gives way
        // to the first value, 6000.
        cash.SetDouble(-5);
        Assert.Equal("6000", _store.GetString(SaveKeys.Cash));
        // Floats follow the same rule: NaN stores 1 while the key is absent, and leaves 3.5 alone
        // once that is saved.
        var speed = SaveSlotTests.Slot(SaveKeys.For(SaveKeys.ringHiziBase, 2));
        speed.SetFloat(float.NaN);
        Assert.Equal(1f, _store.GetFloat("ringHizi2"));
        speed.SetFloat(3.5f);
        speed.SetFloat(float.NaN);
        Assert.Equal(3.5f, _store.GetFloat("ringHizi2"));
        // Whole numbers are clamped on writing too: 9 is stored as 6.
        SaveSlotTests.Slot(SaveKeys.TrainVagonSayisi).SetInt(9);
        Assert.Equal(6, _store.GetInt(SaveKeys.TrainVagonSayisi));
        // The seeding of first values keeps them sound the same way.
        SaveGateway.Seed(SaveKeys.AktifAge, 12);
        Assert.Equal(7, _store.GetInt(SaveKeys.AktifAge));
        SaveGateway.Seed(SaveKeys.KatmanKac, float.NaN);
        Assert.Equal(1f, _store.GetFloat(SaveKeys.KatmanKac));
    }

    /// <summary>
    /// A misspelt key throws instead of quietly reading a default. "istasyonLevel" fails as well,
    /// because a per-item key is known only with its number, as in "istasyonLevel3".
    /// </summary>
    [Fact]
    public void AKeyTheTableDoesNotKnowFailsLoudly()
    {
        Assert.Throws<KeyNotFoundException>(() => SaveGateway.GetInt("AktfAge"));
        Assert.Throws<KeyNotFoundException>(() => SaveGateway.Seed("istasyonLevel", 1));
    }

    /// <summary>
    /// The first four texts are well-formed dates at the very ends of DateTime's range, so parsing
    /// alone would accept them; the gateway has to refuse them by value.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31T23:59:59.9999999")]
    [InlineData("9999-12-31T23:59:59.9999999Z")]
    [InlineData("0001-01-01T00:00:00.0000000")]
    [InlineData("12/31/9999 23:59:59")]
    [InlineData("yesterday")]
    public void DatesTheGameCannotHaveWrittenAreUnreadable(string text)
    {
        var local = SaveKeys.For(SaveKeys.StationUnlockTimeSaveBase, 2);
        _store.SetString(local, text);
        _store.SetString(SaveKeys.EarnTimerPUS, text);
        Assert.False(SaveGateway.TryGetLocal(local, out _));
        Assert.False(SaveGateway.TryGetUtc(SaveKeys.EarnTimerPUS, out _));
        Assert.Equal(1, LinesNaming(local));
    }

    [Fact]
    public void DatesRoundTripAndTheNeverSeedIsNoDamage()
    {
        var now = new DateTime(2026, 12, 24, 7, 30, 15, DateTimeKind.Utc);
        SaveSlotTests.Slot(SaveKeys.timesaved).SetUtc(now);
        Assert.True(SaveGateway.TryGetUtc(SaveKeys.timesaved, out var back));
        Assert.Equal(now, back);

        var key = SaveKeys.For(SaveKeys.StationUnlockTimeSaveBase, 1);
        var local = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);
        SaveSlotTests.Slot(key).SetLocal(local);
        Assert.True(SaveGateway.TryGetLocal(key, out var localBack));
        // DateTime equality compares ticks and ignores Kind, so this proves the clock reading
        // only.
        Assert.Equal(local, localBack);

        // "0" is refused like damage but must not be logged, which the empty log below confirms.
        _store.SetString(SaveKeys.timesaved, "0"); // the first launch's "never"
        Assert.False(SaveGateway.TryGetUtc(SaveKeys.timesaved, out _));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void ReadingASoundKeyAllocatesNothing()
    {
        var level = SaveKeys.For(SaveKeys.istasyonLevelBase, 3);
        _store.SetInt(level, 4);
        _store.SetString(SaveKeys.Cash, "1234.5");
        // Warm-up: one-time costs such as static set-up and first-call work are paid here, before
        // the measurement starts.
        for (var i = 0; i < 5000; i++) { SaveGateway.GetInt(level); SaveGateway.GetDouble(SaveKeys.Cash); SaveGateway.Has(level); SaveGateway.GetInt(SaveKeys.AktifAge); }

        // The counter belongs to this thread, so tests running in parallel don't disturb it. The
        // measured loop covers GetInt and Has.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            SaveGateway.GetInt(level);
            SaveGateway.Has(level);
            SaveGateway.GetInt(SaveKeys.AktifAge);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void EveryKeyHasASoundSeedInsideItsOwnRange()
    {
        foreach (var k in SaveKeys.All)
        {
            Assert.True(k.Min <= k.Max, k.Key);
            // Rows without a seed, and text rows whose seed is no number, have nothing to compare
            // with a range. A numeric text seed such as Cash's "6000" is still checked.
            if (k.Seed == null || k.Kind == StoredKind.Text && !double.TryParse(k.Seed, NumberStyles.Float, CultureInfo.InvariantCulture, out _)) continue;
            Assert.InRange(k.SeedNumber, k.Min, k.Max);
            // The value for damage can differ from the seed, as with SecondlyCash, so it needs its
            // own range check.
            Assert.InRange(k.DamagedNumber, k.Min, k.Max);
        }
    }
}
