using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu: its title and section labels in the player's language, the
/// offline-earnings notification switch, the rate-us link and the cloud save area (its own
/// behaviour). The remaining switches of the menu (music, effects, adverts, language,
/// graphics) join it as they are built.
/// </summary>
public partial class MenuGeneralSettings : Behaviour
{
    public Toggle _notifOn;
    public SceneObject _rateObj;
    public SceneObject _infocloud;
    public Text _isim;
    public Text Subtitleayarlar;
    public Text Rateustext;
    public Text CloudSaveLoad;
    public Text usernametext;
    public Text Pincodetext;
    public Text Savetext;
    public Text Loadtext;
    public Text BirHataOldu;
    public Text NotificationText;
    /// <summary>Seconds since the last toggle: taps closer than 0.1 s apart are ignored.</summary>
    public float timer = 1f;

    public const float ToggleGap = 0.1f;

    protected override void Awake()
    {
        if (_notifOn != null) _notifOn.onChanged += _ => NotifKapa();
    }

    protected override void OnEnable()
    {
        var l = Lang.Get;
        Fill(_isim, l.Ayarlar);
        Fill(Subtitleayarlar, l.Subtitleayarlar);
        Fill(Rateustext, l.Rateus);
        Fill(CloudSaveLoad, l.CloudSaveLoad);
        Fill(usernametext, l.usernametext);
        Fill(Pincodetext, l.Pincodetext);
        Fill(Savetext, l.Savetext);
        Fill(Loadtext, l.Loadtext);
        Fill(BirHataOldu, l.BirHataOldu);
        Fill(NotificationText, l.NotificationText);
        _notifOn?.SetWithoutNotify(SaveGateway.GetInt(SaveKeys.notifcationClose) == 0);
    }

    protected override void Update() => timer += Time.deltaTime;

    private static void Fill(Text label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>
    /// The notification switch: off cancels the pending notification at once and stops the
    /// minute's reschedule; on lets the next minute schedule again.
    /// </summary>
    public void NotifKapa()
    {
        if (timer <= ToggleGap)
        {
            // Too soon after the last toggle: the switch goes back to what the setting is.
            _notifOn?.SetWithoutNotify(GameManager.NotificationDurum == 0);
            return;
        }
        timer = 0;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        if (GameManager.NotificationDurum != 0)
        {
            SaveGateway.SetInt(SaveKeys.notifcationClose, 0);
            GameManager.NotificationDurum = 0;
        }
        else
        {
            SaveGateway.SetInt(SaveKeys.notifcationClose, 1);
            GameManager.NotificationDurum = 1;
            Platform.Notifications.CancelAll();
        }
        _notifOn?.SetWithoutNotify(GameManager.NotificationDurum == 0);
    }

    /// <summary>Opens the rate-us panel.</summary>
    public void Rateus() => _rateObj?.SetActive(true);

    /// <summary>Opens the cloud save's help page.</summary>
    public void infocloudOpen() => _infocloud?.SetActive(true);
}
