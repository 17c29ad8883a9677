using Quillrun.Engine.State;
using Quillrun.Game.Localisation;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The train upgrade panel: sells train speed, wagon capacity (seats, and wagons at the capacity
/// thresholds) and wagon comfort for cash. Every tenth step of an upgrade finishes a milestone row,
/// which gives the train one experience point; every finished row of experience points raises the
/// player level, which adds seats and comfort. A step, its effect and the cash it cost are saved
/// together in the frame of the step, so a game closed in the middle of a hold loses nothing.
/// </summary>
public partial class UpgradeCenter : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot TrainVagonSayisi = SaveSlot.Of<Saves>(SaveKeys.TrainVagonSayisi);
        public static readonly SaveSlot experienceupgkac = SaveSlot.Of<Saves>(SaveKeys.experienceupgkac);
        public static readonly SaveSlot GameManagerExperience = SaveSlot.Of<Saves>(SaveKeys.GameManagerExperience);
        public static readonly SaveSlot GameManagerLevel = SaveSlot.Of<Saves>(SaveKeys.GameManagerLevel);
        public static readonly SaveSlot experienceSatiraktifmilestone = SaveSlot.Of<Saves>(SaveKeys.experienceSatiraktifmilestone);
        public static readonly SaveSlots trenhiziupgkac = SaveSlot.Each<Saves>(SaveKeys.trenhiziupgkacBase);
        public static readonly SaveSlots TrenMaxHizi = SaveSlot.Each<Saves>(SaveKeys.TrenMaxHiziBase);
        public static readonly SaveSlots trenkapasiteupgkac = SaveSlot.Each<Saves>(SaveKeys.trenkapasiteupgkacBase);
        public static readonly SaveSlots TrenMaxKapasite = SaveSlot.Each<Saves>(SaveKeys.TrenMaxKapasiteBase);
        public static readonly SaveSlots trenkonforupgkac = SaveSlot.Each<Saves>(SaveKeys.trenkonforupgkacBase);
        public static readonly SaveSlots TrenKonfor = SaveSlot.Each<Saves>(SaveKeys.TrenKonforBase);
        public static readonly SaveSlots trenhiziSatiraktifmilestone = SaveSlot.Each<Saves>(SaveKeys.trenhiziSatiraktifmilestoneBase);
        public static readonly SaveSlots trenkonforSatiraktifmilestone = SaveSlot.Each<Saves>(SaveKeys.trenkonforSatiraktifmilestoneBase);
        public static readonly SaveSlots trenkapasiteSatiraktifmilestone = SaveSlot.Each<Saves>(SaveKeys.trenkapasiteSatiraktifmilestoneBase);
    }

    /// <summary>The train's top speed stops after this many speed steps.</summary>
    public const int TrenHiziMaxCount = 400;
    /// <summary>What one speed step adds to the top speed.</summary>
    public const float TrenHiziStep = 0.1f;
    public const int SeatsPerLevel = 10;
    public const int ComfortPerLevel = 5;
    /// <summary>Capacity counts from which the train gets its 2nd, 3rd, 4th, 5th and 6th wagon.</summary>
    public static readonly IReadOnlyList<int> WagonThresholds = new[] { 30, 90, 220, 500, 1000 };
    public const string LevelUpState = "LevelUp";
    public static string MaxText => Lang.Get.MaxText;
    /// <summary>How fast the experience bar eases toward its value (per second).</summary>
    public const float SliderEase = 2.1f;

    public int MaxMilestone = 10;
    public int TrenNum = 1;

    public Animator _levelupanim;
    public TrainModelController _trainmodelcontroller;
    public SceneObject _guidekilit;
    public SceneObject _Cam;
    public Text _headUpgtitle, _headUpgsubtitle, _headCollectiontitle, _headCollectionsubtitle;

    // ---- train speed ----
    public Text _trenhiziTitle, _trenhiziSubtitle, _trenhiziPrice, _trenhiziCount, _trenhiziUnit;
    public int trenhiziupgkac;
    public Slider _trenhizislider;
    public double trenhizikacpara;
    public double trenhiziaktifkacpara;
    public int trenhiziaktifmilestone;
    public int trenhiziSatiraktifmilestone;
    public Button _btntrenhizi;

    // ---- wagon capacity ----
    public Text _trenkapasiteTitle, _trenkapasiteSubtitle, _trenkapasitePrice, _trenkapasiteCount, _trenkapasiteUnit;
    public int trenkapasiteupgkac;
    public Slider _trenkapasiteslider;
    public double trenkapasitekacpara;
    public double trenkapasiteaktifkacpara;
    public int trenkapasiteaktifmilestone;
    public int trenkapasiteSatiraktifmilestone;
    public Button _btntrenkapasite;

    // ---- experience ----
    public Text _levelText;
    public int experienceupgkac;
    public Slider _experienceslider;
    public int experienceaktifmilestone;
    public int experienceSatiraktifmilestone;

    // ---- wagon comfort ----
    public Text _trenkonforTitle, _trenkonforSubtitle, _trenkonforPrice, _trenkonforCount, _trenkonforUnit;
    public int trenkonforupgkac;
    public Slider _trenkonforslider;
    public double trenkonforkacpara;
    public double trenkonforaktifkacpara;
    public int trenkonforaktifmilestone;
    public int trenkonforSatiraktifmilestone;
    public Button _btntrenkonfor;

    /// <summary>Where the camera stood before the panel took it, given back on close.</summary>
    private System.Numerics.Vector3? _cameraBefore;

    private string T(string baseKey) => SaveKeys.For(baseKey, TrenNum);

    protected override void Awake()
    {
        LoadTrenHizi();
        LoadTrenKonfor();
        LoadTrenKapasite();
        ExperienceStart();
        TrenHiziStart();
        TrenKapasiteStart();
        TrenKonforStart();
    }

    protected override void OnEnable()
    {
        var cam = Camera.main;
        _cameraBefore = cam != null ? cam.transform.position : null;
        bool chosen = TrainModelController.trainModel != 0;
        _Cam?.SetActive(chosen);
        _guidekilit?.SetActive(!chosen);
        BuyAmount.Changed += OnBuyAmountChanged;
        BindLabels();
        // The prices and counts from the counts in memory (a section change may have set them anew).
        TrenHiziStart();
        TrenKapasiteStart();
        TrenKonforStart();
        RefreshPlans(force: true);
        ShowAffords();
    }

    protected override void OnDisable()
    {
        BuyAmount.Changed -= OnBuyAmountChanged;
        _Cam?.SetActive(false);
    }

    protected override void Update()
    {
        RefreshPlans();
        TickAfford();
        // Each button can be pressed exactly when what it buys at the chosen amount can be paid.
        if (_btntrenhizi != null) _btntrenhizi.interactable = CanPay(TrainUpgradeKind.Speed) && trenhiziupgkac < TrenHiziMaxCount;
        if (_btntrenkapasite != null) _btntrenkapasite.interactable = CanPay(TrainUpgradeKind.Capacity);
        if (_btntrenkonfor != null) _btntrenkonfor.interactable = CanPay(TrainUpgradeKind.Comfort);
        if (_experienceslider != null && _experienceslider.maxValue > 0) EaseExperienceBar();
    }

    private void EaseExperienceBar()
    {
        float goal = experienceupgkac + MaxMilestone - experienceaktifmilestone;
        float v = _experienceslider.value;
        if (v != goal) _experienceslider.value = v + (goal - v) * Math.Clamp(Time.deltaTime * SliderEase, 0f, 1f);
    }

    // ---- loads: count and row of each priced upgrade ----

    private void LoadTrenHizi()
    {
        trenhiziupgkac = Math.Clamp(SaveGateway.GetInt(T(SaveKeys.trenhiziupgkacBase)), 1, TrenHiziMaxCount);
        trenhiziSatiraktifmilestone = Math.Max(1, SaveGateway.GetInt(T(SaveKeys.trenhiziSatiraktifmilestoneBase)));
    }

    private void LoadTrenKapasite()
    {
        trenkapasiteupgkac = Math.Max(1, SaveGateway.GetInt(T(SaveKeys.trenkapasiteupgkacBase)));
        trenkapasiteSatiraktifmilestone = Math.Max(1, SaveGateway.GetInt(T(SaveKeys.trenkapasiteSatiraktifmilestoneBase)));
    }

    private void LoadTrenKonfor()
    {
        trenkonforupgkac = Math.Max(1, SaveGateway.GetInt(T(SaveKeys.trenkonforupgkacBase)));
        trenkonforSatiraktifmilestone = Math.Max(1, SaveGateway.GetInt(T(SaveKeys.trenkonforSatiraktifmilestoneBase)));
    }

    // ---- the three upgrade steps ----

    /// <summary>One train speed step: +0.1 top speed, refused at count 400 or when the cash is short.</summary>
    public void TrenHiziUpgYap() => StepSpeed();

    private bool StepSpeed()
    {
        if (trenhiziupgkac >= TrenHiziMaxCount || !(trenhiziaktifkacpara <= GameManager.Para)) return false;
        GameManager.SpendCash(trenhiziaktifkacpara);
        GameManager.AddReputationBoosted(10);
        trenhiziupgkac++;
        TrainController.MaxTrenHizi += TrenHiziStep;
        MilestoneTrenHizi();
        TrenHiziStart();
        if (_batch) return true;
        TrenHiziSave();
        PlaySpend();
        return true;
    }

    /// <summary>One wagon capacity step: one more seat.</summary>
    public void TrenKapasiteUpgYap() => StepCapacity();

    private bool StepCapacity()
    {
        if (!(trenkapasiteaktifkacpara <= GameManager.Para)) return false;
        GameManager.SpendCash(trenkapasiteaktifkacpara);
        GameManager.AddReputationBoosted(10);
        trenkapasiteupgkac++;
        TrainController.TrenMaxYolcuSayisi += 1;
        MilestoneTrenKapasite();
        TrenKapasiteStart();
        if (_batch) return true;
        TrenKapasiteSave();
        PlaySpend();
        return true;
    }

    /// <summary>One wagon comfort step: one more comfort point (every four raise each ticket).</summary>
    public void TrenKonforUpgYap() => StepComfort();

    private bool StepComfort()
    {
        if (!(trenkonforaktifkacpara <= GameManager.Para)) return false;
        GameManager.SpendCash(trenkonforaktifkacpara);
        GameManager.AddReputationBoosted(10);
        trenkonforupgkac++;
        TrainController.TrenKonfor += 1;
        MilestoneTrenKonfor();
        TrenKonforStart();
        if (_batch) return true;
        TrenKonforSave();
        PlaySpend();
        return true;
    }

    private static void PlaySpend() => SoundManager.instance?.RandomizeSfx(SoundManager._cashSpend);

    // ---- save groups: each writes the count, the effect and the totals it changed ----

    public void TrenHiziSave()
    {
        Saves.trenhiziupgkac[TrenNum].SetInt(trenhiziupgkac);
        Saves.TrenMaxHizi[TrenNum].SetFloat(TrainController.MaxTrenHizi);
        SaveTotals();
    }

    public void TrenKapasiteSave()
    {
        Saves.trenkapasiteupgkac[TrenNum].SetInt(trenkapasiteupgkac);
        Saves.TrenMaxKapasite[TrenNum].SetInt(TrainController.TrenMaxYolcuSayisi);
        SaveTotals();
    }

    public void TrenKonforSave()
    {
        Saves.trenkonforupgkac[TrenNum].SetInt(trenkonforupgkac);
        Saves.TrenKonfor[TrenNum].SetInt(TrainController.TrenKonfor);
        SaveTotals();
    }

    private static void SaveTotals()
    {
        GameManager.SaveReputation();
        GameManager.SaveCash();
    }

    private static void SaveReputation() => GameManager.SaveReputation();

    /// <summary>The close button: writes the three groups back and gives the camera its freedom and place again.</summary>
    public void Savefilesexit()
    {
        TrenKonforSave();
        TrenHiziSave();
        TrenKapasiteSave();
        CameraHandler.StationClicked = false;
    }

    /// <summary>Closes the panel as its close button does: saves, gives the camera back, hides the panel.</summary>
    public void ClosePanel()
    {
        Savefilesexit();
        var cam = Camera.main;
        if (cam != null && _cameraBefore is { } before) cam.transform.position = before;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        gameObject.SetActive(false);
    }

    // ---- milestones ----

    /// <summary>
    /// Finishes a row when the count has passed its target: the next row, one experience point,
    /// 100 reputation. True when a row was finished.
    /// </summary>
    private bool Milestone(int count, ref int row, ref int target, Slider slider, SaveSlot rowKey)
    {
        if (count <= target) return false;
        row++;
        target = MaxMilestone * row;
        if (slider != null) slider.maxValue = MaxMilestone;
        ExperienceUpgYap();
        rowKey.SetInt(row);
        GameManager.AddReputationBoosted(100);
        SaveReputation();
        return true;
    }

    public void MilestoneTrenHizi() =>
        Milestone(trenhiziupgkac, ref trenhiziSatiraktifmilestone, ref trenhiziaktifmilestone, _trenhizislider,
            Saves.trenhiziSatiraktifmilestone[TrenNum]);

    public void MilestoneTrenKonfor() =>
        Milestone(trenkonforupgkac, ref trenkonforSatiraktifmilestone, ref trenkonforaktifmilestone, _trenkonforslider,
            Saves.trenkonforSatiraktifmilestone[TrenNum]);

    public void MilestoneTrenKapasite()
    {
        if (!Milestone(trenkapasiteupgkac, ref trenkapasiteSatiraktifmilestone, ref trenkapasiteaktifmilestone,
                _trenkapasiteslider, Saves.trenkapasiteSatiraktifmilestone[TrenNum])) return;
        // One wagon per finished row at most: a count that has passed two thresholds gets the
        // next wagon now and the one after at a later row.
        int have = Math.Clamp(TrainModelController.trainVagonSayisi, 1, TrainModelController.MaxWagons);
        if (have < TrainModelController.MaxWagons && trenkapasiteupgkac >= WagonThresholds[have - 1])
        {
            TrainModelController.trainVagonSayisi = have + 1;
            Saves.TrainVagonSayisi.SetInt(have + 1);
            _trainmodelcontroller?.VagonSayisi();
        }
    }

    /// <summary>
    /// One experience point (only a finished upgrade row gives one): 10 reputation, and a new
    /// player level when the experience row is full.
    /// </summary>
    public void ExperienceUpgYap()
    {
        GameManager.AddReputationBoosted(10);
        SaveReputation();
        experienceupgkac++;
        GameManager.ExperiencePoint++;
        Saves.experienceupgkac.SetInt(experienceupgkac);
        MilestoneExperience();
        Saves.GameManagerExperience.SetInt(GameManager.ExperiencePoint);
        ExperienceStart();
    }

    public void MilestoneExperience()
    {
        if (experienceupgkac <= experienceaktifmilestone) return;
        experienceSatiraktifmilestone++;
        experienceaktifmilestone = MaxMilestone * experienceSatiraktifmilestone;
        if (_experienceslider != null) _experienceslider.maxValue = MaxMilestone;
        GameManager.Level++;
        _levelupanim?.Play(LevelUpState, 0, 0f);
        Saves.GameManagerLevel.SetInt(GameManager.Level);
        SoundManager.instance?.RandomizeSfx(SoundManager._levelup);
        GameManager.AddReputationBoosted(100);
        SaveReputation();
        Saves.experienceSatiraktifmilestone.SetInt(experienceSatiraktifmilestone);
        TrainController.TrenMaxYolcuSayisi += SeatsPerLevel;
        Saves.TrenMaxKapasite[TrenNum].SetInt(TrainController.TrenMaxYolcuSayisi);
        TrainController.TrenKonfor += ComfortPerLevel;
        Saves.TrenKonfor[TrenNum].SetInt(TrainController.TrenKonfor);
        // The seats figure in the capacity row's subtitle grew with the level.
        TrenKapasiteStart();
    }

    /// <summary>The experience refresh: count and row from the save, the level label, the bar.</summary>
    public void ExperienceStart()
    {
        experienceupgkac = Math.Max(1, SaveGateway.GetInt(SaveKeys.experienceupgkac));
        experienceSatiraktifmilestone = Math.Max(1, SaveGateway.GetInt(SaveKeys.experienceSatiraktifmilestone));
        experienceaktifmilestone = MaxMilestone * experienceSatiraktifmilestone;
        if (_experienceslider != null)
        {
            _experienceslider.maxValue = MaxMilestone;
            EaseExperienceBar();
        }
    }
}
