using Quillrun.Game.Core;
using Quillrun.Game.Progression;

namespace Quillrun.Game.Progression;

/// <summary>
/// One quest kind: its kind flag, the reward base of its row and its goal in each of the three series;
/// past the third, a kind that <paramref name="GoesOn"/> has a next quest at twice the goal before,
/// paying one base more each time (a kind whose measure cannot grow, the six stations, ends there).
/// </summary>
public sealed record QuestKind(string Flag, int RewardBase, float Goal1, float Goal2, float Goal3, bool GoesOn = true);

/// <summary>
/// The quests of a section: seven kinds in the panel's order, each with a goal per series
/// (reached when the measure is at least the goal) and a reward base that series 2 doubles and
/// series 3 triples. A full run of the 21 quests pays 720 tokens; after them each kind goes on
/// with a next quest of its own, so a later age whose quests come quickly never runs dry.
/// </summary>
public static class QuestTable
{
    public static readonly IReadOnlyList<QuestKind> Kinds = new[]
    {
        new QuestKind(SaveKeys.QuestTrenHizi, Gorevler.yirmilik, 2, 6, 15),
        new QuestKind(SaveKeys.QuestStationLevel, Gorevler.onluk, 5, 20, 50),
        new QuestKind(SaveKeys.QuestRingHizi, Gorevler.onluk, 2, 5, 10),
        new QuestKind(SaveKeys.QuestStationOpening, Gorevler.onluk, 1, 3, 6, GoesOn: false),
        new QuestKind(SaveKeys.QuestParaVagonu, Gorevler.yirmilik, 3, 20, 100),
        new QuestKind(SaveKeys.QuestTrenTuru, Gorevler.yirmilik, 50, 400, 1000),
        new QuestKind(SaveKeys.QuestYolcuTasima, Gorevler.otuzluk, 200, 400, 800),
    };
}
