/*
 * Lays out the line report panel and its bottom bar tile, and leaves the figures to
 * LineReportPanel. Declare runs when the module loads and only registers Build, which creates the
 * parts later for an age scene. Build works down the card with a running y, stores each part in
 * the panel component and binds the value labels to that component's text methods. The finished
 * panel is hidden; opening it enables the component, which measures and fills everything in.
 */
using System.Runtime.CompilerServices;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Income;

/// <summary>
/// Adds the line report to an age scene: the panel ("LineReportCanvas", closed by
/// "LineReportClose") and its tile on the bottom bar ("LineReportOpenButton"). The panel declares
/// itself (<see cref="Declare"/>), so the age scene builds it with the other panels.
/// </summary>
public static class LineReportScene
{
    public const string OpenName = "LineReportOpenButton";
    public const string CloseName = "LineReportClose";
    public const string TotalName = "LineReportTotal";
    public const string PassengersName = "LineReportPassengers";
    public const string LapsName = "LineReportLaps";

    /// <summary>A station's row: "LineReportStation1" … "LineReportStation6"; its parts add "Name", "Rate", "Detail", "Share", "Bar".</summary>
    public static string RowName(int station) => "LineReportStation" + station;

    /// <summary>
    /// The one handle that ties the pieces together: Declare registers Build under it, Build takes
    /// the canvas name from it and provides the component to it, and the tile is given it as its
    /// target.
    /// </summary>
    public static readonly PanelHandle<LineReportPanel> Panel = new("LineReportCanvas");

    /// <summary>The tile's mark: each station's share of the line.</summary>
    public const string Glyph = "%";

    private const float Width = 1000, RowH = 128, RowGap = 12, TotalH = 124, FigureH = 66;
    private const float Inner = Width - 2 * Theme.Pad;
    /// <summary>
    /// Adds up the same blocks and gaps that Build steps through with y, so a block added or
    /// resized there must be counted here too, or the card no longer fits its content. The
    /// subtitle, total, rows and figures alone take 80 + 124 + 6 × 140 + 2 × 74 = 1192; the theme's
    /// sizes and the heading line come on top.
    /// </summary>
    private const float Height = Theme.HeaderHeight + Theme.Gap + HeadingLine + SubtitleH + Theme.Gap
                                 + TotalH + Theme.Gap + LineReportPanel.Stations * (RowH + RowGap) + 2 * (FigureH + 8) + Theme.Pad;
    private const float SubtitleH = 80;

    // The age scene's builders run it with the other panels.
#pragma warning disable CA2255 // a module initializer is how a panel declares itself to the game's list of builders
    [ModuleInitializer]
    internal static void Declare() => Panels.Declare(Panel, Build);
#pragma warning restore CA2255

