/*
 * Builds the backups interface in code: a clock object for a scene, and a settings page with its
 * menu button. AddToMenu gets the page from BuildPage, which makes it once and hands back the
 * existing one afterwards, then wires the button to show it. BuildPage lays the controls out from
 * top to bottom with a running y and stores each one it has to drive in a field of BackupsPage.
 * Rows are not made here: the page receives a factory that calls MakeRow for a given index.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Ui;

/// <summary>
/// The backups: the clock of the hourly backups in every age scene, and the settings menu's
/// backups page ("BackupsCanvas") with its button on the menu's main page.
/// </summary>
public static class BackupsScene
{
    // Controls a player can press (README's table of controls).
    public const string MenuButtonName = "SettingsBackups";
    public const string CanvasName = "BackupsCanvas";
    public const string CloseName = "BackupsClose";
    public const string ExportName = "SaveExport";
    public const string ImportName = "SaveImport";
    public const string PathName = "SaveExportPath";
    public const string PathClearName = "SaveExportPathClear";
    public const string ConfirmName = "BackupConfirm";
    public const string CancelName = "BackupCancel";
    public const string StatusName = "BackupsStatus";
    public const string ClockName = "BackupClock";

    /// <summary>Row n's restore button (1 = the newest backup).</summary>
    public static string RestoreName(int n) => "BackupRestore" + n;

    /// <summary>Row n's labels: what and when, then cash and age.</summary>
    public static string RowName(int n) => "BackupRow" + n;

    /// <summary>
    /// Size of the page's card. Widths derive from W, while the status label and the confirm area
    /// take whatever height is left of H, so a taller list or an added control shrinks both.
    /// </summary>
    private const float W = 940;
    private const float H = 1600;

    /// <summary>The hourly backups' clock, in every age scene.</summary>
    public static void Build(int age)
    {
        // Found by name, so a repeated call in the same scene adds no second clock.
        if (SceneObject.Find(ClockName) != null) return;
        new SceneObject(ClockName).AddComponent<BackupClock>();
    }

    /// <summary>The menu's "Backups" button at (x, y) of the menu's card, and the page it opens.</summary>
    internal static void AddToMenu(Transform card, float x, float y, float width, float height)
    {
        // Built before the button because the click handler captures this object and merely
        // switches it on.
        var page = BuildPage();
        var b = Price(MenuButtonName, card, x, y, width, height, text: Tr(lg => lg.SettingsBackupsText), color: Theme.Plain);
        b.button.onClick += () =>
        {
            SoundManager.instance?.RandomizeSfx(SoundManager._click);
            page.SetActive(true);
        };
    }

    private static SceneObject BuildPage()
    {
        // The search has to include inactive objects: the page is hidden from the moment it is
        // built, so a plain lookup could miss it and a duplicate would be built.
        var existing = SceneObject.FindIncludingInactive(CanvasName);
        if (existing != null) return existing;
        var l = Lang.Get;
        var p = Panel(CanvasName, Tr(lg => lg.BackupsTitle), CloseName, W, H, sortOrder: CanvasOrder.SubPage);
        var card = p.Card.transform;
        var page = p.Root.AddComponent<BackupsPage>();
        page.title = p.Title;
        const float inner = W - 2 * Theme.Pad;
        var y = p.ContentTop;

        page.subtitle = Label("BackupsSubtitle", card, Tr(lg => lg.BackupsSubtitle), Theme.SmallSize, Theme.Soft, align: TextAnchor.UpperLeft, fit: true);
        page.subtitle.SetRect(Theme.Pad + 10, y, inner - 20, 100);
        y += 112;

        // Five rows fit: 5 × 140 plus 4 gaps of 12 makes 748, leaving 16 spare. Change this
        // together with rowHeight and rowGap.
        const float listH = 764;
        var list = List("BackupsList", card, Theme.Pad, y, inner, listH);
        page.listContent = list.content;
        page.rowHeight = 140;
        page.rowGap = 12;
        var content = list.content.transform;
        // Index i is zero-based, whereas the names count from 1. Height and gap are read from the
        // page at each call, so they must be set before a row is made.
        page.makeRow = i => MakeRow(content, i, inner, page.rowHeight, page.rowGap);
        page.empty = Label("BackupsEmpty", card, Tr(lg => lg.BackupsEmpty), Theme.BodySize * 0.9f, Theme.Soft, align: TextAnchor.MiddleCenter, fit: true);
        page.empty.SetRect(Theme.Pad + 20, y + 40, inner - 40, 200);
        y += listH + 20;

        page.exportHeading = Label("BackupsExportHeading", card, Tr(lg => lg.BackupsExportHeading), Theme.HeadingSize * 0.9f, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        page.exportHeading.SetRect(Theme.Pad + 10, y, inner - 20, 56);
        y += 64;
        // The field gives up 96 plus one gap on its right, exactly the room the square clear
        // button takes.
        page.path = Field(PathName, card, Theme.Pad, y, inner - 96 - Theme.Gap, 96, 0, "");
        page.path.fontSize = Theme.SmallSize;
        // The field takes typing at its end only: this empties it for a name of the player's own.
        var clear = Btn(PathClearName, card, Theme.Plain, Theme.RadiusSmall);
        clear.SetRect(Theme.Pad + inner - 96, y, 96, 96);
        clear.outlineColor = Theme.GoEdge;
        clear.outlineWidth = Theme.ButtonOutline;
        Label(PathClearName + "X", clear.transform, "\u00D7", Theme.BodySize * 1.3f, Color.white, bold: true).Stretch();
        page.clearPath = clear;
        y += 112;
        var half = (inner - Theme.Gap) / 2;
        var export = Price(ExportName, card, Theme.Pad, y, half, 110, text: Tr(lg => lg.SaveExportText));
        var import = Price(ImportName, card, Theme.Pad + half + Theme.Gap, y, half, 110, text: Tr(lg => lg.SaveImportText), color: Theme.Info);
        page.export = export.button;
        page.exportText = export.label;
        page.import = import.button;
        page.importText = import.label;
        y += 126;
        page.status = Label(StatusName, card, "", Theme.SmallSize, Theme.Stop, align: TextAnchor.UpperLeft, fit: true);
        page.status.SetRect(Theme.Pad + 10, y, inner - 20, H - y - Theme.Pad);
        // With rich text off, a message containing angle brackets is shown as written and not read
        // as markup.
        page.status.richText = false;

        // The question before a restore or an import, over the export area.
        var confirmTop = p.ContentTop + 112 + listH + 20;
        // Full alpha keeps the controls underneath from showing through.
        var ask = Img("BackupConfirmArea", card, Theme.Card.WithAlpha(1f), Theme.RadiusRow);
        ask.SetRect(Theme.Pad - 6, confirmTop - 6, inner + 12, H - confirmTop - Theme.Pad + 12);
        ask.outlineColor = Theme.Gold.WithAlpha(0.85f);
        ask.outlineWidth = Theme.ButtonOutline;
        page.confirmText = Label("BackupConfirmText", ask.transform, Tr(lg => lg.BackupConfirmRestore), Theme.BodySize, Theme.Text, bold: true, fit: true);
        page.confirmText.SetRect(30, 40, inner - 48, 220);
        var yes = Price(ConfirmName, ask.transform, 30, 300, half - 24, 120, text: Tr(lg => lg.BackupConfirmYes));
        // Mirrors the confirm button: the area is inner + 12 wide, so this one ends 30 from the
        // right edge just as the other starts 30 from the left, with one Theme.Gap between them.
        var no = Price(CancelName, ask.transform, half + 6 + Theme.Gap, 300, half - 24, 120, text: Tr(lg => lg.BackupCancelText), color: Theme.Plain);
        page.confirmYes = yes.button;
        page.confirmYesText = yes.label;
        page.cancel = no.button;
        page.cancelText = no.label;
        page.confirmArea = ask.gameObject;
        // Starts hidden, so the export controls are what the page first shows.
        ask.gameObject.SetActive(false);

        p.Root.SetActive(false);
        return p.Root;
    }

    private static BackupsPage.Row MakeRow(Transform content, int i, float width, float height, float gap)
    {
        // Index 0 becomes row 1 at the top; index 2 becomes "BackupRow3" at 2 × (140 + 12) = 304.
        var n = i + 1;
        var back = Deco(RowName(n), content, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(0, i * (height + gap), width, height);
        const float buttonW = 250;
        // Subtracts the button, the left inset of 24 and 48 more, so the text ends 4 short of the
        // button, which itself stops 20 from the right edge.
        var textW = width - buttonW - 24 - 48;
        var kind = Label(RowName(n) + "Kind", back.transform, "", Theme.BodySize * 0.9f, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        kind.SetRect(24, 14, textW, 58);
        var value = Label(RowName(n) + "Value", back.transform, "", Theme.SmallSize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        value.SetRect(24, 74, textW, 52);
        var restore = Price(RestoreName(n), back.transform, width - buttonW - 20, (height - 96) / 2, buttonW, 96, text: Tr(lg => lg.BackupRestoreText), color: Theme.Info);
        return new BackupsPage.Row { root = back.gameObject, kind = kind, value = value, restore = restore.button, restoreText = restore.label };
    }
}
