using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Online;

/// <summary>
/// The nickname form of the leaderboard: a nickname of 3 to 16 letters, digits, spaces, '.',
/// '_' or '-', taken once for good (the form says it cannot be changed later). It is taken only
/// once the score server has answered its first post: with no server, no network or no answer
/// the form stays, says there is no connection, and the button can be pressed again.
/// </summary>
public class NameSettingS : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot PlayerName = SaveSlot.Of<Saves>(SaveKeys.PlayerName);
        public static readonly SaveSlot isimyazildimi = SaveSlot.Of<Saves>(SaveKeys.isimyazildimi);
    }

    public const int MinLength = 3;
    public const int MaxLength = 16;

    public string name;
    public InputField _field;
    public Button _setname;
    public static bool NameYazildiForGuide { get => Live.NameYazildiForGuide.Current; set => Live.NameYazildiForGuide.Current = value; }
    public SceneObject _leaders;
    public HSController _controller;
    /// <summary>The form's no-connection line: no server set, or the server not reached.</summary>
    public Text _noConnection;

    // The first post is on its way: the button waits for its answer.
    private bool _asking;

    protected override void Awake()
    {
        if (_field != null) _field.characterLimit = MaxLength;
        if (_setname != null) { _setname.interactable = false; _setname.onClick += SetName; }
        _noConnection?.BindText(l => OnlineSettings.HasServer ? l.noConnectionText : l.LeaderboardNoServer);
        _noConnection?.gameObject.SetActive(false);
    }

    // A closed panel drops an answer still on its way; the player presses again when it is back.
    protected override void OnEnable() => _asking = false;

    protected override void Update()
    {
        if (_setname != null) _setname.interactable = !_asking && IsValid(_field?.text);
    }

    /// <summary>More than two characters, none outside the nickname set, not only spaces.</summary>
    public static bool IsValid(string text)
    {
        var t = (text ?? "").Trim();
        if (t.Length < MinLength || t.Length > MaxLength) return false;
        foreach (var c in t)
            if (!char.IsLetterOrDigit(c) && c is not (' ' or '.' or '_' or '-')) return false;
        return true;
    }

    /// <summary>
    /// The nickname button: posts the score under the name, and once the server has answered keeps
    /// the name, hides the form and shows the list. Without a server to answer, the form says so.
    /// </summary>
    public void SetName()
    {
        if (_asking || SaveGateway.Has(SaveKeys.PlayerName) || !IsValid(_field?.text)) return;
        var wanted = _field.text.Trim();
        if (!OnlineSettings.Reachable || _controller == null)
        {
            ShowNoConnection(true);
            return;
        }
        ShowNoConnection(false);
        _asking = true;
        StartRoutine(Claim(wanted));
    }

    private IEnumerator Claim(string wanted)
    {
        var request = _controller.PostAs(wanted);
        yield return new WaitUntil(() => request.IsDone);
        _asking = false;
        if (request.Error != null)
        {
            Log.Info("There was an error posting the high score: " + request.Error);
            ShowNoConnection(true);
            yield break;
        }
        name = wanted;
        Saves.PlayerName.SetText(name);
        gameObject.SetActive(false);
        Saves.isimyazildimi.SetInt(1);
        NameYazildiForGuide = true;
        _leaders?.SetActive(true);
        // The score is in already: the list is fetched, not posted twice.
        _controller.Startla(post: false);
    }

    private void ShowNoConnection(bool on) => _noConnection?.gameObject.SetActive(on);

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<bool> NameYazildiForGuide = GameStatics.Kept<bool>();
    }
}
