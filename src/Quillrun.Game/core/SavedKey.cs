using Quillrun.Engine.Saving;

namespace Quillrun.Game.Core;

/// <summary>
/// One entry of the saved-key table: the key (for a per-item key, its base name, to which
/// the item's number is appended), how its value is stored, and its first value.
/// </summary>
/// <param name="Key">The key letter for letter, or the base key when <paramref name="PerItem"/>.</param>
/// <param name="Kind">Int, float or text (doubles and dates are text).</param>
/// <param name="Seed">
/// The first value as the store holds it, in invariant text ("6000", "1", "0"); for a
/// per-item key the value its item starts with. Null when the key starts absent or its
/// first value is computed (the random player id, a station's waiting time of N + 1).
/// </param>
/// <param name="PerItem">True when the key is a base name followed by an item number.</param>
/// <param name="Meaning">What the game keeps under the key.</param>
public sealed record SavedKey(string Key, StoredKind Kind, string Seed, bool PerItem, string Meaning);
