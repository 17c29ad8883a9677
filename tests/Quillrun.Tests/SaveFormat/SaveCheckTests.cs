/*
 * Builds saves as lists of key, kind and value, and holds SaveCheck to accepting them or refusing
 * them for a set reason. PlayedSave makes the accepted base; With replaces keys in it and Unknown
 * makes padding to append. HostileSave turns a case name from the Hostile table into its save.
 * Saves reach the check by two routes: CheckBytes takes the file bytes from SaveFileBytes.Write,
 * while Check takes the entries directly. The route matters, since the same flood of keys can be
 * refused for a different reason on each.
 */
using System.Globalization;

namespace Quillrun.Tests.SaveFormat;

/// <summary>
/// The one check for a save from outside (import, cloud download, restore, an upload on the server):
/// a played save passes; impossible values, saves that are no game of ours and saves padded with
/// keys the game does not know are refused, naming the key.
/// </summary>
public class SaveCheckTests
{
    /// <summary>A fresh game's seeds plus two opened stations, as the game would have written them.</summary>
    internal static List<(string Key, StoredKind Kind, object Value)> PlayedSave()
    {
        // Keyed by name so that the steps below can overwrite a seed: assigning through the
        // indexer replaces an earlier value, and no key can appear twice in the result.
        var map = new Dictionary<string, (StoredKind, object)>(StringComparer.Ordinal);
        foreach (var k in SaveKeys.FirstLaunch)
        {
            // A key without a seed gets an arbitrary whole number, whatever its kind. This has to
            // come before the switch, because int.Parse and float.Parse throw on null.
            if (k.Seed == null) { map[k.Key] = (StoredKind.Int, 12345); continue; }
            // Seeds are text, so each is parsed into the type its kind calls for. The invariant
            // culture keeps a decimal point readable on a machine whose own culture uses a comma.
            map[k.Key] = k.Kind switch
            {
                StoredKind.Int => (k.Kind, int.Parse(k.Seed, CultureInfo.InvariantCulture)),
                StoredKind.Float => (k.Kind, float.Parse(k.Seed, CultureInfo.InvariantCulture)),
                _ => (k.Kind, (object)k.Seed),
            };
        }
        for (var n = 1; n <= 2; n++)
        {
            map[SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n)] = (StoredKind.Int, 1);
            map[SaveKeys.For(SaveKeys.istasyonLevelBase, n)] = (StoredKind.Int, 25);
            // The value is a float and differs by station: 2 for station 1, 3 for station 2.
            map[SaveKeys.For(SaveKeys.istasyonTrenBeklemeSuresiBase, n)] = (StoredKind.Float, n + 1f);
        }
        map[SaveKeys.Cash] = (StoredKind.Text, "123456789");
        map[SaveKeys.PlayerName] = (StoredKind.Text, "Ada");
        return map.Select(kv => (kv.Key, kv.Value.Item1, kv.Value.Item2)).ToList();
    }

    /// <summary>
    /// A played save with the given entries put in. The old entry is removed before the new one is
    /// added, so the key stays unique, moves to the end of the list, and may change its kind as
    /// well as its value.
    /// </summary>
    private static List<(string Key, StoredKind Kind, object Value)> With(params (string Key, StoredKind Kind, object Value)[] changes)
    {
        var save = PlayedSave();
        foreach (var c in changes)
        {
            save.RemoveAll(e => e.Key == c.Key);
            save.Add(c);
        }
        return save;
    }

    /// <summary>
    /// Padding entries named padding0x, padding1x and so on. Size and count are set apart: 40
    /// entries of 26,000 characters make 1,040,000 characters of values from few keys, while 70,000
    /// entries of 8 make a flood of keys.
    /// </summary>
    private static List<(string Key, StoredKind Kind, object Value)> Unknown(int count, int valueLength = 8)
        => Enumerable.Range(0, count).Select(i => ("padding" + i.ToString(CultureInfo.InvariantCulture) + "x", StoredKind.Text, (object)new string('z', valueLength))).ToList();

    [Fact]
    public void APlayedSavePassesAndReadsBackWhole()
    {
        var bytes = SaveFileBytes.Write(PlayedSave());
        Assert.Null(SaveCheck.CheckBytes(bytes, out var entries));
        Assert.Equal(PlayedSave().Count, entries.Count);
        // A few keys of another version of the game are no reason to refuse a save.
        Assert.Null(SaveCheck.Check(PlayedSave().Concat(Unknown(SaveCheck.MaxUnknownKeys))));
    }

    /// <summary>Every case: the save, the reason, the key the refusal names (null: none).</summary>
    public static TheoryData<string, SaveRefusalReason, string> Hostile => new()
    {
        { "cash NaN", SaveRefusalReason.NotANumber, SaveKeys.Cash },
        { "cash Infinity", SaveRefusalReason.NotANumber, SaveKeys.Cash },
        { "cash 1e999", SaveRefusalReason.NotANumber, SaveKeys.Cash },
        { "cash negative", SaveRefusalReason.OutOfRange, SaveKeys.Cash },
        { "cash a word", SaveRefusalReason.NotANumber, SaveKeys.Cash },
        { "age 0", SaveRefusalReason.OutOfRange, SaveKeys.AktifAge },
        { "age 99", SaveRefusalReason.OutOfRange, SaveKeys.AktifAge },
        { "tokens -5", SaveRefusalReason.OutOfRange, SaveKeys.JETON },
        { "train model 999", SaveRefusalReason.OutOfRange, SaveKeys.TrainModel },
        { "one key", SaveRefusalReason.NoGame, SaveKeys.AktifAge },
        { "no keys", SaveRefusalReason.NoGame, SaveKeys.FirstLoad },
        { "no cash", SaveRefusalReason.NoGame, SaveKeys.Cash },
        { "another program", SaveRefusalReason.NotThisGame, null },
        { "1 MB of unknown keys", SaveRefusalReason.CannotRead, null },
        { "70,000 unknown keys", SaveRefusalReason.CannotRead, null },
        { "70,000 station numbers", SaveRefusalReason.CannotRead, null },
        { "a few hundred unknown keys", SaveRefusalReason.NotThisGame, null },
        { "a long text", SaveRefusalReason.TooLong, SaveKeys.PlayerName },
    };

    /// <summary>
    /// Needs an arm for every name in Hostile, since an unlisted name throws. The three NoGame
    /// cases also fix which missing key is named first: an empty save names FirstLoad, and one
    /// holding only FirstLoad names AktifAge although Cash is missing too. The long text is one
    /// character over the limit, the shortest that must be refused.
    /// </summary>
    internal static List<(string Key, StoredKind Kind, object Value)> HostileSave(string name) => name switch
    {
        "cash NaN" => With((SaveKeys.Cash, StoredKind.Text, "NaN")),
        "cash Infinity" => With((SaveKeys.Cash, StoredKind.Text, "Infinity")),
        "cash 1e999" => With((SaveKeys.Cash, StoredKind.Text, "1e999")),
        "cash negative" => With((SaveKeys.Cash, StoredKind.Text, "-1000")),
        "cash a word" => With((SaveKeys.Cash, StoredKind.Text, "plenty")),
        "age 0" => With((SaveKeys.AktifAge, StoredKind.Int, 0)),
        "age 99" => With((SaveKeys.AktifAge, StoredKind.Int, 99)),
        "tokens -5" => With((SaveKeys.JETON, StoredKind.Int, -5)),
        "train model 999" => With((SaveKeys.TrainModel, StoredKind.Int, 999)),
        "one key" => new() { (SaveKeys.FirstLoad, StoredKind.Int, 1) },
        "no keys" => new(),
        "no cash" => PlayedSave().Where(e => e.Key != SaveKeys.Cash).ToList(),
        // Another program's save in the same format: the three keys are there, little else of ours.
        "another program" => new List<(string, StoredKind, object)>
        {
            (SaveKeys.FirstLoad, StoredKind.Int, 1), (SaveKeys.AktifAge, StoredKind.Int, 1), (SaveKeys.Cash, StoredKind.Text, "10"),
            ("volume", StoredKind.Float, 0.5f), ("highscore", StoredKind.Int, 900), ("player", StoredKind.Text, "x"),
            ("level", StoredKind.Int, 3), ("unlockedSkins", StoredKind.Text, "1,2"),
        },
        "1 MB of unknown keys" => PlayedSave().Concat(Unknown(40, 26_000)).ToList(),
        "70,000 unknown keys" => PlayedSave().Concat(Unknown(70_000)).ToList(),
        "70,000 station numbers" => PlayedSave().Concat(Enumerable.Range(8, 70_000)
            .Select(n => (SaveKeys.For(SaveKeys.istasyonLevelBase, n), StoredKind.Int, (object)1))).ToList(),
        "a few hundred unknown keys" => PlayedSave().Concat(Unknown(300)).ToList(),
        "a long text" => With((SaveKeys.PlayerName, StoredKind.Text, new string('a', SaveCheck.MaxTextLength + 1))),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileSaveIsRefusedNamingItsKey(string name, SaveRefusalReason reason, string key)
    {
        var refusal = SaveCheck.CheckBytes(SaveFileBytes.Write(HostileSave(name)), out var entries);
        Assert.NotNull(refusal);
        Assert.Null(entries);
        Assert.Equal(reason, refusal.Reason);
        // A null key in the table means the case makes no claim about which key is named; only the
        // reason is checked.
        if (key != null)
        {
            Assert.Equal(key, refusal.Key);
            Assert.Contains("\u201C" + key + "\u201D", refusal.ToString());
        }
    }

    /// <summary>
    /// One key over the limit is the smallest count that must be refused; the test of the played
    /// save covers the limit itself, which passes.
    /// </summary>
    [Theory]
    [InlineData(70_000)]
    [InlineData(SaveCheck.MaxUnknownKeys + 1)]
    public void FarTooManyUnknownKeysAreRefusedEvenWithinTheSizeLimit(int count)
    {
        // Short keys: the file may be small, the check counts the keys themselves.
        var save = PlayedSave().Concat(Enumerable.Range(0, count).Select(i => ("u" + i.ToString(CultureInfo.InvariantCulture), StoredKind.Int, (object)0)));
        // Checks the entries without writing a file. Through CheckBytes, 70,000 unknown keys end
        // in CannotRead, so NotThisGame for that many can only be seen here.
        var refusal = SaveCheck.Check(save);
        Assert.Equal(SaveRefusalReason.NotThisGame, refusal?.Reason);
    }

    [Fact]
    public void APerItemKeyCountsAsTheGamesOnlyWithAnItemNumberTheGameUses()
    {
        // Stations 8 to 407, clear of the two the played save already holds.
        var many = PlayedSave().Concat(Enumerable.Range(8, 400)
            .Select(n => (SaveKeys.For(SaveKeys.istasyonLevelBase, n), StoredKind.Int, (object)1)));
        Assert.Equal(SaveRefusalReason.NotThisGame, SaveCheck.Check(many)?.Reason);
        // Numbers written with a leading zero, from istasyonLevel00 to istasyonLevel064, do not
        // pass as station numbers. The case relies on MaxUnknownKeys being below 65.
        Assert.Equal(SaveRefusalReason.NotThisGame,
            SaveCheck.Check(PlayedSave().Concat(Enumerable.Range(0, 65).Select(i => ("istasyonLevel0" + i.ToString(CultureInfo.InvariantCulture), StoredKind.Int, (object)1))))?.Reason);
        Assert.Null(SaveCheck.Check(With((SaveKeys.For(SaveKeys.StatAgeTimeBase, 7), StoredKind.Text, "12"))));
    }
}
