using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Core;

/// <summary>
/// Damaged and hand-edited saves loaded through the real start-up (the loading screen, then the
/// age scene it picks): the game starts, shows sound figures, prices its stations soundly, lets
/// the player buy, and writes only sound values back.
/// </summary>
public class DamagedSaveTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Damage { Missing, WrongKind, NaN, PlusInfinity, MinusInfinity, BelowRange, AboveRange }

    /// <summary>A save that has been played a while (station 1 open), its language chosen.</summary>
    private void PlayedSave()
    {
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetString(SaveKeys.Cash, "20000");
        Prefs.SetString(SaveKeys.SecondlyCash, "250");
    }

    /// <summary>Every seeded key damaged the same way.</summary>
    private static void DamageAll(Damage damage)
    {
        foreach (var entry in SaveKeys.FirstLaunch.DistinctBy(e => e.Key))
        {
            var key = entry.Key;
            if (key == SaveKeys.FirstLoad) continue; // without it the save is a first launch, seeded afresh
            DamageOne(entry, damage);
        }
    }

    private static void DamageOne(SavedKey entry, Damage damage)
    {
        var key = entry.Key;
        bool number = entry.Kind != StoredKind.Text || double.TryParse(entry.Seed, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        switch (damage)
        {
            case Damage.Missing:
                Prefs.DeleteKey(key);
                break;
            case Damage.WrongKind:
                if (entry.Kind == StoredKind.Text) Prefs.SetInt(key, 5);
                else Prefs.SetString(key, "5");
                break;
            case Damage.NaN:
            case Damage.PlusInfinity:
            case Damage.MinusInfinity:
                var v = damage == Damage.NaN ? double.NaN : damage == Damage.PlusInfinity ? double.PositiveInfinity : double.NegativeInfinity;
                if (entry.Kind == StoredKind.Float) Prefs.SetFloat(key, (float)v);
                else if (entry.Kind == StoredKind.Text && number) Prefs.SetString(key, v.ToString(CultureInfo.InvariantCulture));
                else if (entry.Kind == StoredKind.Int) Prefs.SetInt(key, damage == Damage.MinusInfinity ? int.MinValue : int.MaxValue);
                break;
            case Damage.BelowRange:
            case Damage.AboveRange:
                double out_ = damage == Damage.BelowRange ? entry.Min - 1e6 : entry.Max * 10;
                if (entry.Kind == StoredKind.Int) Prefs.SetInt(key, (int)Math.Clamp(out_, int.MinValue, int.MaxValue));
                else if (entry.Kind == StoredKind.Float) Prefs.SetFloat(key, (float)Math.Clamp(out_, float.MinValue, float.MaxValue));
                else if (number) Prefs.SetString(key, (damage == Damage.BelowRange ? -1e308 : 1e308).ToString("R", CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>Boots the loading screen and runs it into the age scene it picks.</summary>
    private string StartGame()
    {
        _host.Boot("Loading");
        Assert.True(_host.StepUntil(() => World.ActiveScene.name.StartsWith("Oyun", StringComparison.Ordinal), 30f),
            "the game never left " + World.ActiveScene.name);
        _host.Step(30);
        return World.ActiveScene.name;
    }

    private static void AssertSoundFigures()
    {
        foreach (var (name, value) in new[] { ("cash", GameManager.Para), ("reputation", GameManager.Reputation), ("income", GameManager.SecondlyCash) })
        {
            Assert.True(double.IsFinite(value) && value >= 0 && value <= SaveGateway.MaxAmount, $"{name} {value}");
        }
        Assert.InRange(GameManager.Jeton, 0, int.MaxValue);
        Assert.InRange(GameManager.katmanKac, 1f, 500f);
        Assert.InRange(GameManager.Level, 1, int.MaxValue);
        Assert.InRange(TrainController.MaxTrenHizi, 1f, 1e6f);
        Assert.InRange(TrainController.TrenMaxYolcuSayisi, 10, int.MaxValue);
        var hud = SceneObject.FindIncludingInactive(HudScene.CashTextName).GetComponent<Quillrun.Engine.Ui.Text>().text;
        foreach (var bad in new[] { "Infinity", "NaN", "∞", "-" })
            Assert.DoesNotContain(bad, hud);
    }

    private static void AssertSoundPrices()
    {
        for (int n = 1; n <= 6; n++)
        {
            var station = SceneObject.FindIncludingInactive("StationControl" + n).GetComponent<StationControl>();
            Assert.True(double.IsFinite(station.SonFiyat) && station.SonFiyat > 0, $"station {n} costs {station.SonFiyat}");
        }
    }

    /// <summary>Every number the store holds now is one the game can reach.</summary>
    private void AssertSavedBackSound()
    {
        foreach (var (key, kind, value) in _host.Store.Entries())
        {
            var entry = SaveKeys.Describe(key);
            Assert.True(entry != null, "unknown key " + key);
            double v;
            if (kind == StoredKind.Int) v = (int)value;
            else if (kind == StoredKind.Float) v = (float)value;
            else if (!double.TryParse((string)value, NumberStyles.Float, CultureInfo.InvariantCulture, out v)) continue;
            if (kind != entry.Kind) continue; // a key the game did not rewrite keeps its damage, and reads soundly
            // The keys the game wrote in the session (the never-read "SavedSecondlyCash" keeps what it held).
            if (entry.Key is SaveKeys.Cash or SaveKeys.SecondlyCash or SaveKeys.Reputation or SaveKeys.timesaved
                || key.StartsWith(SaveKeys.SatinAlinanistasyonBase, StringComparison.Ordinal))
                Assert.True(double.IsFinite(v) && v >= entry.Min && v <= entry.Max, $"{key} saved back as {value}");
        }
    }

    /// <summary>Buys station 1 through its sign and the buying panel, as a player does.</summary>
    private void BuyStationOne()
    {
        GameManager.SetCash(Math.Max(GameManager.Para, 1e6));
        var station = SceneObject.FindIncludingInactive("StationControl1").GetComponent<StationControl>();
        if (station.IsOpened || SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1))) return;
        var before = GameManager.Para;
        _host.Click("BuyButton1");
        _host.StepSeconds(1f);
        _host.Click("BuyStationButton");
        _host.Step(2);
        Assert.True(SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1)), "station 1 was not bought");
        Assert.Equal(before - station.SonFiyat, GameManager.Para, 6);
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.WrongKind)]
    [InlineData(Damage.NaN)]
    [InlineData(Damage.PlusInfinity)]
    [InlineData(Damage.MinusInfinity)]
    [InlineData(Damage.BelowRange)]
    [InlineData(Damage.AboveRange)]
    public void ASaveWithEveryKeyDamagedStartsSoundlyAndSavesSoundValuesBack(Damage damage)
    {
        PlayedSave();
        DamageAll(damage);

        var scene = StartGame();

        Assert.Equal(LoadingStart.GameSceneName(GameManagerTestsAge()), scene);
        AssertSoundFigures();
        AssertSoundPrices();
        BuyStationOne();
        _host.StepSeconds(62f); // past the minute's autosave
        AssertSoundFigures();
        AssertSavedBackSound();
        // Each repaired key said so once, however often it was read.
        foreach (var key in Log.Lines.Where(l => l.StartsWith("save: \"", StringComparison.Ordinal)).Select(l => l.Split('"')[1]))
            Assert.Single(Log.Lines, l => l.StartsWith("save: \"" + key + "\"", StringComparison.Ordinal));
    }

    private static int GameManagerTestsAge() => SaveGateway.GetInt(SaveKeys.AktifAge);

    [Theory]
    [InlineData("0", 1)]
    [InlineData("-3", 1)]
    [InlineData("99", 7)]
    [InlineData("4", 4)]
    public void AnAgeOutsideOneToSevenPricesStationsAsTheNearestAge(string saved, int age)
    {
        PlayedSave();
        Prefs.SetInt(SaveKeys.AktifAge, int.Parse(saved, CultureInfo.InvariantCulture));
        Prefs.DeleteKey(SaveKeys.KatmanKac);

        Assert.Equal("Oyun" + age, StartGame());
        Assert.Equal(LoadingStart.KatmanForAge(age), GameManager.katmanKac);
        var station1 = SceneObject.FindIncludingInactive("StationControl1").GetComponent<StationControl>();
        Assert.Equal(station1._Fiyat * age, station1.SonFiyat, 6);
        AssertSoundPrices();

        // Buying at a sound price takes cash, never gives it.
        BuyStationOne();
        Assert.True(GameManager.Para < 1e6);
    }

    [Theory]
    [InlineData("-1e308")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("NaN")]
    [InlineData("1e309")]
    public void ACashTotalThatIsNoSoundAmountReadsAsTheSeedAndBuysNormally(string saved)
    {
        PlayedSave();
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        Prefs.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1), 1);
        Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1), 1);
        Prefs.SetString(SaveKeys.Cash, saved);

        StartGame();

        Assert.Equal(6000, GameManager.Para);
        _host.StepSeconds(2f);
        Assert.Equal(TopCanvasController.CashText(6000), _host.Text(HudScene.CashTextName));
        Assert.Single(Log.Lines, l => l.StartsWith("save: \"Cash\"", StringComparison.Ordinal));

        _host.StepSeconds(62f);
        Assert.Equal("6000", Prefs.GetString(SaveKeys.Cash));
    }

    /// <summary>
    /// Levels and multipliers the keys table lets a save hold (an import or a cloud copy passes
    /// them) but whose payouts no double can hold: the line's earnings overflow. The player keeps
    /// the cash they had, in play and in the save, and never finds 6,000 after the next autosave.
    /// </summary>
    [Theory]
    [InlineData("GameManagerLevel", 1000000)]
    [InlineData("istasyonLevel1", 1000000)]
    [InlineData("istasyonMegaKazancKacX1", int.MaxValue)]
    [InlineData("TrenKonfor1", int.MaxValue)]
    public void PayoutsPastWhatANumberHoldsNeverTakeTheCash(string key, int value)
    {
        TestHost.WriteSaveLines(_host.Store, "scripts/late-ages.save");
        Prefs.SetInt(key, value);
        Assert.Null(SaveCheck.Check(_host.Store.Entries()));

        StartGame();
        _host.StepSeconds(70f); // payouts at every station, and the minute's autosave
        // Station 1 bought up past its 50th level: the mega milestone adds to the multiplier.
        _host.Click("GuideSecondPartClose");
        _host.Click("UpgradeStationButton1");
        _host.StepSeconds(0.5f);
        _host.Click("StationBuyAmountMax");
        _host.Click("UpgradeBusSpeed");
        _host.StepSeconds(0.5f);
        _host.Click("StationPanelClose");
        var afterBuying = GameManager.Para;
        Assert.True(afterBuying > 0, "cash after buying " + afterBuying);
        _host.StepSeconds(70f);

        // From here the line only earns: the cash, in play and saved, is at least what buying left.
        Assert.True(double.IsFinite(GameManager.Para) && GameManager.Para >= afterBuying, "cash in play " + GameManager.Para);
        var saved = SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), double.NaN);
        Assert.True(saved >= afterBuying, "cash saved as " + Prefs.GetString(SaveKeys.Cash));
        AssertSoundFigures();
    }

    [Fact]
    public void ABoughtStationStillBehindItsTimerMakesTheGameNoLongerNew()
    {
        // A new player buys station 1 and closes the game during its six-second timer.
        _host.Boot("Loading");
        Assert.True(_host.StepUntil(() => World.ActiveScene.name == "Lang", 30f));
        _host.Click("Button_eng");
        Assert.True(_host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        _host.Step(10);
        Assert.Equal(6010, GameManager.Para);
        // The tour's first two messages lead to the first station's buy sign.
        _host.Click("GuideNext1");
        _host.Click("GuideNext2");
        _host.Click("BuyButton1");
        _host.StepSeconds(1f);
        _host.Click("BuyStationButton");
        _host.StepSeconds(2f);
        Assert.Equal(1010, GameManager.Para);
        Assert.False(SaveGateway.Has(SaveKeys.For(SaveKeys.StationUnlockedBase, 1)));
        GameManager.AutosaveNow();
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("save: ", StringComparison.Ordinal));

        // The next start: the station is still bought, and the cash is what was left, not 6,010 again.
        var store = _host.Store;
        _host.Dispose();
        using var again = new TestHost(store);
        again.Boot("Loading");
        Assert.True(again.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        again.Step(10);
        Assert.Equal(1010, GameManager.Para);
        Assert.Equal("1010", Prefs.GetString(SaveKeys.Cash));
        again.Fakes.Clock.Advance(TimeSpan.FromSeconds(8));
        again.StepSeconds(2f);
        Assert.True(SaveGateway.Has(SaveKeys.For(SaveKeys.StationUnlockedBase, 1)), "the timer went on and opened the station");

        // A clean game's keys were each written sound, and none needed repair.
        again.StepSeconds(62f);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("save: ", StringComparison.Ordinal));
    }
}
