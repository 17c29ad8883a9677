using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

using static Quillrun.Game.Scenes.Kit.PanelKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The statistics page the settings menu opens ("StatsCanvas"): one row per figure (caption at the
/// left, value at the right), then the sections, one row each with the time it took.
/// </summary>
public static class StatsScene
{
    // Controls a player can press (README's table of controls).
    public const string OpenName = "SettingsStats";
    public const string CanvasName = "StatsCanvas";
    public const string CloseName = "StatsClose";

    /// <summary>The value label of a figure's row: "StatsValue1" (cash this section) … "StatsValue9".</summary>
    public static string ValueName(StatisticsPage.Figure f) => "StatsValue" + ((int)f + 1);

    /// <summary>The time label of a section's row: "StatsAgeTime1" … "StatsAgeTime7".</summary>
    public static string AgeTimeName(int age) => "StatsAgeTime" + age;

    /// <summary>The name label of a section's row: "StatsAgeName1" … "StatsAgeName7".</summary>
    public static string AgeNameName(int age) => "StatsAgeName" + age;

    public const string AgesHeadingName = "StatsAgesHeading";

    private const float W = 940;
    private const float RowH = 78;
    private const float RowGap = 8;
    private const float AgeRowH = 64;

    /// <summary>Builds the hidden page once (a second menu build finds it).</summary>
    internal static SceneObject Build()
    {
        var existing = SceneObject.FindIncludingInactive(CanvasName);
        if (existing != null) return existing;
        var l = Lang.Get;
        int figures = StatisticsPage.Figures;
        int ages = GameStatistics.Ages;
        float h = 150 + figures * (RowH + RowGap) + 24 + 64 + ages * (AgeRowH + RowGap) + Theme.Pad;
        var p = Panel(CanvasName, l.StatsTitle, CloseName, W, h, sortOrder: Theme.PanelSortOrder + 5);
        var page = p.Root.AddComponent<StatisticsPage>();
        page._title = p.Title;
        var card = p.Card.transform;
        const float inner = W - 2 * Theme.Pad;

        var y = p.ContentTop;
        for (int i = 0; i < figures; i++)
        {
            var f = (StatisticsPage.Figure)i;
            var row = Deco("StatsRow" + (i + 1), card, Theme.CardRow, Theme.RadiusRow);
            row.SetRect(Theme.Pad, y, inner, RowH);
            var cap = Label("StatsCaption" + (i + 1), row.transform, StatisticsPage.Caption(l, f), Theme.SmallSize, Theme.Soft,
                align: TextAnchor.MiddleLeft, fit: true);
            cap.SetRect(28, 0, inner * 0.56f - 28, RowH);
            var value = Label(ValueName(f), row.transform, "", Theme.BodySize * 0.95f, Theme.Gold, bold: true,
                align: TextAnchor.MiddleRight, fit: true);
            value.SetRect(inner * 0.56f, 0, inner * 0.44f - 28, RowH);
            page._captions[i] = cap;
            page._values[i] = value;
            y += RowH + RowGap;
        }

        y += 24;
        var heading = Label(AgesHeadingName, card, l.StatsAges, Theme.HeadingSize * 0.85f, Theme.Gold, bold: true,
            align: TextAnchor.MiddleLeft, fit: true);
        heading.SetRect(Theme.Pad + 10, y, inner - 20, 56);
        page._agesHeading = heading;
        y += 64;

        for (int a = 1; a <= ages; a++)
        {
            var row = Deco("StatsAgeRow" + a, card, Theme.CardRow, Theme.RadiusSmall);
            row.SetRect(Theme.Pad, y, inner, AgeRowH);
            var name = Label(AgeNameName(a), row.transform, "", Theme.SmallSize, Theme.Text, bold: true,
                align: TextAnchor.MiddleLeft, fit: true);
            name.SetRect(28, 0, inner * 0.55f - 28, AgeRowH);
            var time = Label(AgeTimeName(a), row.transform, "", Theme.SmallSize * 1.05f, Theme.Gold, bold: true,
                align: TextAnchor.MiddleRight, fit: true);
            time.SetRect(inner * 0.55f, 0, inner * 0.45f - 28, AgeRowH);
            page._ageRows[a] = row;
            page._ageNames[a] = name;
            page._ageTimes[a] = time;
            y += AgeRowH + RowGap;
        }

        // Figures and names are plain text, never markup.
        foreach (var t in p.Root.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        p.Root.SetActive(false);
        return p.Root;
    }
}
