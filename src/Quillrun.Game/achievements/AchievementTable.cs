using Quillrun.Game.Localisation;

namespace Quillrun.Game.Achievements;

/// <summary>What an achievement counts, each read from the game's own figures (<see cref="AchievementBook.Measure"/>).</summary>
public enum AchievementMeasure
{
    Laps, Passengers, Stations, Managers, TrainModel, StationLevel, Mega,
    MoneyWagons, Zeppelins, Helicopters, Ages, Quests, PlayTime, Offline,
}

/// <summary>One achievement: its number (1 up, the collect button's), what it counts, the goal, the tokens it pays and its name.</summary>
public sealed record Achievement(int Number, AchievementMeasure Measure, double Goal, int Reward, Func<Lang, string> Name)
{
    /// <summary>Its place in the table and in the saved line of states.</summary>
    public int Index => Number - 1;
}

/// <summary>
/// The achievements of the whole game, in the page's order, with their goals and token rewards:
/// balancing them is an edit here. Each line takes the form its goal needs in the player's
/// language (<see cref="Lang.Counted"/>: "1 круг", "3 круга", "100 кругов").
/// </summary>
public static class AchievementTable
{
    public static readonly IReadOnlyList<Achievement> All = new Achievement[]
    {
        new(1, AchievementMeasure.Laps, 100, 10, l => l.AchName1),
        new(2, AchievementMeasure.Laps, 1_000, 25, l => l.AchName2),
        new(3, AchievementMeasure.Laps, 10_000, 60, l => l.AchName3),
        new(4, AchievementMeasure.Passengers, 1_000, 10, l => l.AchName4),
        new(5, AchievementMeasure.Passengers, 100_000, 30, l => l.AchName5),
        new(6, AchievementMeasure.Passengers, 10_000_000, 80, l => l.AchName6),
        new(7, AchievementMeasure.Stations, 5, 10, l => l.AchName7),
        new(8, AchievementMeasure.Stations, 20, 40, l => l.AchName8),
        new(9, AchievementMeasure.Managers, 5, 15, l => l.AchName9),
        new(10, AchievementMeasure.Managers, 30, 50, l => l.AchName10),
        new(11, AchievementMeasure.TrainModel, 3, 15, l => l.AchName11),
        new(12, AchievementMeasure.TrainModel, 5, 30, l => l.AchName12),
        new(13, AchievementMeasure.TrainModel, 7, 60, l => l.AchName13),
        new(14, AchievementMeasure.StationLevel, 25, 10, l => l.AchName14),
        new(15, AchievementMeasure.StationLevel, 100, 35, l => l.AchName15),
        new(16, AchievementMeasure.Mega, 5, 40, l => l.AchName16),
        new(17, AchievementMeasure.MoneyWagons, 10, 15, l => l.AchName17),
        new(18, AchievementMeasure.MoneyWagons, 100, 45, l => l.AchName18),
        new(19, AchievementMeasure.Zeppelins, 10, 10, l => l.AchName19),
        new(20, AchievementMeasure.Zeppelins, 100, 40, l => l.AchName20),
        new(21, AchievementMeasure.Helicopters, 5, 20, l => l.AchName21),
        new(22, AchievementMeasure.Ages, 2, 25, l => l.AchName22),
        new(23, AchievementMeasure.Ages, 4, 50, l => l.AchName23),
        new(24, AchievementMeasure.Ages, 7, 150, l => l.AchName24),
        new(25, AchievementMeasure.Quests, 10, 15, l => l.AchName25),
        new(26, AchievementMeasure.Quests, 50, 50, l => l.AchName26),
        new(27, AchievementMeasure.PlayTime, 5, 25, l => l.AchName27),
        new(28, AchievementMeasure.PlayTime, 20, 75, l => l.AchName28),
        new(29, AchievementMeasure.Offline, 5, 10, l => l.AchName29),
        new(30, AchievementMeasure.Offline, 25, 30, l => l.AchName30),
    };

    /// <summary>The line under the name, with the goal: "Complete 1,000 laps".</summary>
    public static string Description(Lang l, Achievement a) => l.Counted(DescriptionPattern(l, a.Measure), a.Goal, Figure(a.Goal));

    /// <summary>The progress: "412 / 1,000 laps" (the figure never past the goal; the word agrees with the goal).</summary>
    public static string Progress(Lang l, Achievement a, double value) =>
        l.Counted(ProgressPattern(l, a.Measure), a.Goal, Figure(Math.Clamp(Math.Floor(value), 0, a.Goal)), Figure(a.Goal));

    private static string Figure(double v) => Core.AmountFormat.Count(v);

    private static string DescriptionPattern(Lang l, AchievementMeasure m) => m switch
    {
        AchievementMeasure.Laps => l.AchDescLaps,
        AchievementMeasure.Passengers => l.AchDescPassengers,
        AchievementMeasure.Stations => l.AchDescStations,
        AchievementMeasure.Managers => l.AchDescManagers,
        AchievementMeasure.TrainModel => l.AchDescTrainModel,
        AchievementMeasure.StationLevel => l.AchDescStationLevel,
        AchievementMeasure.Mega => l.AchDescMega,
        AchievementMeasure.MoneyWagons => l.AchDescMoneyWagons,
        AchievementMeasure.Zeppelins => l.AchDescZeppelins,
        AchievementMeasure.Helicopters => l.AchDescHelicopters,
        AchievementMeasure.Ages => l.AchDescAges,
        AchievementMeasure.Quests => l.AchDescQuests,
        AchievementMeasure.PlayTime => l.AchDescPlayTime,
        _ => l.AchDescOffline,
    };

    private static string ProgressPattern(Lang l, AchievementMeasure m) => m switch
    {
        AchievementMeasure.Laps => l.AchProgressLaps,
        AchievementMeasure.Passengers => l.AchProgressPassengers,
        AchievementMeasure.Stations => l.AchProgressStations,
        AchievementMeasure.Managers => l.AchProgressManagers,
        AchievementMeasure.TrainModel => l.AchProgressTrainModel,
        AchievementMeasure.StationLevel => l.AchProgressStationLevel,
        AchievementMeasure.Mega => l.AchProgressMega,
        AchievementMeasure.MoneyWagons => l.AchProgressMoneyWagons,
        AchievementMeasure.Zeppelins => l.AchProgressZeppelins,
        AchievementMeasure.Helicopters => l.AchProgressHelicopters,
        AchievementMeasure.Ages => l.AchProgressAges,
        AchievementMeasure.Quests => l.AchProgressQuests,
        AchievementMeasure.PlayTime => l.AchProgressPlayTime,
        _ => l.AchProgressOffline,
    };
}