    internal static void Build(int age)
    {
        var p = PanelKit.Panel(Panel.Name, Tr(l => l.LineReportTitle), CloseName, Width, Height);
        var ui = p.Root.AddComponent<LineReportPanel>();
        var card = p.Card.transform;
        var heading = Heading(p, "LineReport", Tr(l => l.LineReportHeading), Tr(l => l.LineReportSubtitle), SubtitleH);

        var y = heading.Bottom + Theme.Gap;
        var total = Deco(TotalName, card, Theme.CardRow, Theme.RadiusRow);
        total.SetRect(Theme.Pad, y, Inner, TotalH);
        total.outlineColor = Theme.Gold.WithAlpha(0.85f);
        total.outlineWidth = 3;
        // Caption and values split the strip at 45 % of its width, each keeping 28 from the outer
        // edge, so a long amount shrinks within its own part instead of running over the caption.
        Label(TotalName + "Caption", total.transform, Tr(l => l.LineReportWholeLine), Theme.BodySize, Theme.Gold, bold: true,
            align: TextAnchor.MiddleLeft, fit: true).SetRect(28, 0, Inner * 0.45f - 28, TotalH);
        ui.totalRate = Label(TotalName + "Rate", total.transform, "", Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        ui.totalRate.SetRect(Inner * 0.45f, 8, Inner * 0.55f - 28, 64);
        // The label starts empty and gets its text from this function at each writing, so a change
        // of language shows the figures last measured without measuring again.
        ui.totalRate.BindShown(l => ui.TotalRateText(l));
        ui.totalDetail = Label(TotalName + "Detail", total.transform, "", Theme.SmallSize, Theme.Soft, align: TextAnchor.MiddleRight, fit: true);
        ui.totalDetail.SetRect(Inner * 0.45f, 72, Inner * 0.55f - 28, 40);
        ui.totalDetail.BindShown(l => ui.TotalDetailText(l));
        y += TotalH + Theme.Gap;

        for (int n = 1; n <= LineReportPanel.Stations; n++)
        {
            // GameSceneObjects.Stations must be filled before this runs and hold at least six
            // entries. An entry may be null: the panel then shows that station as not bought.
            ui.stations[n - 1] = GameSceneObjects.Stations[n - 1];
            Row(ui, card, n, y);
            y += RowH + RowGap;
        }

        ui.passengers = Figure(card, PassengersName, Tr(l => l.StatsPassengers), y);
        ui.passengers.BindShown(l => ui.PassengersText(l));
        y += FigureH + 8;
        ui.laps = Figure(card, LapsName, Tr(l => l.StatsLaps), y);
        ui.laps.BindShown(l => ui.LapsText(l));

        // Names and figures are plain text, never markup.
        foreach (var t in p.Root.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        Panel.Provide(ui);
        // Hidden only after every part is assigned, because the next activation runs the panel's
        // OnEnable, whose Refresh writes to all of them.
        p.Root.SetActive(false);
        HudScene.AddTile(OpenName, Tr(l => l.LineReportTile), Glyph, Theme.Income, Panel);
    }

    /// <summary>A station's row: its number in a badge, its name over its share bar, its rate over its rate a minute (or why there is none).</summary>
    private static void Row(LineReportPanel ui, Transform card, int n, float y)
    {
        var name = RowName(n);
        // Names and text methods count stations from 1, the panel's arrays from 0.
        int i = n - 1;
        var back = Deco(name, card, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(Theme.Pad, y, Inner, RowH);
        back.outlineWidth = 3;
        // The outline keeps its width but stays invisible until Refresh colours the best earner's
        // gold, so marking a row moves nothing in it.
        back.outlineColor = Color.clear;
        ui.rows[i] = back;

        const float badge = 80;
        var icon = Deco(name + "Badge", back.transform, Theme.Info, 0, ImageShape.Circle);
        icon.SetRect(20, (RowH - badge) / 2f, badge, badge);
        ui.badges[i] = icon;
        Label(name + "Number", icon.transform, Lang.Whole(n), Theme.BodySize, Color.white, bold: true, fit: true).Stretch(6, 0, 6, 0);

        // Two columns: names, bar and share run from 120 to 590, clear of the badge that ends at
        // 100; the rate starts at 600 and ends 24 before the row's right edge.
        const float textX = 120, textW = 470, rightX = 600, rightW = Inner - rightX - 24;
        ui.names[i] = Label(name + "Name", back.transform, "", Theme.BodySize * 0.9f, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        ui.names[i].SetRect(textX, 12, textW, 52);
        // The function captures this call's own n. Written straight into Build's for loop it would
        // share the loop variable, and later writings would ask for station 7.
        ui.names[i].BindShown(l => ui.NameText(l, n));

        // The bar ends at 460 and the share label starts at 472. The bar shows no figure of its
        // own because that label gives the percentage, with a decimal for small shares; Refresh
        // sets the bar from the same share, 0 to 1.
        var bar = Progress(name + "Bar", back.transform, textX, 80, textW - 130, 26, fill: Theme.Gold, withFigure: false);
        ui.bars[i] = bar.bar;
        ui.shares[i] = Label(name + "Share", back.transform, "", Theme.SmallSize, Theme.Soft, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        ui.shares[i].SetRect(textX + textW - 118, 70, 118, 46);
        ui.shares[i].BindShown(l => ui.ShareText(l, n));

        ui.rates[i] = Label(name + "Rate", back.transform, "", Theme.BodySize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        ui.rates[i].SetRect(rightX, 12, rightW, 56);
        ui.rates[i].BindShown(l => ui.RateText(l, n));
        ui.details[i] = Label(name + "Detail", back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleRight, fit: true);
        // Starts 60 further left than the rate but ends at the same right edge, giving the longer
        // texts, such as the not bought note, more room.
        ui.details[i].SetRect(rightX - 60, 72, rightW + 60, 42);
        ui.details[i].BindShown(l => ui.DetailText(l, n));
    }

    /// <summary>A figure of the line's history: its caption at the left, its value in gold at the right.</summary>
    private static Text Figure(Transform card, string name, Caption caption, float y)
    {
        var row = Deco(name, card, Theme.CardRow, Theme.RadiusSmall);
        row.SetRect(Theme.Pad, y, Inner, FigureH);
        Label(name + "Caption", row.transform, caption, Theme.SmallSize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true)
            .SetRect(28, 0, Inner * 0.6f - 28, FigureH);
        // The given name belongs to the row, so a search for it finds the strip; the text is under
        // the name with "Value" added. It is returned empty for the caller to bind.
        var value = Label(name + "Value", row.transform, "", Theme.BodySize * 0.95f, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        value.SetRect(Inner * 0.6f, 0, Inner * 0.4f - 28, FigureH);
        return value;
    }
}
