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

    // The page's captions are bound where they are built; the status line, the question and the
    // rows are bound here to what they say (a text of the table, a backup), and to the language.
    private static readonly Func<Lang, string> Nothing = _ => "";
    private readonly Quillrun.Engine.State.Value<Func<Lang, string>> _says = new(Nothing);
    private readonly Quillrun.Engine.State.Value<Func<Lang, string>> _asks = new(l => l.BackupConfirmRestore);
    private bool _bound;

    private void BindLines()
    {
        if (_bound) return;
        _bound = true;
        status?.BindShown(l => _says.Current(l), _says);
        confirmText?.BindShown(l => _asks.Current(l), _asks);
    }

    protected override void OnEnable()
    {
        BindLines();
        if (path != null && string.IsNullOrWhiteSpace(path.text)) path.text = SaveBackups.DefaultExportPath();
        Say(Nothing, false);
        Cancel();
        Refresh();
    }

    /// <summary>Reads the backups folder again and fills one row per backup.</summary>
    public void Refresh()
    {
        shown = SaveBackups.List();
        while (rows.Count < shown.Count && makeRow != null)
        {
            var index = rows.Count;
            var row = makeRow(index);
            row.restore.onClick += () => Restore(index);
            row.kind?.BindShown(l => index < shown.Count ? KindText(l, shown[index].Kind) : "");
            row.value?.BindShown(l => index < shown.Count ? ValueText(l, shown[index]) : "");
            rows.Add(row);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var on = i < shown.Count;
            row.root.SetActive(on);
            if (!on) continue;
            var b = shown[i];
            row.kind.Rewrite();
            row.value.Rewrite();
            if (row.value != null) row.value.color = b.Readable ? Theme.Soft : Theme.Stop;
            // A backup that does not read back whole is listed, never restored.
            row.restore.interactable = b.Readable;
            row.restore.gameObject.SetActive(b.Readable);
        }
        if (listContent != null)
            listContent.sizeDelta = new System.Numerics.Vector2(listContent.sizeDelta.X, Math.Max(0, shown.Count * (rowHeight + rowGap) - rowGap));
        empty?.gameObject.SetActive(shown.Count == 0);
    }

    /// <summary>When the backup was taken, and its cash and age ("2027-01-03 21:40 · $1.2 M · Age 2"), or that it cannot be read.</summary>
    public static string ValueText(Lang l, BackupFile b)
    {
        var when = b.TakenUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        if (!b.Readable) return when + "  \u00B7  " + l.BackupUnreadable;
        var (cash, age) = SaveBackups.Summary(b.Entries);
        return when + "  \u00B7  $" + AmountFormat.Amount(cash) + "  \u00B7  " + l.BackupAgeText + " " + age.ToString(CultureInfo.InvariantCulture);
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
            Say(l => refusal.Text(l), false);
            return;
        }
        Ask(entries, l => l.BackupConfirmRestore);
    }

    /// <summary>Writes the save to the file named in the field.</summary>
    public void Export()
    {
        Click();
        var written = SaveBackups.Export(path?.text, out var error);
        if (written != null)
        {
            if (path != null) path.text = written;
            Say(l => l.SaveExportedText + " " + written, true);
        }
        else Say(l => l.SaveExportFailed + " (" + error + ")", false);
    }

    /// <summary>Reads the file named in the field; a whole and sound save is offered for loading.</summary>
    public void Import()
    {
        Click();
        var refusal = SaveBackups.ReadFile(path?.text, out var entries);
        if (refusal != null)
        {
            Say(l => refusal.Text(l), false);
            return;
        }
        Ask(entries, l => l.BackupConfirmImport);
    }

    private void Ask(List<(string Key, StoredKind Kind, object Value)> entries, Func<Lang, string> question)
    {
        _chosen = entries;
        Say(Nothing, false);
        BindLines();
        _asks.Current = question;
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
            Say(l => l.SaveKeepFailed + " (" + error + ")", false);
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

    private void Say(Func<Lang, string> text, bool good)
    {
        BindLines();
        _says.Current = text;
        if (status != null) status.color = good ? Theme.Income : Theme.Stop;
    }

    private static void Click() => SoundManager.instance?.RandomizeSfx(SoundManager._click);
}
