using Quillrun.Engine.Saving;

namespace Quillrun.Game.Online;

/// <summary>The figures of one save that tell how far its game is: age, stations, cash, tokens, play time, when it was saved.</summary>
public sealed record SaveFigures(int Age, int Stations, double Cash, int Tokens, double PlayTime, DateTime? SavedAt);

/// <summary>A downloaded copy against the local save, figure by figure.</summary>
public sealed record CloudComparison(SaveFigures Local, SaveFigures Download)
{
    public bool AgeBehind => Download.Age < Local.Age;
    public bool StationsBehind => Download.Stations < Local.Stations;
    public bool CashBehind => Download.Cash < Local.Cash;
    public bool TokensBehind => Download.Tokens < Local.Tokens;
    public bool PlayTimeBehind => Download.PlayTime < Local.PlayTime;
    public bool SavedBefore => Download.SavedAt is { } d && Local.SavedAt is { } l && d < l;

    /// <summary>The copy has less than the local save on at least one figure: the player is asked first.</summary>
    public bool Behind => AgeBehind || StationsBehind || CashBehind || TokensBehind || PlayTimeBehind || SavedBefore;
}

/// <summary>
/// The step between a checked cloud download and the replacement of the local save: the two saves'
/// figures side by side, so that a copy that is behind the local game on any of them replaces it only
/// when the player says so.
/// </summary>
public static class CloudCompare
{
    /// <summary>The local save against a checked download's keys.</summary>
    public static CloudComparison Compare(IEnumerable<(string Key, StoredKind Kind, object Value)> download) =>
        new(Local(), Of(download));

    /// <summary>
    /// The local save's figures, as the save holds them (the copy it would become on an upload): the
    /// few seconds of play since the last write are not weighed against a copy.
    /// </summary>
    public static SaveFigures Local() => Of(Prefs.Store.Entries());

    /// <summary>The figures a save's keys hold (a key it lacks counts as a fresh game's).</summary>
    public static SaveFigures Of(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        int age = 1, stations = 0, tokens = 0;
        double cash = 0, play = 0;
        DateTime? savedAt = null;
        foreach (var (key, _, value) in entries)
        {
            switch (key)
            {
                case SaveKeys.AktifAge when value is int a: age = a; break;
                case SaveKeys.AcilanToplamistasyon when value is int s: stations = s; break;
                case SaveKeys.JETON when value is int t: tokens = t; break;
                case SaveKeys.Cash when value is string c: cash = Finite(SaveKeys.ParseDouble(c, 0)); break;
                case SaveKeys.StatPlayTime when value is string p: play = Finite(SaveKeys.ParseDouble(p, 0)); break;
                case SaveKeys.timesaved when value is string d: if (SaveKeys.TryParseUtc(d, out var utc)) savedAt = utc; break;
            }
        }
        return new SaveFigures(age, stations, cash, tokens, play, savedAt);
    }

    private static double Finite(double v) => double.IsFinite(v) && v > 0 ? v : 0;
}
