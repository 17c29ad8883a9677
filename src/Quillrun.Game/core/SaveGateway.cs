using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;

namespace Quillrun.Game.Core;

/// <summary>
/// The one way the game reads and writes its save. Every key is described in
/// <see cref="SaveKeys.All"/> (kind, seed, sound range, writer); a read never returns a value
/// the game cannot reach.
/// <code>
/// int age      = SaveGateway.GetInt(SaveKeys.AktifAge);              // 1..7 whatever the file holds
/// double cash  = SaveGateway.GetDouble(SaveKeys.Cash);               // finite, 0..MaxAmount
/// float wait   = SaveGateway.GetFloat(key, n + 1);                   // seed computed by the caller
/// bool bought  = SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n)); // flags: existence
/// if (SaveGateway.TryGetLocal(key, out var started)) ...             // dates: false when unreadable
/// Saves.Hired[n].SetFlag();                                          // writes: only through the writer's own
///                                                                    // handles (SaveSlot, see SaveOwner)
/// SaveGateway.Seed(key, 1);                                          // first values: first launch, migrations,
///                                                                    // a new item, what a section change writes back
/// </code>
/// A missing key, a key of another kind, text that is no number and a number that is not
/// finite read as the key's seed; a number outside the key's range reads as the nearest bound
/// (or the seed, for keys marked so). Each such repair logs one line naming the key, once per
/// key per run. Writes are kept sound the same way (a NaN is never written) and are made only
/// through a <see cref="SaveSlot"/>, which only the class the table names as the key's writer can
/// make (<see cref="SaveOwner"/>): a write from another class does not compile. A new key goes into <see cref="SaveKeys.All"/> first:
/// a key the table does not know throws, so a typo fails the first test that reaches it.
/// Behaviours never call <see cref="Prefs"/> directly; only <see cref="GameBoot"/> sets the store.
/// </summary>
public static class SaveGateway
{
    /// <summary>Largest amount of cash, reputation or income the game treats as sound (the HUD's last suffix ends near 1e306).</summary>
    public const double MaxAmount = SaveKeys.MaxAmount;

    /// <summary>Earliest and latest dates the game can have written (outside them a date is unreadable).</summary>
    public static readonly DateTime EarliestDate = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime LatestDate = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    // ---- existence ------------------------------------------------------------------------

    /// <summary>True when the key exists (flags are kept by existence).</summary>
    public static bool Has(string key)
    {
        Describe(key);
        return Prefs.Store.HasKey(key);
    }

    // ---- reads ------------------------------------------------------------------------------

    /// <summary>An int key, as the table's seed when missing or damaged, kept inside its range.</summary>
    public static int GetInt(string key) => GetInt(key, Describe(key), null);

    /// <summary>An int key whose first value the caller computes (no seed in the table).</summary>
    public static int GetInt(string key, int seed) => GetInt(key, Describe(key), seed);

    /// <summary>A float key, as the table's seed when missing or damaged, kept inside its range.</summary>
    public static float GetFloat(string key) => GetFloat(key, Describe(key), null);

    /// <summary>A float key whose first value the caller computes (a station's waiting time of N + 1).</summary>
    public static float GetFloat(string key, float seed) => GetFloat(key, Describe(key), seed);

    /// <summary>A double kept as text (cash, reputation, income): finite and inside its range.</summary>
    public static double GetDouble(string key)
    {
        var entry = Describe(key);
        if (!Prefs.Store.TryGet(key, out var kind, out var value))
            return Missing(key, entry, entry.SeedNumber);
        double damaged = entry.DamagedNumber;
        if (kind != StoredKind.Text) return WrongKind(key, kind, damaged);
        double v = SaveKeys.ParseDouble((string)value, double.NaN);
        if (double.IsNaN(v) && !IsNaNText((string)value))
            return Fresh(key) ? Repaired(key, "holds \"" + Clip((string)value) + "\", no number", damaged) : damaged;
        return InRange(key, entry, v, damaged);
    }

    /// <summary>A plain text key (a name, an id); the seed, or "" when missing or of another kind.</summary>
    public static string GetText(string key)
    {
        var entry = Describe(key);
        var seed = entry.Seed ?? "";
        if (!Prefs.Store.TryGet(key, out var kind, out var value)) return entry.Seed != null ? MissingText(key, seed) : seed;
        if (kind != StoredKind.Text)
        {
            if (Fresh(key)) Report(key, "is kept as " + kind + ", not text; reading \"" + seed + "\"");
            return seed;
        }
        return (string)value;
    }

    /// <summary>A UTC time kept as text. False when missing, unreadable or outside the dates the game can have written.</summary>
    public static bool TryGetUtc(string key, out DateTime utc)
    {
        utc = default;
        if (!TryGetDateText(key, out var text)) return false;
        if (SaveKeys.TryParseUtc(text, out var parsed) && parsed >= EarliestDate && parsed < LatestDate)
        {
            utc = parsed;
            return true;
        }
        ReportUnreadableDate(key, text);
        return false;
    }

