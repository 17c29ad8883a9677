using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Online;

/// <summary>
/// The nickname form of the leaderboard: a nickname of 3 to 16 letters, digits, spaces, '.',
/// '_' or '-', taken once for good (the form says it cannot be changed later), then the list
/// shows and the first post goes out.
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

    protected override void Awake()
    {
        if (_field != null) _field.characterLimit = MaxLength;
        if (_setname != null) { _setname.interactable = false; _setname.onClick += SetName; }
    }

    protected override void Update()
    {
        if (_setname != null) _setname.interactable = IsValid(_field?.text);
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

    /// <summary>The nickname button: keeps the name, hides the form, shows the list and posts.</summary>
    public void SetName()
    {
        if (SaveGateway.Has(SaveKeys.PlayerName) || !IsValid(_field?.text)) return;
        name = _field.text.Trim();
        Saves.PlayerName.SetText(name);
        gameObject.SetActive(false);
        Saves.isimyazildimi.SetInt(1);
        NameYazildiForGuide = true;
        _leaders?.SetActive(true);
        _controller?.Startla();
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<bool> NameYazildiForGuide = GameStatics.Kept<bool>();
    }
}
