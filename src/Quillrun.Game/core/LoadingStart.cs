using System.Collections;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Core;

/// <summary>
/// The loading screen's start-up: seeds a fresh save on the very first launch, starts the
/// background music, loads the shared game state from the save in a short timed sequence,
/// applies the migrations older saves need, and opens the language screen or the game scene.
/// </summary>
public class LoadingStart : Behaviour
{
    public const string LangScene = "Lang";
    public const string GameScenePrefix = "Oyun";
    public const int Ages = 7;

    /// <summary>The section multiplier of each age 1 to 7.</summary>
    public static readonly float[] KatmanByAge = { 1, 10, 30, 50, 100, 300, 500 };

    /// <summary>Upper bound (exclusive) of the random player id.</summary>
    public const int PlayeridLimit = 2100000000;

    /// <summary>Steps of the sequence the progress bar counts.</summary>
    public const int Steps = 7;

    public Text _version;
    public Text _playerid;

    /// <summary>Fill of the progress bar (optional); it glides towards the steps done.</summary>
    public Image _progress;

    /// <summary>Optional label under the bar: the loading word and the percentage.</summary>
    public Text _progressLabel;

    /// <summary>Optional marker that rides the tip of the bar's fill (the little engine).</summary>
    public UiElement _progressRider;

    private int _shownPercent = -1;

    /// <summary>Steps of the sequence done so far, 0 to <see cref="Steps"/>.</summary>
    public int stepsDone { get; private set; }

    /// <summary>The scene the sequence asked for at its end, or null while it runs.</summary>
    public string chosenScene { get; private set; }

    protected override void Awake()
    {
        if (_version != null) _version.text = VersionLine(Platform.App.Version);
        if (_progress != null) _progress.fillAmount = 0f;
        ShowProgress(0f);
        StartRoutine(StartLoad());
    }

    public static string VersionLine(string version) => "Quillrun v" + version + " beta";

    protected override void Update()
    {
        if (_progress == null) return;
        // Glide on real time so the bar moves smoothly even if the game clock was left sped up.
        var target = stepsDone / (float)Steps;
        var f = _progress.fillAmount;
        f += (target - f) * MathF.Min(1f, Time.unscaledDeltaTime * 8f);
        if (MathF.Abs(target - f) < 0.002f) f = target;
        _progress.fillAmount = f;
        ShowProgress(f);
    }

