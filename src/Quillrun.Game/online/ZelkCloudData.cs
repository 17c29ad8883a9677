using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Online;

/// <summary>
/// The cloud area of the settings menu: a user id and a 4-character PIN, a save button that
/// sends the whole save file to the game's server under them and a load button that fetches it
/// back (then the game restarts from the loading scene with it). A copy that comes back is
/// checked before it replaces anything; a failed or refused transfer leaves the local save
/// exactly as it was and shows "please check the information".
/// </summary>
public class ZelkCloudData : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Cloudidvariable = SaveSlot.Of<Saves>(SaveKeys.Cloudidvariable);
        public static readonly SaveSlot Cloudpinvariable = SaveSlot.Of<Saves>(SaveKeys.Cloudpinvariable);
        public static readonly SaveSlot AutoCloudSaveOpened = SaveSlot.Of<Saves>(SaveKeys.AutoCloudSaveOpened);
    }

    public InputField idarea;
    public InputField pinarea;
    public Button savebtn;
    public Button loadbtn;
    public SceneObject Saved;
    public SceneObject loading;
    public SceneObject wrong;
    /// <summary>Scene value: the load button stays off.</summary>
    public bool oncedengirilmis;
    /// <summary>The fields have been lowered since they last became valid.</summary>
    public bool checkforlower;
    /// <summary>The label of <see cref="wrong"/>; filled with the error text.</summary>
    public Text _wrongText;
    /// <summary>The label of <see cref="Saved"/>.</summary>
    public Text _savedText;
    /// <summary>The question asked when a downloaded copy is behind this device's save.</summary>
    public CloudComparePanel _compare;

    /// <summary>The last download's comparison with the local save (for the screen and for tests).</summary>
    public CloudComparison LastComparison { get; private set; }

    /// <summary>1 after a transfer succeeded in this run.</summary>
    public static int AutoSaveOpen { get => Live.AutoSaveOpen.Current; set => Live.AutoSaveOpen.Current = value; }

    /// <summary>The scene a load restarts the game from.</summary>
    public const string LoadingSceneName = "Loading";

    /// <summary>Seconds between a successful load and the restart.</summary>
    public const float RestartDelay = 0.8f;

    private bool _busy;

    // What the error line and the done line say, as texts of the language table: each line is
    // bound to its text and to the language, so the line on screen follows a switch.
    private static readonly Func<Lang, string> SomethingWrong = l => l.BirHataOldu;
    private static readonly Func<Lang, string> NoServer = l => l.CloudNoServer;
    private static readonly Func<Lang, string> SavedText = l => l.cloudSavedText;
    private static readonly Func<Lang, string> KeptLocal = l => l.CloudKeptLocal;
    private readonly Value<Func<Lang, string>> _wrongSays = new(SomethingWrong);
    private readonly Value<Func<Lang, string>> _savedSays = new(SavedText);
    private bool _linesBound;

    /// <summary>What the error line says now, in the player's language.</summary>
    public string WrongLine => _wrongSays.Current(Lang.Get);

    private void BindLines()
    {
        if (_linesBound) return;
        _linesBound = true;
        _wrongText?.Bind(() => _wrongSays.Current(Lang.Get), _wrongSays, Display.Language);
        _savedText?.Bind(() => _savedSays.Current(Lang.Get), _savedSays, Display.Language);
    }

    /// <summary>True while a transfer runs (both buttons are off meanwhile).</summary>
    public bool Busy => _busy;

    protected override void Awake()
    {
        if (savebtn != null) { savebtn.interactable = false; savebtn.onClick += Upld; }
        if (loadbtn != null) { loadbtn.interactable = false; loadbtn.onClick += Downld; }
        if (idarea != null && idarea.text.Length == 0) idarea.text = SaveGateway.GetText(SaveKeys.Cloudidvariable);
    }

    protected override void OnEnable()
    {
        BindLines();
        if (!_busy) loading?.SetActive(false);
        // With no server set there is nothing to talk to: the area says so at once.
        if (!OnlineSettings.HasServer && !_busy)
        {
            _wrongSays.Current = NoServer;
            wrong?.SetActive(true);
        }
    }

    protected override void Update()
    {
        var id = idarea?.text ?? "";
        var pin = pinarea?.text ?? "";
        bool valid = id.Length > 0 && pin.Length == CloudPin.PinLength
                     && CloudPin.IsValidId(CloudPin.Lower(id)) && CloudPin.IsValidPin(CloudPin.Lower(pin));
        if (!valid)
        {
            SetButtons(false, false);
            checkforlower = false;
            return;
        }
        SetButtons(!_busy, !_busy && !oncedengirilmis);
        if (!checkforlower)
        {
            idarea.text = CloudPin.Lower(idarea.text);
            pinarea.text = CloudPin.Lower(pinarea.text);
            checkforlower = true;
        }
    }

    private void SetButtons(bool save, bool load)
    {
        if (savebtn != null) savebtn.interactable = save;
        if (loadbtn != null) loadbtn.interactable = load;
    }

    /// <summary>The save button: sends the whole save file.</summary>
    public void Upld()
    {
        if (_busy || !TryFields(out var id, out var pin)) return;
        StartRoutine(UploadEntireFile(id, pin));
    }

    /// <summary>The load button: fetches the copy and restarts with it.</summary>
    public void Downld()
    {
        if (_busy || oncedengirilmis || !TryFields(out var id, out var pin)) return;
        StartRoutine(DownloadEntireFile(id, pin));
    }

    /// <summary>Restarts the game from the loading scene.</summary>
    public void isinlabeni() => World.LoadScene(LoadingSceneName);

    // Lowered at the moment of sending, whatever the fields hold by then.
    private bool TryFields(out string id, out string pin)
    {
        id = CloudPin.Lower(idarea?.text);
        pin = CloudPin.Lower(pinarea?.text);
        return CloudPin.IsValidId(id) && CloudPin.IsValidPin(pin);
    }

    private void Begin()
    {
        _busy = true;
        SetButtons(false, false);
        Saved?.SetActive(false);
        BindLines();
        _savedSays.Current = SavedText;
        wrong?.SetActive(false);
        loading?.SetActive(true);
    }

    private void Fail(string what, string error, Func<Lang, string> shown = null)
    {
        Log.Info("Cloud " + what + " failed: " + error);
        loading?.SetActive(false);
        BindLines();
        _wrongSays.Current = shown ?? SomethingWrong;
        wrong?.SetActive(true);
        _busy = false;
    }

    public IEnumerator UploadEntireFile(string id, string pin)
    {
        Begin();
        var protectedPin = CloudPin.Protect(id, pin);
        if (!OnlineSettings.HasServer) { Fail("save", "no server is set", NoServer); yield break; }
        // The copy carries the id and PIN; the local save takes them once the server has the copy.
        var bytes = CloudSaveFile.Bytes(
            (SaveKeys.Cloudidvariable, StoredKind.Text, id),
            (SaveKeys.Cloudpinvariable, StoredKind.Text, protectedPin));
        var request = Platform.Http.Upload(CloudPin.CopyUrl(OnlineSettings.ServerUrl, id, pin), null, "file", OnlineSettings.SaveFileName, bytes,
            CloudDeviceKeys.HeadersFor(OnlineSettings.ServerUrl, id));
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != null) { Fail("save", request.Error); yield break; }
        CloudDeviceKeys.TakeFrom(request.Headers, OnlineSettings.ServerUrl, id);

        // The local save already is what the server holds: nothing is written over it.
        Saves.Cloudidvariable.SetText(id);
        Saves.Cloudpinvariable.SetText(protectedPin);
        Saves.AutoCloudSaveOpened.SetInt(1);
        AutoSaveOpen = 1;
        loading?.SetActive(false);
        Saved?.SetActive(true);
        Log.Info("Cloud: saved");
        _busy = false;
    }

    public IEnumerator DownloadEntireFile(string id, string pin)
    {
        Begin();
        if (!OnlineSettings.HasServer) { Fail("load", "no server is set", NoServer); yield break; }
        var request = Platform.Http.Download(CloudPin.CopyUrl(OnlineSettings.ServerUrl, id, pin), CloudDeviceKeys.HeadersFor(OnlineSettings.ServerUrl, id));
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != null) { Fail("load", request.Error); yield break; }
        CloudDeviceKeys.TakeFrom(request.Headers, OnlineSettings.ServerUrl, id);
        // The same check as an import: a refused copy changes nothing, and the panel says why, naming the key.
        var refusal = CloudSaveFile.Check(request.Bytes, out var entries);
        if (refusal != null) { Fail("load", "the copy is refused: " + refusal, l => refusal.Text(l)); yield break; }

        // Into the new save: the account it was fetched with and the mark of a transfer.
        Overlay(entries, SaveKeys.Cloudidvariable, StoredKind.Text, id);
        if (!entries.Any(e => e.Key == SaveKeys.Cloudpinvariable && e.Value is string s && CloudPin.Matches(s, id, pin)))
            Overlay(entries, SaveKeys.Cloudpinvariable, StoredKind.Text, CloudPin.Protect(id, pin));
        Overlay(entries, SaveKeys.AutoCloudSaveOpened, StoredKind.Int, 1);
        // The local save is kept in the backups folder before anything replaces it; without that copy nothing is replaced.
        if (!SaveBackups.TryKeep(BackupKind.Replaced, out _, out var keepError))
        {
            Fail("load", "the local save could not be kept: " + keepError, l => l.SaveKeepFailed + " (" + keepError + ")");
            yield break;
        }
        // A copy with less than this device on any figure replaces it only when the player says so.
        LastComparison = CloudCompare.Compare(entries);
        if (LastComparison.Behind && _compare != null)
        {
            Log.Info("Cloud: the copy is behind this device's save; asking");
            loading?.SetActive(false);
            _compare.Ask(LastComparison);
            yield return new WaitUntil(() => _compare.Given != CloudComparePanel.Answer.None);
            if (_compare.Given == CloudComparePanel.Answer.KeepLocal)
            {
                Log.Info("Cloud: the local save is kept");
                _savedSays.Current = KeptLocal;
                Saved?.SetActive(true);
                _busy = false;
                yield break;
            }
            loading?.SetActive(true);
        }
        Log.Info("downloaded");
        AutoSaveOpen = 1;
        yield return WaitForSeconds.Shared(RestartDelay);
        CloudSaveFile.ReplaceWhenLoading(entries, LoadingSceneName);
        isinlabeni();
    }

    private static void Overlay(List<(string Key, StoredKind Kind, object Value)> entries, string key, StoredKind kind, object value)
    {
        entries.RemoveAll(e => e.Key == key);
        entries.Add((key, kind, value));
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> AutoSaveOpen = GameStatics.Kept<int>();
    }
}
