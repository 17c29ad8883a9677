/*
 * Lays out, once, the panel that sets two saves side by side, and hands back the component that
 * runs it. Build creates the canvas, then walks a running y down the card: explanatory line,
 * column heads, six rows, two buttons. It stores the labels in the CloudComparePanel and wires the
 * close button and both answers to that panel's methods. The panel is left inactive with its
 * figures blank; CloudComparePanel.Ask fills them and shows it.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Online;

/// <summary>
/// Builds the question of a cloud load whose copy is behind this device's save ("CloudCompareCanvas"):
/// a line, a table of the two saves (captions at the left, this device, the cloud copy) and the two
/// answers "CloudKeepLocal" and "CloudTakeDownload"; the close button "CloudCompareClose" keeps the local save.
/// </summary>
public static class CloudCompareScene
{
    public const string CanvasName = "CloudCompareCanvas";
    public const string CloseName = "CloudCompareClose";
    public const string KeepName = "CloudKeepLocal";
    public const string TakeName = "CloudTakeDownload";

    /// <summary>The label of row <paramref name="row"/> (1-6) for this device's save, and for the copy.</summary>
    public static string LocalName(int row) => "CloudCompareLocal" + row;
    /// <summary>
    /// Rows are numbered from 1 here, while the panel's arrays and Caption count from 0: index 0,
    /// the age, is "CloudCompareDownload1".
    /// </summary>
    public static string DownloadName(int row) => "CloudCompareDownload" + row;

    private const float W = 960, RowH = 76, Gap = 8;

    internal static CloudComparePanel Build()
    {
        // The search has to include inactive objects, because the panel is inactive whenever no
        // question is open; otherwise a second call would build a duplicate canvas.
        var existing = SceneObject.FindIncludingInactive(CanvasName);
        if (existing != null) return existing.GetComponent<CloudComparePanel>();
        var l = Lang.Get;
        // Each term mirrors a step of y below, so change them together: 150 for the line, 70 for
        // the heads, 6 * (76 + 8) = 504 for the rows, 30 of space and 120 for the buttons.
        float h = Theme.HeaderHeight + Theme.Gap + 150 + 70 + CloudComparePanel.Rows * (RowH + Gap) + 30 + 120 + Theme.Pad;
        var p = Panel(CanvasName, Tr(lg => lg.CloudCompareTitle), CloseName, W, h, sortOrder: CanvasOrder.SubPage + 1);
        var q = p.Root.AddComponent<CloudComparePanel>();
        p.PanelRoot.onClose = q.KeepLocal;
        q._title = p.Title;
        var card = p.Card.transform;
        const float x = Theme.Pad, inner = W - 2 * Theme.Pad;
        float y = p.ContentTop;

        q._line = Label("CloudCompareLine", card, "", Theme.SmallSize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        q._line.SetRect(x + 10, y, inner - 20, 140);
        q._line.wrap = true;
        y += 150;

        // Shares of the inner width: 0.36 for captions and 0.32 for each save, which add up to 1.
        const float split = 0.36f, col = (1 - split) / 2;
        q._localHead = Label("CloudCompareLocalHead", card, "", Theme.SmallSize, Theme.Soft, bold: true, fit: true);
        q._localHead.SetRect(x + inner * split, y, inner * col, 60);
        q._downloadHead = Label("CloudCompareDownloadHead", card, "", Theme.SmallSize, Theme.Soft, bold: true, fit: true);
        q._downloadHead.SetRect(x + inner * (split + col), y, inner * col, 60);
        y += 70;

        for (int i = 0; i < CloudComparePanel.Rows; i++)
        {
            var row = Deco("CloudCompareRow" + (i + 1), card, Theme.CardRow, Theme.RadiusSmall);
            row.SetRect(x, y, inner, RowH);
            q._captions[i] = Label("CloudCompareCaption" + (i + 1), row.transform, "", Theme.SmallSize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
            // Positions inside a row are relative to the row, which already starts at x, so the
            // cells leave x out and still line up under the heads.
            q._captions[i].SetRect(20, 0, inner * split - 24, RowH);
            q._local[i] = Label(LocalName(i + 1), row.transform, "", Theme.SmallSize, Theme.Gold, bold: true, fit: true);
            q._local[i].SetRect(inner * split, 0, inner * col - 8, RowH);
            q._download[i] = Label(DownloadName(i + 1), row.transform, "", Theme.SmallSize, Theme.Gold, bold: true, fit: true);
            q._download[i].SetRect(inner * (split + col), 0, inner * col - 8, RowH);
            y += RowH + Gap;
        }
        y += 30;

        var half = (inner - Theme.Gap) / 2;
        var keep = Price(KeepName, card, x, y, half, 120, text: Tr(lg => lg.CloudKeepLocalText));
        var take = Price(TakeName, card, x + half + Theme.Gap, y, half, 120, text: Tr(lg => lg.CloudTakeDownloadText), color: Theme.Info);
        keep.button.onClick += q.KeepLocal;
        take.button.onClick += q.TakeDownload;
        q._keepText = keep.label;
        q._takeText = take.label;

        // The fixed texts follow the language while the question is closed too.
        q._title.BindText(lg => lg.CloudCompareTitle);
        q._line.BindText(lg => lg.CloudCompareLine);
        q._localHead.BindText(lg => lg.CloudCompareLocal);
        q._downloadHead.BindText(lg => lg.CloudCompareDownload);
        q._keepText.BindText(lg => lg.CloudKeepLocalText);
        q._takeText.BindText(lg => lg.CloudTakeDownloadText);
        for (int i = 0; i < CloudComparePanel.Rows; i++)
        {
            // The binding runs again on a language change, after the loop has ended. Capturing i
            // itself would then give 6 for each row, and Caption would answer with the "saved"
            // caption everywhere.
            int row = i;
            q._captions[i].BindText(lg => CloudComparePanel.Caption(lg, row));
        }
        // Comes after the last label is made, since it reaches only texts that already exist under
        // the root.
        foreach (var t in p.Root.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        p.Root.SetActive(false);
        return q;
    }
}
