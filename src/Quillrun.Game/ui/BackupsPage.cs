using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu's backups page: the backups of <see cref="SaveBackups"/>, newest first, each
/// with when it was taken, its cash and its age and a restore button (off for one that cannot be
/// read); below them a file name and the export and import buttons. A restore or an import that
/// passes the check asks once more, then the save is replaced and the game starts again from it;
/// one that does not is refused with the key that made it so, and nothing changes.
/// </summary>
public class BackupsPage : Behaviour
{
    /// <summary>One row of the list, as the page's builder made it.</summary>
    public sealed class Row
    {
        public SceneObject root;
        public Text kind;
        public Text value;
        public Button restore;
        public Text restoreText;
    }

    /// <summary>Makes row i (0 = the newest) in the list; the builder hands it over.</summary>
    public Func<int, Row> makeRow;
    public UiElement listContent;
    public float rowHeight = 140;
    public float rowGap = 12;

    public Text title, subtitle, empty, exportHeading, status, confirmText;
    public Text exportText, importText, confirmYesText, cancelText;
    public InputField path;
    public Button export, import, confirmYes, cancel, clearPath;
    public SceneObject confirmArea;

    public readonly List<Row> rows = new();

    /// <summary>The backups the rows show now, newest first.</summary>
    public IReadOnlyList<BackupFile> shown = Array.Empty<BackupFile>();

    private List<(string Key, StoredKind Kind, object Value)> _chosen;

    protected override void Awake()
    {
        if (export != null) export.onClick += Export;
        if (import != null) import.onClick += Import;
        if (confirmYes != null) confirmYes.onClick += Confirm;
        if (cancel != null) cancel.onClick += Cancel;
        if (clearPath != null) clearPath.onClick += ClearPath;
    }

    /// <summary>Empties the file field and puts the keyboard there.</summary>
    public void ClearPath()
    {
        Click();
        if (path == null) return;
        path.text = "";
        path.Focus();
    }

    protected override void OnEnable()
    {
        var l = Lang.Get;
        Fill(title, l.BackupsTitle);
        Fill(subtitle, l.BackupsSubtitle);
        Fill(empty, l.BackupsEmpty);
        Fill(exportHeading, l.BackupsExportHeading);
        Fill(exportText, l.SaveExportText);
        Fill(importText, l.SaveImportText);
        Fill(confirmYesText, l.BackupConfirmYes);
        Fill(cancelText, l.BackupCancelText);
        if (path != null && string.IsNullOrWhiteSpace(path.text)) path.text = SaveBackups.DefaultExportPath();
        Say("", false);
        Cancel();
        Refresh();
    }

    /// <summary>Reads the backups folder again and fills one row per backup.</summary>
    public void Refresh()
    {
        var l = Lang.Get;
        shown = SaveBackups.List();
        while (rows.Count < shown.Count && makeRow != null)
        {
            var index = rows.Count;
            var row = makeRow(index);
            row.restore.onClick += () => Restore(index);
            rows.Add(row);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var on = i < shown.Count;
            row.root.SetActive(on);
            if (!on) continue;
            var b = shown[i];
            row.kind.text = KindText(l, b.Kind);
            var when = b.TakenUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            if (b.Readable)
            {
                var (cash, age) = SaveBackups.Summary(b.Entries);
                row.value.text = when + "  \u00B7  $" + AmountFormat.Amount(cash) + "  \u00B7  "
                                 + l.BackupAgeText + " " + age.ToString(CultureInfo.InvariantCulture);
                row.value.color = Theme.Soft;
            }
            else
            {
                row.value.text = when + "  \u00B7  " + l.BackupUnreadable;
                row.value.color = Theme.Stop;
            }
            // A backup that does not read back whole is listed, never restored.
            row.restore.interactable = b.Readable;
            row.restore.gameObject.SetActive(b.Readable);
            Fill(row.restoreText, l.BackupRestoreText);
        }
        if (listContent != null)
            listContent.sizeDelta = new System.Numerics.Vector2(listContent.sizeDelta.X, Math.Max(0, shown.Count * (rowHeight + rowGap) - rowGap));
        empty?.gameObject.SetActive(shown.Count == 0);
    }

    public static string KindText(Lang l, BackupKind kind) => kind switch
    {
        BackupKind.Hourly => l.BackupKindHourly,
        BackupKind.Age => l.BackupKindAge,
        _ => l.BackupKindReplaced,
    };

    /// <summary>The restore button of row <paramref name="index"/>: checks the backup, then asks.</summary>
    public void Restore(int index)
    {
        Click();
        if (index < 0 || index >= shown.Count) return;
        var refusal = SaveBackups.Read(shown[index], out var entries);
        if (refusal != null)
        {
            Say(refusal.Text(Lang.Get), false);
            return;
        }
        Ask(entries, Lang.Get.BackupConfirmRestore);
    }

    /// <summary>Writes the save to the file named in the field.</summary>
    public void Export()
    {
        Click();
        var l = Lang.Get;
        var written = SaveBackups.Export(path?.text, out var error);
        if (written != null)
        {
            if (path != null) path.text = written;
            Say(l.SaveExportedText + " " + written, true);
        }
        else Say(l.SaveExportFailed + " (" + error + ")", false);
    }

    /// <summary>Reads the file named in the field; a whole and sound save is offered for loading.</summary>
    public void Import()
    {
        Click();
        var refusal = SaveBackups.ReadFile(path?.text, out var entries);
        if (refusal != null)
        {
            Say(refusal.Text(Lang.Get), false);
            return;
        }
        Ask(entries, Lang.Get.BackupConfirmImport);
    }

    private void Ask(List<(string Key, StoredKind Kind, object Value)> entries, string question)
    {
        _chosen = entries;
        Say("", false);
        Fill(confirmText, question);
        confirmArea?.SetActive(true);
    }

    /// <summary>Yes: the menu closes, the save is replaced (the current one kept as a backup) and the game starts again.</summary>
    public void Confirm()
    {
        var entries = _chosen;
        if (entries == null) return;
        _chosen = null;
        confirmArea?.SetActive(false);
        Click();
        // The current save is kept first; when the disk refuses that copy nothing is replaced, and the page says so.
        if (!SaveBackups.ReplaceAndReload(entries, out var error))
        {
            Say(Lang.Get.SaveKeepFailed + " (" + error + ")", false);
            return;
        }
        Panels.Menu.PanelRoot?.ClosePlain();
        GetComponent<PanelRoot>()?.ClosePlain();
    }

    /// <summary>No: nothing changes.</summary>
    public void Cancel()
    {
        _chosen = null;
        confirmArea?.SetActive(false);
    }

    private void Say(string text, bool good)
    {
        if (status == null) return;
        status.text = text;
        status.color = good ? Theme.Income : Theme.Stop;
    }

    private static void Click() => SoundManager.instance?.RandomizeSfx(SoundManager._click);

    private static void Fill(Text label, string text)
    {
        if (label != null) label.text = text;
    }
}
