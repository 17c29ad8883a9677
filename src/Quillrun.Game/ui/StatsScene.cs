using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Ui;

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
        var p = Panel(CanvasName, Tr(lg => lg.StatsTitle), CloseName, W, h, sortOrder: CanvasOrder.SubPage);
        var page = p.Root.AddComponent<StatisticsPage>();
        page._title = p.Title;
        var card = p.Card.transform;
        const float inner = W - 2 * Theme.Pad;

        var y = p.ContentTop;
        for (int i = 0; i < figures; i++)
        {
            var f = (StatisticsPage.Figure)i;
            (_, page._captions[i], page._values[i]) = Pair(card, "StatsRow" + (i + 1), "StatsCaption" + (i + 1), ValueName(f), y, RowH,
                Theme.RadiusRow, 0.56f, Theme.SmallSize, Theme.Soft, false, Theme.BodySize * 0.95f);
            page._captions[i].BindText(lg => StatisticsPage.Caption(lg, f));
            y += RowH + RowGap;
        }

        y += 24;
        var heading = Label(AgesHeadingName, card, Tr(lg => lg.StatsAges), Theme.HeadingSize * 0.85f, Theme.Gold, bold: true,
            align: TextAnchor.MiddleLeft, fit: true);
        heading.SetRect(Theme.Pad + 10, y, inner - 20, 56);
        page._agesHeading = heading;
        y += 64;

        for (int a = 1; a <= ages; a++)
        {
            (page._ageRows[a], page._ageNames[a], page._ageTimes[a]) = Pair(card, "StatsAgeRow" + a, AgeNameName(a), AgeTimeName(a), y, AgeRowH,
                Theme.RadiusSmall, 0.55f, Theme.SmallSize, Theme.Text, true, Theme.SmallSize * 1.05f);
            y += AgeRowH + RowGap;
        }

        // Figures and names are plain text, never markup.
        foreach (var t in p.Root.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        p.Root.SetActive(false);
        return p.Root;
    }

    /// <summary>A row with a caption at the left and a gold value at the right, split at <paramref name="split"/> of its width.</summary>
    private static (Image Row, Text Left, Text Right) Pair(Transform card, string rowName, string leftName, string rightName,
        float y, float height, float radius, float split, float leftSize, Color leftColor, bool leftBold, float rightSize)
    {
        const float inner = W - 2 * Theme.Pad;
        var row = Deco(rowName, card, Theme.CardRow, radius);
        row.SetRect(Theme.Pad, y, inner, height);
        var left = Label(leftName, row.transform, "", leftSize, leftColor, bold: leftBold, align: TextAnchor.MiddleLeft, fit: true);
        left.SetRect(28, 0, inner * split - 28, height);
        var right = Label(rightName, row.transform, "", rightSize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        right.SetRect(inner * split, 0, inner * (1 - split) - 28, height);
        return (row, left, right);
    }
}