    /// <summary>A local time kept as text (the unlock timers). False when missing, unreadable or out of range.</summary>
    public static bool TryGetLocal(string key, out DateTime local)
    {
        local = default;
        if (!TryGetDateText(key, out var text)) return false;
        // The range test comes first: converting the largest dates between local and UTC throws.
        if (TryParseLocalInRange(text, out var parsed))
        {
            local = parsed;
            return true;
        }
        ReportUnreadableDate(key, text);
        return false;
    }

    // ---- writes ---------------------------------------------------------------------------------
    // A key is written only through its writer's handle (SaveSlot.Of / SaveSlot.Each in a private
    // SaveOwner class of the writer): there is no write by key text here.

    // ---- seeding (first launch, migrations, a new item's first values) --------------------------

    /// <summary>
    /// Writes a key's first value (first launch, a migration, a station's opening, the keys a
    /// section change writes back into the wiped save); no writer check, but still kept sound.
    /// </summary>
    public static void Seed(string key, int value) => Prefs.Store.SetInt(key, SoundInt(key, Describe(key), value));

    public static void Seed(string key, float value) => Prefs.Store.SetFloat(key, SoundFloat(key, Describe(key), value));

    /// <summary>Writes a text key's first value as it stands ("6000", "0").</summary>
    public static void SeedText(string key, string value)
    {
        Describe(key);
        Prefs.Store.SetString(key, value ?? "");
    }

    /// <summary>Writes the table's seed of a key, with the kind the table gives.</summary>
    public static void SeedFromTable(string key)
    {
        var entry = Describe(key);
        if (entry.Seed == null) throw new InvalidOperationException("save key \"" + key + "\" has no seed");
        switch (entry.Kind)
        {
            case StoredKind.Int: Seed(key, int.Parse(entry.Seed, NumberStyles.Integer, CultureInfo.InvariantCulture)); break;
            case StoredKind.Float: Seed(key, float.Parse(entry.Seed, NumberStyles.Float, CultureInfo.InvariantCulture)); break;
            default: SeedText(key, entry.Seed); break;
        }
    }

    /// <summary>
    /// Replaces the whole save with <paramref name="contents"/> in one durable write (a section
    /// change): after it the save holds exactly those keys, and a game stopped at any moment
    /// leaves either the old save whole or the new one whole. Each key was checked against the
    /// table as it was added. True when the new save reached the disk.
    /// </summary>
    public static bool ReplaceAll(SaveContents contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        return Prefs.Store.ReplaceAll(contents.Entries);
    }

    /// <summary>Whether the player's progress reaches the disk (the HUD's notice shows when it does not).</summary>
    public static SaveTrouble Trouble => Prefs.Store.Trouble;

    /// <summary>Where the save lives, for the notice; null for a store in memory.</summary>
    public static string Location => Prefs.Store.Location;

    /// <summary>Writes pending changes now (the window is closing).</summary>
    public static void Flush() => Prefs.Store.Flush();

    // ---- the table ----------------------------------------------------------------------------

