using System.Collections;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The section change, the game's prestige reset, run by the transition screen "Gecis": the new
/// section's whole save is worked out in memory and replaces the old save in one durable write at
/// the very start, so a game stopped at any moment of the change finds either the old section
/// whole (and the player can buy the age again) or the new one whole. The running game is then
/// set from the new save, and the screen shows what is carried over while its steps play out,
/// before the next age's scene opens.
/// </summary>
public partial class SectionChanger
{
    /// <summary>The presentation's steps: the text key's getter and the wait after it.</summary>
    public static readonly (Func<Lang, string> Text, float Seconds)[] Steps =
    {
        (l => l.sectionstepkeep, 2f),
        (l => l.sectionsteppermanent, 1.5f),
        (l => l.sectionstepsell, 2.5f),
        (l => l.sectionstepfresh, 2.5f),
        (l => l.sectionstepready, 2.1f),
    };

    /// <summary>The whole presentation, in seconds of game time (the change itself is written at its first frame).</summary>
    public static float PresentationSeconds
    {
        get
        {
            var t = 0f;
            foreach (var s in Steps) t += s.Seconds;
            return t;
        }
    }

    // What the change carries over, as the screen shows it.
    public int nextage;
    public int music;
    public int effx;
    public int ads;
    public int notifications;
    public int graphic;
    public string cloudid;
    public string cloudpw;
    public int Jeton;
    public float katmankac;
    public int playerid;
    public string reputation;
    public int dil;
    public new string name;
    public int named;

    // The screen's parts (any may be missing).
    public Text _title;
    public Text _subtitle;
    public Text _step;
    public Text _percent;
    public Text _tokens;
    public Text _reputation;
    public Image _progress;
    public UiElement _rider;

    /// <summary>True once the new section's save has been handed to the store.</summary>
    public bool changed { get; private set; }
    /// <summary>True when that save reached the disk in the one write.</summary>
    public bool written { get; private set; }
    /// <summary>Steps of the presentation shown so far, 0 to <see cref="Steps"/>' length.</summary>
    public int stepsShown { get; private set; }
    /// <summary>The scene asked for at the end, or null while the screen runs.</summary>
    public string chosenScene { get; private set; }

    private float _target;

    // Started before the first frame, once the scene has handed the screen its parts.
    protected override void Start() => StartRoutine(StartLoad());

    protected override void Update()
    {
        if (_progress == null) return;
        // Glide on real time, so the bar moves smoothly between the steps.
        var f = _progress.fillAmount;
        f += (_target - f) * MathF.Min(1f, Time.unscaledDeltaTime * 4f);
        if (MathF.Abs(_target - f) < 0.002f) f = _target;
        _progress.fillAmount = f;
        if (_rider != null)
        {
            var p = _rider.anchoredPosition;
            _rider.anchoredPosition = new System.Numerics.Vector2(_progress.sizeDelta.X * f, p.Y);
        }
        if (_percent != null) _percent.text = Lang.Fill(Lang.Get.PercentFormat, ((int)MathF.Round(f * 100f)).ToString(Lang.CurrentNumbers));
    }

    /// <summary>
    /// The change: at once, the new save in one write and the game set from it; then the steps
    /// on screen; then the next age's scene. From the last age nothing changes and that age opens again.
    /// </summary>
    public IEnumerator StartLoad()
    {
        var age = SaveGateway.GetInt(SaveKeys.AktifAge);
        nextage = NextAge(age);
        if (nextage == 0)
        {
            chosenScene = LoadingStart.GameSceneName(age);
            World.LoadScene(chosenScene);
            yield break;
        }

        ChangeNow();
        if (refusedBecause != null)
        {
            // Nothing changed: the screen says why (no card of the coming age, no bar), then the player's own section opens again.
            if (_step != null) _step.text = Lang.Get.SectionKeepFailed + " (" + refusedBecause + ")";
            _title?.transform.parent?.gameObject.SetActive(false);
            _progress?.transform.parent?.gameObject.SetActive(false);
            _percent?.gameObject.SetActive(false);
            yield return WaitForSeconds.Shared(RefusedSeconds);
            chosenScene = LoadingStart.GameSceneName(age);
            World.LoadScene(chosenScene);
            yield break;
        }
        ShowHeadings();
        for (int i = 0; i < Steps.Length; i++)
        {
            if (_step != null) _step.text = Steps[i].Text(Lang.Get);
            stepsShown = i + 1;
            _target = stepsShown / (float)Steps.Length;
            yield return WaitForSeconds.Shared(Steps[i].Seconds);
        }
        chosenScene = LoadingStart.GameSceneName(nextage);
        World.LoadScene(chosenScene);
    }

