using Quillrun.Game.Core;

namespace Quillrun.Game.Progression;

/// <summary>
/// How much faster each later age plays: what a player carries into it besides tokens and
/// permanent upgrades. From the second age on, every age compared with the one before it:
/// <list type="bullet">
/// <item>stations open in <see cref="UnlockStep"/> of the time (the unlock timers);</item>
/// <item>a player level takes fewer finished train-upgrade rows (<see cref="ExperienceRow"/>), so
/// the stations that wait for a level come sooner;</item>
/// <item>tickets pay <see cref="TicketStep"/> times more on top of the age's multiplier;</item>
/// <item>stations 2 to 6, managers and the next age cost <see cref="PriceStep"/> of what the
/// multiplier alone would ask;</item>
/// <item>moving on pays <see cref="TokensForAge"/> tokens.</item>
/// </list>
/// Measured with the pacing bench (<c>pacing 40 saver to 6</c> and <c>pacing 40 to 6</c>): the
/// player who saves up for goals takes 2:39 for the first age, then 1:04, 0:26, 0:14 and 0:08 for
/// ages 2 to 5; the player who always buys the cheapest thing 5:38, then 1:26, 0:30, 0:17 and 0:12
/// (each age at most 70 % of the one before, from the third on, for both). The sections panel's
/// confirmation shows these figures as they are applied. Stations never cost less than the first one (5,000).
/// </summary>
public static class AgePace
{
    public const double UnlockStep = 0.5;
    public const double ExperienceStep = 0.85;
    public const double TicketStep = 2.5;
    public const double PriceStep = 0.2;

    /// <summary>Train-upgrade steps to a row (and rows to a level) in the first age.</summary>
    public const int FirstAgeRow = 10;
    /// <summary>The shortest row a later age comes down to.</summary>
    public const int ShortestRow = 4;

    private static int Age(int age) => Math.Clamp(age, 1, LoadingStart.Ages);

    /// <summary>The share of a station's first-age unlock time it takes in <paramref name="age"/> (1 in the first).</summary>
    public static double Unlock(int age) => Math.Pow(UnlockStep, Age(age) - 1);

    /// <summary>A station's unlock time in <paramref name="age"/>, whole seconds, at least one.</summary>
    public static int UnlockSeconds(int firstAgeSeconds, int age) =>
        Math.Max(1, (int)Math.Round(firstAgeSeconds * Unlock(age), MidpointRounding.AwayFromZero));

    /// <summary>Train-upgrade steps to a row, and rows to a player level, in <paramref name="age"/>.</summary>
    public static int ExperienceRow(int age) =>
        Math.Max(ShortestRow, (int)Math.Round(FirstAgeRow * Math.Pow(ExperienceStep, Age(age) - 1), MidpointRounding.AwayFromZero));

    /// <summary>What tickets pay in <paramref name="age"/> on top of its multiplier (1 in the first).</summary>
    public static double Tickets(int age) => Math.Pow(TicketStep, Age(age) - 1);

    /// <summary>What stations 2 to 6 and managers cost in <paramref name="age"/> against the multiplier alone (1 in the first).</summary>
    public static double Prices(int age) => Math.Pow(PriceStep, Age(age) - 1);

    /// <summary>The income multiplier of <paramref name="age"/> as tickets pay it: the section multiplier times <see cref="Tickets"/>.</summary>
    public static double Income(int age) => LoadingStart.KatmanForAge(age) * Tickets(age);

    /// <summary>Tokens the move into <paramref name="age"/> pays (none into the first).</summary>
    public static int TokensForAge(int age) => Age(age) <= 1 ? 0 : 25 * (Age(age) - 1);

    private static float _ticketsFor = float.NaN;
    private static double _tickets = 1;

    /// <summary>
    /// <see cref="Tickets"/> for the age whose multiplier is <paramref name="katmanKac"/> (the
    /// running game's): read at every ticket, so the age is looked up only when the multiplier changes.
    /// </summary>
    public static double TicketsFor(float katmanKac)
    {
        if (katmanKac == _ticketsFor) return _tickets;
        var age = 1;
        for (int a = 1; a <= LoadingStart.Ages; a++)
            if (LoadingStart.KatmanForAge(a) <= katmanKac) age = a;
        _tickets = Tickets(age);
        _ticketsFor = katmanKac;
        return _tickets;
    }
}
