using Quillrun.Game.Achievements;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>Where the tokens a permanent level still lacks come from next, as the game knows it for certain.</summary>
public enum TokenSource : byte
{
    /// <summary>No source the game can name.</summary>
    None,
    /// <summary>Quests and achievements that reached their goal and wait to be collected: tokens now.</summary>
    Ready,
    /// <summary>The open quest furthest along: what it pays (when it is done is the player's doing).</summary>
    Quest,
    /// <summary>The next play-time achievement: its tokens after so much more play, a sure time.</summary>
    PlayTime,
    /// <summary>The move to the next age: the tokens it pays.</summary>
    Age,
}

/// <summary>
/// What the line under a permanent level the player cannot pay yet reads: how many tokens it
/// lacks, the nearest sure source of more and, when that one does not cover the gap and a
/// play-time award is on its way, that award's tokens and time. Two goals are the same when
/// their text reads the same (a time is compared in the units it shows), so a label bound to
/// the goal is written only when what it reads changes.
/// </summary>
public readonly struct TokenGoal : IEquatable<TokenGoal>
{
    public readonly int Missing;
    public readonly TokenSource Source;
    public readonly int Tokens;
    /// <summary>Seconds of play to the award, for <see cref="TokenSource.PlayTime"/>.</summary>
    public readonly double Seconds;
    /// <summary>A play-time award after the first source (0: none told).</summary>
    public readonly int TimerTokens;
    public readonly double TimerSeconds;
    private readonly long _timeKey, _timerKey;

    public TokenGoal(int missing, TokenSource source = TokenSource.None, int tokens = 0, double seconds = 0, int timerTokens = 0, double timerSeconds = 0)
    {
        Missing = Math.Max(0, missing);
        Source = Missing > 0 ? source : TokenSource.None;
        Tokens = Missing > 0 ? tokens : 0;
        Seconds = Source == TokenSource.PlayTime ? seconds : 0;
        _timeKey = Source == TokenSource.PlayTime ? AffordTime.DurationKey(seconds) : 0;
        bool timer = Missing > 0 && Source != TokenSource.PlayTime && timerTokens > 0;
        TimerTokens = timer ? timerTokens : 0;
        TimerSeconds = timer ? timerSeconds : 0;
        _timerKey = timer ? AffordTime.DurationKey(timerSeconds) : 0;
    }

    private TokenGoal(int marker)
    {
        this = default;
        Missing = marker;
    }

    /// <summary>Before the first showing: unlike every goal.</summary>
    public static readonly TokenGoal Unset = new(-1);

    public bool Equals(TokenGoal other) =>
        Missing == other.Missing && Source == other.Source && Tokens == other.Tokens && _timeKey == other._timeKey
        && TimerTokens == other.TimerTokens && _timerKey == other._timerKey;

    public override bool Equals(object obj) => obj is TokenGoal g && Equals(g);
    public override int GetHashCode() => HashCode.Combine(Missing, Source, Tokens, _timeKey, TimerTokens, _timerKey);
}

/// <summary>
/// Where the tokens a permanent level lacks will come from, worked out from the game's own rules.
/// The line earns no tokens per second, so no time to afford is guessed: the line names the
/// nearest source the game knows for certain. In this order:
/// <list type="number">
/// <item>tokens waiting now, in quests and achievements that reached their goal;</item>
/// <item>the open quest furthest along its goal, and what it pays;</item>
/// <item>the next play-time achievement, whose tokens come after a sure amount of play (play time
/// runs with the game's real seconds, a tap's speed-up aside);</item>
/// <item>the move to the next age, and the tokens it pays.</item>
/// </list>
/// When the tokens waiting or the quest do not cover the gap, the next play-time award follows
/// them on the line, the one running timer of tokens the game has. A helicopter's tokens are
/// drawn when it comes and a video must be watched, so they are no sure source.
/// </summary>
public static class TokenSources
{
    private static Gorevler[] _quests = Array.Empty<Gorevler>();
    private static object _questsFrom;