    /// <summary>Seconds the screen shows why the section did not change, before the old section opens again.</summary>
    public const float RefusedSeconds = 4f;

    /// <summary>Why the change did not happen (the old section could not be kept), or null.</summary>
    public string refusedBecause { get; private set; }

    /// <summary>
    /// Writes the new section's save in one step and sets the running game from it. The old section is
    /// kept in the backups folder first, on disk before the new section's save is; when that copy cannot
    /// be written (a full disk) nothing changes and <see cref="refusedBecause"/> says why.
    /// </summary>
    public void ChangeNow()
    {
        if (changed || refusedBecause != null) return;
        if (!SaveBackups.TryKeep(BackupKind.Age, out _, out var why))
        {
            refusedBecause = why;
            Log.Info("section: the old section could not be kept (" + why + "); the section does not change");
            return;
        }
        // The money train's payout waiting at its stop belongs to the old section.
        ParaVagonuController.VerilecekPara = 0;
        var contents = NewSectionSave(nextage, Platform.Clock.UtcNow);
        GetVariable(contents);
        Log.Info("section: entering age " + nextage.ToString(CultureInfo.InvariantCulture) + ", writing its save (" + contents.Count.ToString(CultureInfo.InvariantCulture) + " keys)");
        written = SaveGateway.ReplaceAll(contents);
        if (!written) Log.Info("section: the new section's save could not be written yet; the store keeps trying");
        changed = true;
        EnterFromSave();
        sectionchanging = 1;
    }

    /// <summary>The running game set from the new section's save: its values, then the statistics and achievements it carries.</summary>
    public static void EnterFromSave()
    {
        SetStaticsFromSave();
        GameStatistics.Load();
        Achievements.AchievementBook.Load();
    }

    /// <summary>The carried-over values, as the change has them (for the screen and for tests).</summary>
    private void GetVariable(SaveContents s)
    {
        int I(string key) => s[key] is int v ? v : 0;
        music = I(SaveKeys.Music);
        effx = I(SaveKeys.Eff);
        ads = I(SaveKeys.Adsclose);
        notifications = I(SaveKeys.notifcationClose);
        graphic = I(SaveKeys.QualitySettings);
        Jeton = I(SaveKeys.JETON);
        playerid = I(SaveKeys.Playerid);
        dil = I(SaveKeys.Dilimiz);
        reputation = s[SaveKeys.Reputation] as string;
        katmankac = s[SaveKeys.KatmanKac] is float k ? k : 1f;
        named = s.Has(SaveKeys.PlayerName) ? 1 : 0;
        name = s[SaveKeys.PlayerName] as string;
        cloudid = s[SaveKeys.Cloudidvariable] as string;
        cloudpw = s[SaveKeys.Cloudpinvariable] as string;
    }

