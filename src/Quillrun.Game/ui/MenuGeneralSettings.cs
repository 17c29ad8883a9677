using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui.Kit;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu: the music, effects, ad-offer and notification switches, the language
/// picker, the graphics quality (<see cref="GraphicSettings"/>), the cloud save area (its own
/// behaviour), and the links to rate-us, credits, the key list, the privacy and contact pages.
/// A switch shows "on" exactly while its setting is on; each switch obeys a 0.1 s guard, so one
/// tap toggles once.
/// </summary>
public partial class MenuGeneralSettings : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Music = SaveSlot.Of<Saves>(SaveKeys.Music);
        public static readonly SaveSlot Eff = SaveSlot.Of<Saves>(SaveKeys.Eff);
        public static readonly SaveSlot Adsclose = SaveSlot.Of<Saves>(SaveKeys.Adsclose);
        public static readonly SaveSlot notifcationClose = SaveSlot.Of<Saves>(SaveKeys.notifcationClose);
    }

    // Switches: on shows the setting's "on" state (its lit icon), off the "off" state.
    public Toggle _musicon;
    public Toggle _effecton;
    public Toggle _adson;
    public Toggle _notifOn;
    // The marks of the current language, on the picker's buttons.
    public SceneObject _tricon, _spicon, _enicon, _ruicon, _fricon;
    public SceneObject _selectLangarea;
    public SceneObject _rateObj;
    public Text _isim;
    public SceneObject _credits;
    public SceneObject _keys;
    public SceneObject _stats;
    /// <summary>The number notation and interface size row.</summary>
    public DisplaySettings _display;
    public SceneObject _infocloud;
    public SceneObject _reklamlarMother;
    /// <summary>The language button's caption: the current language's own name.</summary>
    public Text _languageName;
    public Text Subtitleayarlar;
    public Text Rateustext;
    public Text MusicandSoundEffecT;
    public Text GraphicQuality;
    public Text CloudSaveLoad;
    public Text usernametext;
    public Text Pincodetext;
    public Text Savetext;
    public Text Loadtext;
    public Text BirHataOldu;
    public Text LanguageSupport;
    public Text Supportext;
    public Text Lowtext;
    public Text Middletext;
    public Text Highttext;
    public Text NotificationText;
    public Text MusicText, EffectsText, AdsText, PrivacyText, CreditsText, KeysText;
    public Text StatsText;
    /// <summary>The caption of the button that shows the folder of the game's log files.</summary>
    public Text LogFolderText;
    /// <summary>Seconds since the last toggle: taps closer than 0.1 s apart are ignored.</summary>
    public float timer = 1f;

    public const float ToggleGap = 0.1f;

    protected override void Awake()
    {
        if (_musicon != null) _musicon.onChanged += _ => Musica();
        if (_effecton != null) _effecton.onChanged += _ => Effecto();
        if (_adson != null) _adson.onChanged += _ => Adser();
        if (_notifOn != null) _notifOn.onChanged += _ => NotifKapa();
    }

    protected override void OnEnable()
    {
        Checkicons();
        _musicon?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Music) == 0);
        _effecton?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Eff) == 0);
        _adson?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Adsclose) == 0);
        _notifOn?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.notifcationClose) == 0);
        _selectLangarea?.SetActive(false);
        BindTexts();
    }

    protected override void Update() => timer += Time.deltaTime;

    /// <summary>
    /// Binds each caption to its text of the table, once (the builder calls it, the first showing
    /// again): a language switch rewrites it through its binding. The cloud area's lines are its own.
    /// </summary>
    internal void BindTexts()
    {
        if (_textsBound) return;
        _textsBound = true;
        Bind(_isim, l => l.Ayarlar);
        Bind(Subtitleayarlar, l => l.Subtitleayarlar);
        Bind(Rateustext, l => l.Rateus);
        Bind(MusicandSoundEffecT, l => l.MusicandSoundEffecT);
        Bind(GraphicQuality, l => l.GraphicQuality);
        Bind(CloudSaveLoad, l => l.CloudSaveLoad);
        Bind(usernametext, l => l.usernametext);
        Bind(Pincodetext, l => l.Pincodetext);
        Bind(Savetext, l => l.Savetext);
        Bind(Loadtext, l => l.Loadtext);
        Bind(LanguageSupport, l => l.LanguageSupport);
        Bind(Supportext, l => l.Supportext);
        Bind(Lowtext, l => l.Lowtext);
        Bind(Middletext, l => l.Middletext);
        Bind(Highttext, l => l.Highttext);
        Bind(NotificationText, l => l.NotificationText);
        Bind(MusicText, l => l.SettingsMusicText);
        Bind(EffectsText, l => l.SettingsEffectsText);
        Bind(AdsText, l => l.SettingsAdsText);
        Bind(PrivacyText, l => l.SettingsPrivacyText);
        Bind(CreditsText, l => l.SettingsCreditsText);
        Bind(KeysText, l => l.SettingsKeysText);
        Bind(StatsText, l => l.StatsTitle);
        Bind(LogFolderText, l => l.SettingsLogFolderText);
        Bind(_languageName, NativeName);
        _display?.BindTexts();
    }

    private bool _textsBound;

    private static void Bind(Text label, Func<Lang, string> text) => label?.BindText(text);

    // The language's own name ("Русский"), as its button in the picker reads.
    private static string NativeName(Lang l)
    {
        foreach (var c in Lang.Languages)
            if (ReferenceEquals(Lang.ForCode(c.Code), l)) return c.NativeName;
        return LanguageName(Lang.CodeEN);
    }

    private static string LanguageName(int code)
    {
        foreach (var c in Lang.Languages)
            if (c.Code == code) return c.NativeName;
        return "English";
    }

    /// <summary>Shows the mark of the saved language and hides the other four; no saved language leaves them.</summary>
    public void Checkicons()
    {
        if (!SaveGateway.Has(SaveKeys.Dilimiz)) return;
        var code = SaveGateway.GetInt(SaveKeys.Dilimiz);
        if (Lang.ForCode(code) == null) return;
        _enicon?.SetActive(code == Lang.CodeEN);
        _spicon?.SetActive(code == Lang.CodeSP);
        _ruicon?.SetActive(code == Lang.CodeRU);
        _fricon?.SetActive(code == Lang.CodeFR);
        _tricon?.SetActive(code == Lang.CodeTR);
    }

    /// <summary>Whether a toggle may act now; if so the guard starts again.</summary>
    private bool Guard()
    {
        if (timer <= ToggleGap) return false;
        timer = 0;
        return true;
    }

    private static void Click() => SoundManager.instance?.RandomizeSfx(SoundManager._click);

    /// <summary>The music switch: on plays the music from the start, off stops it.</summary>
    public void Musica()
    {
        if (!Guard()) { _musicon?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Music) == 0); return; }
        Click();
        var sound = SoundManager.instance;
        if (SaveGateway.GetInt(SaveKeys.Music) != 0)
        {
            Saves.Music.SetInt(0);
            if (sound != null)
            {
                sound.musicSource.clip ??= SoundManager._background;
                sound.musicSource.pitch = 1f;
                sound.musicSource.Play();
            }
            Log.Info("false ise aç");
        }
        else
        {
            Saves.Music.SetInt(1);
            sound?.musicSource.Stop();
            Log.Info("true ise kapat");
        }
        _musicon?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Music) == 0);
    }

    /// <summary>The effects switch: off silences the effect and earning sounds at once.</summary>
    public void Effecto()
    {
        if (!Guard()) { _effecton?.SetWithoutNotify(EfektOnOf == 0); return; }
        var sound = SoundManager.instance;
        if (EfektOnOf != 0)
        {
            Saves.Eff.SetInt(0);
            EfektOnOf = 0;
            // The click of the switch itself is the first sound heard again.
            Click();
        }
        else
        {
            Click();
            EfektOnOf = 1;
            Saves.Eff.SetInt(1);
            sound?.efxSource.Stop();
            sound?.CashSource.Stop();
        }
        _effecton?.SetWithoutNotify(EfektOnOf == 0);
    }

    /// <summary>The ad-offers switch: hides or shows the video offers on the main screen.</summary>
    public void Adser()
    {
        if (!Guard()) { _adson?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Adsclose) == 0); return; }
        Click();
        if (SaveGateway.GetInt(SaveKeys.Adsclose) != 0)
        {
            Saves.Adsclose.SetInt(0);
            _reklamlarMother?.SetActive(true);
            Log.Info("false ise aç");
        }
        else
        {
            Saves.Adsclose.SetInt(1);
            _reklamlarMother?.SetActive(false);
            Log.Info("true ise kapat");
        }
        _adson?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.Adsclose) == 0);
    }

    /// <summary>
    /// The notification switch: off cancels the pending notification at once and stops the
    /// minute's reschedule; on lets the next minute schedule again.
    /// </summary>
    public void NotifKapa()
    {
        if (!Guard())
        {
            // Too soon after the last toggle: the switch goes back to what the setting is.
            _notifOn?.SetWithoutNotify(GameManager.NotificationDurum == 0);
            return;
        }
        Click();
        if (GameManager.NotificationDurum != 0)
        {
            Saves.notifcationClose.SetInt(0);
            GameManager.NotificationDurum = 0;
        }
        else
        {
            Saves.notifcationClose.SetInt(1);
            GameManager.NotificationDurum = 1;
            Platform.Notifications.CancelAll();
        }
        _notifOn?.SetWithoutNotify(GameManager.NotificationDurum == 0);
    }

    /// <summary>Opens or closes the language picker.</summary>
    public void LangOpen()
    {
        if (!Guard() || _selectLangarea == null) return;
        Click();
        _selectLangarea.SetActive(!_selectLangarea.activeSelf);
    }

    public void LangEn() => ChooseLanguage(Lang.CodeEN);
    public void LangSp() => ChooseLanguage(Lang.CodeSP);
    public void LangRu() => ChooseLanguage(Lang.CodeRU);
    public void LangFr() => ChooseLanguage(Lang.CodeFR);
    public void LangTr() => ChooseLanguage(Lang.CodeTR);

    /// <summary>
    /// Saves the language (every label bound to it is written again in it at once), and closes
    /// the picker and the menu (through the menu's close path).
    /// </summary>
    private void ChooseLanguage(int code)
    {
        Lang.Choose(code);
        Checkicons();
        _selectLangarea?.SetActive(false);
        Click();
        var root = GetComponent<PanelRoot>();
        if (root != null) root.ClosePlain();
        else gameObject.SetActive(false);
    }

    /// <summary>Opens the rate-us panel.</summary>
    public void Rateus() => _rateObj?.SetActive(true);

    /// <summary>Opens the credits.</summary>
    public void Creditsopen()
    {
        Click();
        _credits?.SetActive(true);
    }

    /// <summary>Opens the list of keys and mouse controls.</summary>
    public void KeysOpen()
    {
        Click();
        _keys?.SetActive(true);
    }

    /// <summary>Opens the statistics page.</summary>
    public void StatsOpen()
    {
        Click();
        _stats?.SetActive(true);
    }

    /// <summary>Opens the cloud save's help page.</summary>
    public void infocloudOpen() => _infocloud?.SetActive(true);

    /// <summary>Opens the privacy policy page in the browser.</summary>
    public void FaqOpen()
    {
        Click();
        Platform.Links.Open(SettingsLinks.PrivacyPage);
    }

    /// <summary>Shows the folder of the game's log files (to send with a bug report) in the system's file manager.</summary>
    public void LogFolderOpen()
    {
        Click();
        SettingsLinks.OpenLogFolder();
    }

    /// <summary>Opens the contact page in the browser.</summary>
    public void SupportOpen()
    {
        Click();
        Platform.Links.Open(SettingsLinks.ContactPage);
    }
}
