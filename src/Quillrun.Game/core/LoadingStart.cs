using Quillrun.Engine.State;
using System.Collections;
using System.Globalization;
using Quillrun.Engine.Core;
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
/// fills in the keys a save lacks, and opens the language screen or the game scene.
/// </summary>
public class LoadingStart : Behaviour
{
    public const string LangScene = "Lang";
    public const string GameScenePrefix = "Oyun";
    public const int Ages = 7;

    /// <summary>The section multiplier of each age 1 to 7.</summary>
    public static readonly float[] KatmanByAge = { 1, 10, 30, 50, 100, 300, 500 };

    /// <summary>Upper bound (exclusive) of the random player id.</summary>
    public const int PlayeridLimit = SaveKeys.PlayeridLimit;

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

    // The percentage the label shows, bound to it (with the language).
    private readonly Value<int> _percent = new(-1);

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
        _percent.Current = (int)MathF.Round(f * 100f);
        if (_progressLabel != null && _progressLabel.binding == null)
            _progressLabel.BindShown(l => l.loadingtext + "  " + Lang.Fill(l.PercentFormat, _percent.Current.ToString(CultureInfo.InvariantCulture)), _percent);
    }

    public IEnumerator StartLoad()
    {
        if (!SaveGateway.Has(SaveKeys.FirstLoad)) ilkkezacildim();
        stepsDone = 1;
        yield return WaitForSeconds.Shared(0.3f);

        // Opened again in a run that has already settled its time away (a restored backup, an
        // imported copy, a cloud copy): this run pays no offline time again, so the line the save
        // now holds runs from this moment, and the copy's older stamp must not pay the time since
        // it was taken to a game closed before its first autosave.
        if (OfflineEarnings.acildi) GameManager.SaveTimesaved();

        var sound = SoundManager.instance;
        if (sound != null) sound.BackgroundMusic(SoundManager._background);
        stepsDone = 2;
        yield return WaitForSeconds.Shared(1f);

        var id = SaveGateway.GetInt(SaveKeys.Playerid);
        if (_playerid != null) _playerid.text = "User#connect:" + id.ToString(CultureInfo.InvariantCulture);
        TrainController.MaxTrenHizi = SaveGateway.GetFloat(SaveKeys.TrenMaxHizi1);
        ParaVagonuController.MaxTrenHizi = SaveGateway.GetFloat(SaveKeys.ParaVagonMaxHizi);
        TrainController.TrenKonfor = SaveGateway.GetInt(SaveKeys.TrenKonfor1);
        TrainController.TrenMaxYolcuSayisi = SaveGateway.GetInt(SaveKeys.TrenMaxKapasite1);
        GameManager.Level = SaveGateway.GetInt(SaveKeys.GameManagerLevel);
        GameManager.ExperiencePoint = SaveGateway.GetInt(SaveKeys.GameManagerExperience);
        GameManager.Jeton = SaveGateway.GetInt(SaveKeys.JETON);
        PowerUpTimers.EarnBoosted = SaveGateway.GetInt(SaveKeys.EarnBoosted);
        PowerUpTimers.SpeedBoosted = SaveGateway.GetInt(SaveKeys.SpeedBoosted);
        PowerUpTimers.ReputationBoosted = SaveGateway.GetInt(SaveKeys.ReputationBoosted);
        if (SaveGateway.GetInt(SaveKeys.FasterStationBoosted) == 1) PowerUpTimers.FasterStationBoost = true;
        GameManager.Reputation = SaveGateway.GetDouble(SaveKeys.Reputation);
        GameManager.Para = SaveGateway.GetDouble(SaveKeys.Cash);
        stepsDone = 3;
        yield return WaitForSeconds.Shared(0.2f);

        GameManager.SetCash(GameManager.Para);
        GameManager.SetReputation(GameManager.Reputation);
        GameManager.SetJeton(GameManager.Jeton);
        GameManager.SatinAlinanToplamStation = SaveGateway.GetInt(SaveKeys.AcilanToplamistasyon);
        if (SaveGateway.Has(SaveKeys.KatmanKac))
            GameManager.katmanKac = SaveGateway.GetFloat(SaveKeys.KatmanKac);
        else
        {
            // A save without the key (a cloud copy or an edited file): the multiplier follows
            // from the age, as a section change sets it.
            GameManager.katmanKac = KatmanForAge(SaveGateway.GetInt(SaveKeys.AktifAge));
            SaveGateway.Seed(SaveKeys.KatmanKac, GameManager.katmanKac);
        }
        GameManager.GozAcik = true;
        ParaVagonuController.Paravagonusayisi = SaveGateway.GetInt(SaveKeys.ParaVagonuSayisi);
        GameManager.TrainModelPercent = SaveGateway.GetInt(SaveKeys.TrainModelPercent);
        TrainModelController.trainVagonSayisi = SaveGateway.GetInt(SaveKeys.TrainVagonSayisi);
        TrainModelController.trainModel = SaveGateway.GetInt(SaveKeys.TrainModel);
        // An income that cannot be read counts as none until the line recomputes it.
        GameManager.SecondlyCash = SaveGateway.GetDouble(SaveKeys.SecondlyCash);
        stepsDone = 4;
        yield return WaitForSeconds.Shared(0.2f);

        GameManager.ReadPermanentPercentages();
        GameManager.GuideDone = SaveGateway.GetInt(SaveKeys.AllGuidesDone);
        GameStatistics.Load();
        Achievements.AchievementBook.Load();
        stepsDone = 5;
        yield return WaitForSeconds.Shared(1.5f);

        FixerForNewUpdate();
        if (SectionChanger.sectionchanging == 1) SectionChangerFixer();
        MenuGeneralSettings.EfektOnOf = SaveGateway.GetInt(SaveKeys.Eff);
        AmountFormat.Load();
        Quillrun.Game.Upgrades.BuyAmount.Load();
        stepsDone = 6;
        yield return WaitForSeconds.Shared(1f);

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
        if (!SaveGateway.Has(SaveKeys.Dilimiz)) return LangScene;
        if (GameManager.GuideDone == 0)
        {
            GameManager.FinishGuide();
            // Left before its train was chosen, the tour leaves a line with no train model.
            Trains.BirSonrasiTrenAtayici.TourLeftUnfinished = true;
        }
        return GameSceneName(SaveGateway.GetInt(SaveKeys.AktifAge));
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
            if (entry.Key == SaveKeys.Playerid) SaveGateway.Seed(SaveKeys.Playerid, Platform.Random.Range(0, PlayeridLimit));
            else SaveGateway.SeedFromTable(entry.Key);
        }
    }

    /// <summary>Settings keys a save may lack (a cloud copy, an edited file), filled in once.</summary>
    public static void FixerForNewUpdate()
    {
        // A save without this mark gets the advert offers switched on, once, and the mark.
        if (!SaveGateway.Has(SaveKeys.NewUpdateForOlds))
        {
            SaveGateway.Seed(SaveKeys.Adsclose, 0);
            SaveGateway.Seed(SaveKeys.NewUpdateForOlds, 1);
        }
        if (!SaveGateway.Has(SaveKeys.notifcationClose))
        {
            GameManager.NotificationDurum = 0;
            SaveGateway.Seed(SaveKeys.notifcationClose, 0);
        }
        else GameManager.NotificationDurum = SaveGateway.GetInt(SaveKeys.notifcationClose);
    }

    /// <summary>A section change still flagged: a fresh section's cash and income, as a new game gets.</summary>
    public static void SectionChangerFixer() => GameManager.StartForAll();
}