    /// <summary>
    /// The running game as the new save has it: every value a new section starts afresh back to
    /// how it started, from the game's one list (<see cref="GameStatics.ResetForNewSection"/>: the
    /// train and the money train standing nowhere with no one aboard, no boost running, no station
    /// bought, the panels' copies, the income measure, the welcome-back figures), then what the
    /// new save holds: a fresh section's train, level and cash, the kept tokens, reputation and
    /// permanent percentages, the new multiplier. The player's settings are kept as they are.
    /// </summary>
    public static void SetStaticsFromSave()
    {
        GameStatics.ResetForNewSection();
        TrainController.MaxTrenHizi = SaveGateway.GetFloat(SaveKeys.TrenMaxHizi1);
        TrainController.TrenKonfor = SaveGateway.GetInt(SaveKeys.TrenKonfor1);
        TrainController.TrenMaxYolcuSayisi = SaveGateway.GetInt(SaveKeys.TrenMaxKapasite1);
        ParaVagonuController.MaxTrenHizi = SaveGateway.GetFloat(SaveKeys.ParaVagonMaxHizi);
        ParaVagonuController.Paravagonusayisi = SaveGateway.GetInt(SaveKeys.ParaVagonuSayisi);

        GameManager.Level = SaveGateway.GetInt(SaveKeys.GameManagerLevel);
        GameManager.ExperiencePoint = SaveGateway.GetInt(SaveKeys.GameManagerExperience);
        PowerUpTimers.EarnBoosted = SaveGateway.GetInt(SaveKeys.EarnBoosted);
        PowerUpTimers.SpeedBoosted = SaveGateway.GetInt(SaveKeys.SpeedBoosted);
        PowerUpTimers.ReputationBoosted = SaveGateway.GetInt(SaveKeys.ReputationBoosted);
        PowerUpTimers.FasterStationBoost = SaveGateway.GetInt(SaveKeys.FasterStationBoosted) == 1;

        GameManager.SetCash(SaveGateway.GetDouble(SaveKeys.Cash));
        GameManager.SetReputation(SaveGateway.GetDouble(SaveKeys.Reputation));
        GameManager.SetJeton(SaveGateway.GetInt(SaveKeys.JETON));
        GameManager.katmanKac = SaveGateway.GetFloat(SaveKeys.KatmanKac);
        GameManager.GozAcik = true;
        GameManager.TrainModelPercent = SaveGateway.GetInt(SaveKeys.TrainModelPercent);
        TrainModelController.trainVagonSayisi = SaveGateway.GetInt(SaveKeys.TrainVagonSayisi);
        TrainModelController.trainModel = SaveGateway.GetInt(SaveKeys.TrainModel);
        GameManager.SecondlyCash = SaveGateway.GetDouble(SaveKeys.SecondlyCash);

        GameManager.ReadPermanentPercentages();
        GameManager.GuideDone = SaveGateway.GetInt(SaveKeys.AllGuidesDone);

        MenuGeneralSettings.EfektOnOf = SaveGateway.GetInt(SaveKeys.Eff);
        GameManager.NotificationDurum = SaveGateway.GetInt(SaveKeys.notifcationClose);
    }

    private void ShowHeadings()
    {
        var l = Lang.Get;
        _title.Show(lg => lg.sectionchanging);
        if (_subtitle != null) _subtitle.text = AgeNames.Titled(l, nextage) + " \u00B7 " + AgeSubtitle(l, nextage);
        // The tokens kept, and those the move itself pays on top.
        var paid = AgePace.TokensForAge(nextage);
        if (_tokens != null)
            _tokens.text = l.sectionkepttokens + ": " + (Jeton - paid).ToString("N0", Lang.CurrentNumbers)
                           + "  +" + paid.ToString("N0", Lang.CurrentNumbers);
        if (_reputation != null)
            _reputation.text = l.sectionkeptreputation + ": " + AmountFormat.Amount(GameManager.Reputation);
    }

    /// <summary>An age's own line ("Gold or silver?"), 1 to 7.</summary>
    public static string AgeSubtitle(Lang l, int age) => age switch
    {
        2 => l.agesubtitle2,
        3 => l.agesubtitle3,
        4 => l.agesubtitle4,
        5 => l.agesubtitle5,
        6 => l.agesubtitle6,
        7 => l.agesubtitle7,
        _ => l.agesubtitle,
    };
}
