using System.Globalization;
using Quillrun.Engine.Saving;

namespace Quillrun.Game.Core;

/// <summary>
/// Reads keys the start-up expects to find. A key that a damaged or hand-edited save lacks (or
/// holds as another kind, or as text that is no number) reads as the first value a fresh save
/// gets, so the game still starts with sensible figures instead of zeros or garbage.
/// </summary>
public static class SavedValues
{
    public static int GetInt(string key) => Prefs.GetInt(key, SeedInt(key));

    public static float GetFloat(string key) => Prefs.GetFloat(key, SeedFloat(key));

    /// <summary>A double kept as text; "NaN" stays NaN (the game start reseeds cash from it).</summary>
    public static double GetDouble(string key)
    {
        var seed = SeedDouble(key);
        return SaveKeys.ParseDouble(Prefs.GetString(key, null), seed);
    }

    public static int SeedInt(string key)
    {
        var seed = SaveKeys.Describe(key)?.Seed;
        return seed != null && int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    public static float SeedFloat(string key)
    {
        var seed = SaveKeys.Describe(key)?.Seed;
        return seed != null && float.TryParse(seed, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }

    public static double SeedDouble(string key) => SaveKeys.ParseDouble(SaveKeys.Describe(key)?.Seed, 0);
}
