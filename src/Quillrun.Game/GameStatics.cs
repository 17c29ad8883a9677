using Quillrun.Engine.State;

namespace Quillrun.Game;

/// <summary>
/// The game's shared state that lives for the whole run. <see cref="Values"/> is the one list
/// of it: the values behind the game's statics (each class's <c>Live</c> values are made on it)
/// and, for the few things that are no values (a list of open panels, a cached sound, a pending
/// restore), the class's own reset step, which its static constructor puts on the list.
/// <see cref="ResetAll"/> puts everything on it back to its before-launch value (tests, benches);
/// <see cref="ResetForNewSection"/> puts back what a new section starts afresh, from the same list.
/// <para>
/// Each member says, where it is made, what a section change does with it
/// (<see cref="Fresh{T}"/>, <see cref="Kept{T}"/>, <see cref="OnReset"/>). Fresh: the running value
/// is dropped, back to how it started, and the change then reads from the new save what that
/// carries (the cash, the tokens and reputation, the permanent percentages, the effects and
/// notification switches): the line's figures, the train, the boosts, the panels' copies, the
/// income measure. Kept: the running value itself survives: the player's choices the game holds
/// as it runs (language, notation, buy amount), the run's services (the save, the backups, the
/// server, the hooks, the sound) and whatever belongs to the run rather than the section. A test
/// fails on a member that does not say.
/// </para>
/// </summary>
public static class GameStatics
{
    /// <summary>Every value of the game's shared state and every reset step, in the order they were made.</summary>
    public static readonly ValueSet Values = new();

    /// <summary>What a section change does with a member of <see cref="Values"/>.</summary>
    public enum SectionChange
    {
        /// <summary>Back to how it started: the new section starts it afresh.</summary>
        Fresh,
        /// <summary>Left as it is: it belongs to the player or the run, not the section.</summary>
        Kept,
    }

    private static readonly Dictionary<IResettable, SectionChange> Said = new(ReferenceEqualityComparer.Instance);

    /// <summary>A value a new section starts afresh (back to <paramref name="initial"/> at the change).</summary>
    public static Value<T> Fresh<T>(T initial = default) => Say(Values.Add(initial), SectionChange.Fresh);

    /// <summary>A value that survives a section change (a setting of the player's, a figure of the whole run).</summary>
    public static Value<T> Kept<T>(T initial = default) => Say(Values.Add(initial), SectionChange.Kept);

    /// <summary>A class's reset step for its state that is no value, and what a section change does with that state.</summary>
    public static void OnReset(Action reset, SectionChange change) => Say(Values.OnReset(reset), change);

    /// <summary>What a section change does with this member of <see cref="Values"/>; null when it was made without saying.</summary>
    public static SectionChange? ChangeOf(IResettable member)
    {
        lock (Said) return Said.TryGetValue(member, out var c) ? c : null;
    }

    private static T Say<T>(T member, SectionChange change) where T : IResettable
    {
        lock (Said) Said[member] = change;
        return member;
    }

    /// <summary>
    /// Before launch: every value back to how it started, with no listener left (the labels of a
    /// world that is gone), and every reset step run.
    /// </summary>
    public static void ResetAll() => Values.ResetAll(forgetListeners: true);

    /// <summary>
    /// A new section: every member made <see cref="SectionChange.Fresh"/> back to how it started, in
    /// the order they were made; the kept ones, and any that did not say, are left as they are.
    /// Listeners stay (the labels of the screen that shows the change follow it).
    /// </summary>
    public static void ResetForNewSection()
    {
        var members = Values.Members;
        // A reset step may make a class's values (its static constructor runs): count as we go.
        for (var i = 0; i < members.Count; i++)
            if (ChangeOf(members[i]) == SectionChange.Fresh) members[i].Reset();
    }
}