    private void ShowProgress(float f)
    {
        if (_progressRider != null && _progress != null)
        {
            var p = _progressRider.anchoredPosition;
            _progressRider.anchoredPosition = new System.Numerics.Vector2(_progress.sizeDelta.X * f, p.Y);
        }
        var percent = (int)MathF.Round(f * 100f);
        if (_progressLabel == null || percent == _shownPercent) return;
        _shownPercent = percent;
        _progressLabel.text = Lang.Get.loadingtext + "  " + percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public IEnumerator StartLoad()
    {
        if (!Prefs.HasKey(SaveKeys.FirstLoad)) ilkkezacildim();
        stepsDone = 1;
        yield return new WaitForSeconds(0.3f);

        var sound = SoundManager.instance;
        if (sound != null) sound.BackgroundMusic(SoundManager._background);
        stepsDone = 2;
        yield return new WaitForSeconds(1f);

        var id = SavedValues.GetInt(SaveKeys.Playerid);
        if (_playerid != null) _playerid.text = "User#connect:" + id.ToString(CultureInfo.InvariantCulture);
        TrainController.MaxTrenHizi = SavedValues.GetFloat(SaveKeys.TrenMaxHizi1);
        ParaVagonuController.MaxTrenHizi = SavedValues.GetFloat(SaveKeys.ParaVagonMaxHizi);
        TrainController.TrenKonfor = SavedValues.GetInt(SaveKeys.TrenKonfor1);
        TrainController.TrenMaxYolcuSayisi = SavedValues.GetInt(SaveKeys.TrenMaxKapasite1);
        GameManager.Level = SavedValues.GetInt(SaveKeys.GameManagerLevel);
        GameManager.ExperiencePoint = SavedValues.GetInt(SaveKeys.GameManagerExperience);
        GameManager.Jeton = SavedValues.GetInt(SaveKeys.JETON);
        PowerUpTimers.EarnBoosted = SavedValues.GetInt(SaveKeys.EarnBoosted);
        PowerUpTimers.SpeedBoosted = SavedValues.GetInt(SaveKeys.SpeedBoosted);
        PowerUpTimers.ReputationBoosted = SavedValues.GetInt(SaveKeys.ReputationBoosted);
        if (SavedValues.GetInt(SaveKeys.FasterStationBoosted) == 1) PowerUpTimers.FasterStationBoost = true;
        GameManager.Reputation = SavedValues.GetDouble(SaveKeys.Reputation);
        GameManager.Para = SavedValues.GetDouble(SaveKeys.Cash);
        stepsDone = 3;
        yield return new WaitForSeconds(0.2f);

        GameManager.SetCash(GameManager.Para);
        GameManager.SetReputation(GameManager.Reputation);
        GameManager.SetJeton(GameManager.Jeton);
        GameManager.SatinAlinanToplamStation = SavedValues.GetInt(SaveKeys.AcilanToplamistasyon);
        if (Prefs.HasKey(SaveKeys.KatmanKac))
            GameManager.katmanKac = SavedValues.GetFloat(SaveKeys.KatmanKac);
        else
        {
            // Saves older than the key: the multiplier follows from the age.
            GameManager.katmanKac = KatmanForAge(SavedValues.GetInt(SaveKeys.AktifAge));
            Prefs.SetFloat(SaveKeys.KatmanKac, GameManager.katmanKac);
        }
        GameManager.GozAcik = true;
        ParaVagonuController.Paravagonusayisi = SavedValues.GetInt(SaveKeys.ParaVagonuSayisi);
        GameManager.TrainModelPercent = SavedValues.GetInt(SaveKeys.TrainModelPercent);
        TrainModelController.trainVagonSayisi = SavedValues.GetInt(SaveKeys.TrainVagonSayisi);
        TrainModelController.trainModel = SavedValues.GetInt(SaveKeys.TrainModel);
        // An income saved as "NaN" or "Infinity" would turn offline earnings and the HUD into
        // no number at all; it counts as no income until the line recomputes it.
        var secondly = SavedValues.GetDouble(SaveKeys.SecondlyCash);
        GameManager.SecondlyCash = double.IsFinite(secondly) ? secondly : 0;
        stepsDone = 4;
        yield return new WaitForSeconds(0.2f);

        GameManager.Permanentbiletfiyatiyuzde = SavedValues.GetFloat(SaveKeys.Permanentbiletfiyatiyuzde);
        GameManager.PermanentTrenHizi = SavedValues.GetFloat(SaveKeys.Permanenttrenhiziyuzde);
        GameManager.PermanentParaVagonu = SavedValues.GetFloat(SaveKeys.Permanentparavagonuyuzde);
        GameManager.PermanentRingHizi = SavedValues.GetFloat(SaveKeys.Permanentringhiziyuzde);
        GameManager.PermanentidleEarnings = SavedValues.GetFloat(SaveKeys.Permanentidleearningsyuzde);
        GameManager.PermanentTrenbeklemesuresi = SavedValues.GetFloat(SaveKeys.Permanenttrenbeklemeyuzde);
        GameManager.PermanentParaVagonuHiz = SavedValues.GetFloat(SaveKeys.Permanentparavagonhizlandirmayuzde);
        GameManager.PermanentVipHeliKazanc = SavedValues.GetFloat(SaveKeys.Permanentvipheliyuzde);
        GameManager.GuideDone = SavedValues.GetInt(SaveKeys.AllGuidesDone);
        stepsDone = 5;
        yield return new WaitForSeconds(1.5f);

        FixerForNewUpdate();
        if (SectionChanger.sectionchanging == 1) SectionChangerFixer();
        MenuGeneralSettings.EfektOnOf = SavedValues.GetInt(SaveKeys.Eff);
        stepsDone = 6;
        yield return new WaitForSeconds(1f);

        chosenScene = ChooseScene();
        stepsDone = Steps;
        World.LoadScene(chosenScene);
    }

    /// <summary>
    /// The scene to open: the language screen until a language was chosen, otherwise the game
    /// scene of the saved age (a tutorial left unfinished in an earlier run counts as done).
    /// </summary>
    public static string ChooseScene()
    {
        if (!Prefs.HasKey(SaveKeys.Dilimiz)) return LangScene;
        if (GameManager.GuideDone == 0)
        {
            Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
            GameManager.GuideDone = 1;
        }
        return GameSceneName(SavedValues.GetInt(SaveKeys.AktifAge));
    }

    /// <summary>"Oyun" + age; an age outside 1 to 7 (a damaged save) opens the nearest age's scene.</summary>
    public static string GameSceneName(int age) =>
        GameScenePrefix + Math.Clamp(age, 1, Ages).ToString(CultureInfo.InvariantCulture);

    /// <summary>The section multiplier of an age; ages outside 1 to 7 take the nearest one.</summary>
    public static float KatmanForAge(int age) => KatmanByAge[Math.Clamp(age, 1, Ages) - 1];

    /// <summary>Seeds every key a fresh save needs, in the game's first-launch order.</summary>
    public static void ilkkezacildim()
    {
        foreach (var entry in SaveKeys.FirstLaunch)
        {
            if (entry.Key == SaveKeys.Playerid)
            {
                Prefs.SetInt(SaveKeys.Playerid, Platform.Random.Range(0, PlayeridLimit));
                continue;
            }
            switch (entry.Kind)
            {
                case StoredKind.Int:
                    Prefs.SetInt(entry.Key, int.Parse(entry.Seed, NumberStyles.Integer, CultureInfo.InvariantCulture));
                    break;
                case StoredKind.Float:
                    Prefs.SetFloat(entry.Key, float.Parse(entry.Seed, NumberStyles.Float, CultureInfo.InvariantCulture));
                    break;
                default:
                    Prefs.SetString(entry.Key, entry.Seed);
                    break;
            }
        }
    }

    /// <summary>Migrations for saves of older versions.</summary>
    public static void FixerForNewUpdate()
    {
        // Saves from before this key get the advert offers shown again, once.
        if (!Prefs.HasKey(SaveKeys.NewUpdateForOlds))
        {
            Prefs.SetInt(SaveKeys.Adsclose, 0);
            Prefs.SetInt(SaveKeys.NewUpdateForOlds, 1);
        }
        if (!Prefs.HasKey(SaveKeys.notifcationClose))
        {
            GameManager.NotificationDurum = 0;
            Prefs.SetInt(SaveKeys.notifcationClose, 0);
        }
        else GameManager.NotificationDurum = Prefs.GetInt(SaveKeys.notifcationClose, 0);
    }

    /// <summary>A section change still flagged: a fresh section's cash and income, as a new game gets.</summary>
    public static void SectionChangerFixer() => GameManager.StartForAll();
}
