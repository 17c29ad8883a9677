namespace Quillrun.Game.Core;

/// <summary>Every key the game writes to the save store, spelled once, here.</summary>
public static class SaveKeys
{
    /// <summary>
    /// Marked OutOfRangeSeed because the number is a code, not a quantity. Clamping would turn an
    /// unknown 9 into 5, a real but unrelated language; with the mark the read falls back to the
    /// caller's seed if one was given, otherwise to the entry's damaged value.
    /// </summary>
    public const string Dilimiz = "Dilimiz";
}
