using Quillrun.Game.Localisation;

namespace Quillrun.Game.Core;

/// <summary>A refused save (<see cref="SaveCheck"/>) as the player reads it, in their language, naming the key.</summary>
public static class SaveRefusalText
{
    /// <summary>The refusal in the player's language, naming the key.</summary>
    public static string Text(this SaveRefusal refusal, Lang l)
    {
        ArgumentNullException.ThrowIfNull(refusal);
        string Q(string s) => "\u201C" + s + "\u201D";
        return refusal.Reason switch
        {
            SaveRefusalReason.CannotRead => l.SaveRefusedCannotRead + " (" + refusal.Detail + ")",
            SaveRefusalReason.NotWhole => l.SaveRefusedNotWhole + " (" + refusal.Detail + ")",
            // How many keys are not the game's is for the log; the player reads what it means.
            SaveRefusalReason.NotThisGame => l.SaveRefusedNotThisGame,
            SaveRefusalReason.NoGame => l.SaveRefusedNoGame + " " + Q(refusal.Key),
            // A key of the wrong kind, a number that is not finite or out of range: the key and what it holds.
            _ => l.SaveRefusedKey + " " + Q(refusal.Key) + ": " + refusal.Value,
        };
    }
}