    /// <summary>The table's entry for a concrete key; throws for a key the table does not know.</summary>
    public static SavedKey Describe(string key) =>
        SaveKeys.Describe(key) ?? throw new KeyNotFoundException("save key \"" + key + "\" is not in SaveKeys.All");

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        Reported.Clear();
    }

    static SaveGateway() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);

    // ---- repairs ------------------------------------------------------------------------------

    private static int GetInt(string key, SavedKey entry, int? callerSeed)
    {
        if (!Prefs.Store.TryGet(key, out var kind, out var value))
            return (int)Missing(key, entry, callerSeed ?? entry.SeedNumber);
        double damaged = callerSeed ?? entry.DamagedNumber;
        if (kind != StoredKind.Int) return (int)WrongKind(key, kind, damaged);
        return (int)InRange(key, entry, (int)value, damaged);
    }

    private static float GetFloat(string key, SavedKey entry, float? callerSeed)
    {
        if (!Prefs.Store.TryGet(key, out var kind, out var value))
            return (float)Missing(key, entry, callerSeed ?? entry.SeedNumber);
        double damaged = callerSeed ?? entry.DamagedNumber;
        if (kind != StoredKind.Float) return (float)WrongKind(key, kind, damaged);
        return (float)InRange(key, entry, (float)value, damaged);
    }

    private static double Missing(string key, SavedKey entry, double seed)
    {
        // Keys that start absent are expected to be missing until first written.
        if (entry.Seed != null && Fresh(key)) Report(key, "is missing; reading " + Show(seed));
        return seed;
    }

    private static string MissingText(string key, string seed)
    {
        if (Fresh(key)) Report(key, "is missing; reading \"" + seed + "\"");
        return seed;
    }

    private static double WrongKind(string key, StoredKind kind, double seed) =>
        Fresh(key) ? Repaired(key, "is kept as " + kind + ", not as the table says", seed) : seed;

    private static double Repaired(string key, string what, double seed)
    {
        if (Fresh(key)) Report(key, what + "; reading " + Show(seed));
        return seed;
    }

    private static double InRange(string key, SavedKey entry, double v, double seed)
    {
        if (!double.IsFinite(v)) return Fresh(key) ? Repaired(key, "holds " + Show(v), seed) : seed;
        if (v >= entry.Min && v <= entry.Max) return v;
        double sound = SeedsWhenOut(entry, v) ? seed : Math.Clamp(v, entry.Min, entry.Max);
        return Fresh(key) ? Repaired(key, "holds " + Show(v) + ", outside " + Show(entry.Min) + " to " + Show(entry.Max), sound) : sound;
    }

    // An amount past the top is a fortune, not damage: it is kept at the top, never swapped for
    // the first value (a player that rich must not reload to 6,000). Below the bottom, and for
    // codes such as the language, the first value stands.
    private static bool SeedsWhenOut(SavedKey entry, double v)
        => entry.OutOfRangeIsSeed && !(entry.Kind == StoredKind.Text && v > entry.Max);

    internal static int SoundInt(string key, SavedKey entry, int value)
    {
        if (value >= entry.Min && value <= entry.Max) return value;
        double seed = entry.OutOfRangeIsSeed ? entry.DamagedNumber : Math.Clamp(value, entry.Min, entry.Max);
        if (Fresh(key)) Report(key, "was to be written as " + Show(value) + "; writing " + Show(seed));
        return (int)seed;
    }

    internal static float SoundFloat(string key, SavedKey entry, float value)
    {
        if (float.IsFinite(value) && value >= entry.Min && value <= entry.Max) return value;
        double sound = !float.IsFinite(value) || entry.OutOfRangeIsSeed ? entry.DamagedNumber : Math.Clamp(value, entry.Min, entry.Max);
        if (Fresh(key)) Report(key, "was to be written as " + Show(value) + "; writing " + Show(sound));
        return (float)sound;
    }

    internal static double SoundDouble(string key, SavedKey entry, double value)
    {
        if (double.IsFinite(value) && value >= entry.Min && value <= entry.Max) return value;
        // Positive infinity is a fortune past the top like any other (kept at the top); NaN and
        // minus infinity take the first value.
        bool noAmount = double.IsNaN(value) || double.IsNegativeInfinity(value);
        double sound = noAmount || SeedsWhenOut(entry, value) ? entry.DamagedNumber : Math.Clamp(value, entry.Min, entry.Max);
        if (Fresh(key)) Report(key, "was to be written as " + Show(value) + "; writing " + Show(sound));
        return sound;
    }

    /// <summary>Logs (once per key per run) that a write of no number left the saved value as it was.</summary>
    internal static void ReportUnwritten(string key, double value)
    {
        if (Fresh(key)) Report(key, "was to be written as " + Show(value) + "; keeping the value saved");
    }

    private static bool TryGetDateText(string key, out string text)
    {
        text = null;
        var entry = Describe(key);
        if (!Prefs.Store.TryGet(key, out var kind, out var value)) return false;
        if (kind != StoredKind.Text)
        {
            if (Fresh(key)) Report(key, "is kept as " + kind + ", not as a date");
            return false;
        }
        text = (string)value;
        // The seed ("0" for the autosave time) stands for "never": unreadable, but no damage.
        return entry.Seed == null || !string.Equals(text, entry.Seed, StringComparison.Ordinal);
    }

    private static bool TryParseLocalInRange(string text, out DateTime local)
    {
        local = default;
        // Read without conversion first, so the largest dates are refused before any arithmetic.
        if (!DateTime.TryParse(text.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var raw)) return false;
        if (raw < EarliestDate.AddDays(-1) || raw > LatestDate.AddDays(1)) return false;
        if (!SaveKeys.TryParseLocal(text, out var parsed)) return false;
        var utc = parsed.ToUniversalTime();
        if (utc < EarliestDate || utc >= LatestDate) return false;
        local = parsed;
        return true;
    }

    private static void ReportUnreadableDate(string key, string text)
    {
        if (Fresh(key)) Report(key, "holds \"" + Clip(text) + "\", no date the game can have written; read as unreadable");
    }

    private static bool IsNaNText(string text) =>
        text != null && text.Trim().Equals("NaN", StringComparison.OrdinalIgnoreCase);

    private static void Report(string key, string what)
    {
        if (!Reported.Add(key)) return;
        Log.Info("save: \"" + key + "\" " + what);
    }

    // Only a key's first repair builds its message: a damaged key read every frame allocates nothing after it.
    private static bool Fresh(string key) => !Reported.Contains(key);

    private static string Show(double v) => v.ToString("G6", CultureInfo.InvariantCulture);

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