    static TokenSources() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Fresh);

    /// <summary>The rows found last are let go (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _quests = Array.Empty<Gorevler>();
        _questsFrom = null;
    }

    /// <summary>The goal for a level that lacks <paramref name="missing"/> tokens (none: nothing to show).</summary>
    public static TokenGoal For(int missing)
    {
        if (missing <= 0) return default;
        int ready = AchievementsWaiting();
        float bestShare = -1f;
        int bestReward = 0;
        foreach (var q in Quests())
        {
            if (q == null || q.gameObject.destroyed) continue;
            ready += q.ReadyReward();
            if (q.Open(out var share, out var reward) && (share > bestShare || (share == bestShare && reward > bestReward)))
            {
                bestShare = share;
                bestReward = reward;
            }
        }
        bool timer = NextPlayTimeAward(out var tokens, out var seconds);
        var (source, first) = ready > 0 ? (TokenSource.Ready, ready) : bestShare >= 0f && bestReward > 0 ? (TokenSource.Quest, bestReward) : (TokenSource.None, 0);
        if (source != TokenSource.None)
            return first < missing && timer
                ? new TokenGoal(missing, source, first, timerTokens: tokens, timerSeconds: seconds)
                : new TokenGoal(missing, source, first);
        if (timer) return new TokenGoal(missing, TokenSource.PlayTime, tokens, seconds);
        int next = SectionChanger.NextAge(SaveGateway.GetInt(SaveKeys.AktifAge));
        if (next > 0 && AgePace.TokensForAge(next) > 0) return new TokenGoal(missing, TokenSource.Age, AgePace.TokensForAge(next));
        return new TokenGoal(missing);
    }

    /// <summary>The tokens the achievements that are earned and not yet collected pay.</summary>
    public static int AchievementsWaiting()
    {
        int sum = 0;
        var all = AchievementTable.All;
        for (int i = 0; i < all.Count; i++)
            if (AchievementBook.State(all[i]) == AchievementBook.Earned) sum += all[i].Reward;
        return sum;
    }

    /// <summary>The next play-time achievement not yet earned: its tokens and the seconds of play still to go.</summary>
    public static bool NextPlayTimeAward(out int tokens, out double seconds)
    {
        tokens = 0;
        seconds = 0;
        double best = double.MaxValue;
        var all = AchievementTable.All;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (a.Measure != AchievementMeasure.PlayTime || AchievementBook.State(a) != AchievementBook.NotYet) continue;
            // Its goal is in hours of play; one whose time is up is earned at the next look (then it waits).
            double left = a.Goal * 3600.0 - GameStatistics.PlayTime;
            if (!(left > 0) || left >= best) continue;
            best = left;
            tokens = a.Reward;
        }
        if (best == double.MaxValue) return false;
        seconds = best;
        return true;
    }

    // The quests panel's rows, found once per scene.
    private static Gorevler[] Quests()
    {
        var panel = Panels.Quests.Panel;
        if (panel == null) return Array.Empty<Gorevler>();
        if (!ReferenceEquals(panel, _questsFrom))
        {
            _quests = panel.gameObject.GetComponentsInChildren<Gorevler>(includeInactive: true).ToArray();
            _questsFrom = panel;
        }
        return _quests;
    }

    /// <summary>"12 more tokens · next quest pays 20 · +25 after 2 h 10 m more play"; empty for a goal that lacks nothing.</summary>
    public static string Text(TokenGoal g, Lang l)
    {
        if (g.Missing <= 0) return "";
        var head = l.Counted(l.PermanentMissing, g.Missing, Whole(l, g.Missing));
        string source = g.Source switch
        {
            TokenSource.Ready => Lang.Fill(l.PermanentSourceReady, Whole(l, g.Tokens)),
            TokenSource.Quest => Lang.Fill(l.PermanentSourceQuest, Whole(l, g.Tokens)),
            TokenSource.PlayTime => Lang.Fill(l.PermanentSourcePlayTime, Whole(l, g.Tokens), AffordTime.Duration(g.Seconds)),
            TokenSource.Age => Lang.Fill(l.PermanentSourceAge, Whole(l, g.Tokens)),
            _ => null,
        };
        if (source != null) head += " \u00B7 " + source;
        if (g.TimerTokens > 0) head += " \u00B7 " + Lang.Fill(l.PermanentSourcePlayTime, Whole(l, g.TimerTokens), AffordTime.Duration(g.TimerSeconds));
        return head;
    }

    // A count in the given language's figures ("1 234" in Russian).
    private static string Whole(Lang l, int n) => n.ToString("#,0", l.Numbers);
}
