using Quillrun.Engine.Animation;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Stations;

/// <summary>The station's saved values: loading them when the scene starts, the first values of an opened station, and the setters the upgrade panel calls.</summary>
public partial class StationControl
{
    /// <summary>What the station does when the scene starts: price, look and saved values by its state.</summary>
    private void LoadStep()
    {
        EkstraFiyatEkleyici();
        bool bought = SaveGateway.Has(Key(SaveKeys.SatinAlinanistasyonBase));
        bool unlocked = SaveGateway.Has(Key(SaveKeys.StationUnlockedBase));
        if (!bought)
        {
            _OWNbtnStationBUY?.SetActive(true);
            _OWNbtnStationUPG?.SetActive(false);
            ChangeMatClosed();
        }
        else if (!unlocked)
        {
            WaitingArea?.SetActive(true);
            _OWNbtnStationBUY?.SetActive(false);
            _OWNbtnStationUPG?.SetActive(false);
        }
        else
        {
            WaitingArea?.SetActive(false);
            _OWNbtnStationBUY?.SetActive(false);
            _OWNbtnStationUPG?.SetActive(true);
            _istasyonalinmis = 1;
            LoadOpenedValues();
            gameObject.tag = StationTag;
            RingAlani?.SetActive(true);
            CheckStationObjects();
            if (SaveGateway.Has(Key(SaveKeys.ManagerGetBase)))
            {
                ShowManagerBadge();
                Manager = _istasyonNumarasi;
            }
            LoadRingValues();
        }
        if (transform.childCount > 1)
        {
            _CashEffectGozlu = transform.GetChild(0).gameObject;
            _CashEffectGozsuz = transform.GetChild(1).gameObject;
        }
        _sliderwaittime?.gameObject.SetActive(false);
        var spotParent = _ilkSatinAlmaYeriMat?.transform.parent;
        if (spotParent != null) _ilkSatinAlmaYeriAnim = spotParent.gameObject.GetComponent<Animator>();
        BindMoneyLabels();
    }

    private void LoadOpenedValues()
    {
        _istasyonLevel = SaveGateway.GetInt(Key(SaveKeys.istasyonLevelBase));
        trenbeklemesuresi = SaveGateway.GetFloat(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), _istasyonNumarasi + 1);
        _bekleyenMaxYolcuSayisi = SaveGateway.GetInt(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase),
            ImpliedStationCapacity(Count(SaveKeys.istasyonkapasiteupgkacBase), Count(SaveKeys.AktifSatirMilestoneistasyonkapasiteBase)));
        _bekleyenYolcuSayisi = SaveGateway.GetInt(Key(SaveKeys.istasyonBekleyenAktifYolcuSayisiBase));
        MegaKazancKacx = SaveGateway.GetInt(Key(SaveKeys.istasyonMegaKazancKacXBase));
    }

    /// <summary>
    /// The bus values of an opened station. They are read whether or not "RingAcikmi" says they
    /// were saved: an opened station whose bus values are missing or damaged must still run its
    /// buses, so such a value reads as what the station's upgrade counts imply (a new station's
    /// counts give a new station's bus: speed 1, one passenger a trip), never as a bus that stands.
    /// </summary>
    private void LoadRingValues()
    {
        _ringHizi = SaveGateway.GetFloat(Key(SaveKeys.ringHiziBase),
            ImpliedBusSpeed(Count(SaveKeys.RinghiziupgkacBase), Count(SaveKeys.AktifSatirMilestoneRingHiziBase), RinghiziStartSecondforGet));
        _ringYolcuSayisi = SaveGateway.GetInt(Key(SaveKeys.ringYolcuSayisiBase),
            ImpliedBusCapacity(Count(SaveKeys.RingkonforupgkacBase), Count(SaveKeys.AktifSatirMilestoneRingKonforBase)));
    }

    private int Count(string baseKey) => SaveGateway.GetInt(Key(baseKey));

    // What the upgrade steps build from a new station's values (the panel's counts and rows start
    // at 1): every bus-capacity step one passenger and every finished row five more; every
    // station-capacity step one place and every row ten more; every bus-speed step, and the
    // extra one of every finished row, takes the factor f to 1.008 f + 0.008, that is
    // f = 2 × 1.008^steps − 1, until a trip is as short as it gets.

    public static int ImpliedBusCapacity(int count, int row) => Sum(1, count - 1, 5L * (row - 1));

    public static int ImpliedStationCapacity(int count, int row) => Sum(20, count - 1, 10L * (row - 1));

    public static float ImpliedBusSpeed(int count, int row, float startSeconds)
    {
        double steps = Math.Max(0, count - 1) + (double)Math.Max(0, row - 1);
        double fastest = startSeconds > 0f ? Math.Max(1.0, startSeconds / UpgradeStationCanvas.FastestBusTime) : 1.0;
        double f = 2.0 * Math.Pow(1.008, Math.Min(steps, 10000)) - 1.0;
        return (float)Math.Clamp(f, 1.0, fastest);
    }

    private static int Sum(int first, long steps, long rows) =>
        (int)Math.Clamp(first + Math.Max(0, steps) + Math.Max(0, rows), first, int.MaxValue);

    /// <summary>Called by the buying panel once paid: the station now waits for its unlock timer.</summary>
    public void SatinAlindi()
    {
        _OWNbtnStationBUY?.SetActive(false);
        _OWNbtnStationUPG?.SetActive(false);
        WaitingArea?.SetActive(true);
        SaveGateway.SetFlag(Key(SaveKeys.SatinAlinanistasyonBase));
    }

    /// <summary>Opens the station (its unlock timer ended or was paid off): first values saved, train stops here from now on.</summary>
    public void OpenStation()
    {
        gameObject.tag = StationTag;
        _istasyonalinmis = 1;

        int n = _istasyonNumarasi;
        SaveGateway.Seed(Key(SaveKeys.istasyonLevelBase), 1);
        SaveGateway.Seed(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), (float)(n + 1));
        SaveGateway.Seed(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase), 20);
        SaveGateway.Seed(Key(SaveKeys.istasyonBekleyenAktifYolcuSayisiBase), 0);
        SaveGateway.Seed(Key(SaveKeys.istasyonMegaKazancKacXBase), 1);
        SaveGateway.Seed(Key(SaveKeys.RingAcikmiBase), 1);
        SaveGateway.Seed(Key(SaveKeys.ringHiziBase), 1f);
        SaveGateway.Seed(Key(SaveKeys.ringYolcuSayisiBase), 1);
        foreach (var k in OpeningCountKeys) SaveGateway.Seed(Key(k), 1);

        LoadOpenedValues();
        MegaKazancKacx = 1;
        _ringHizi = 1f;
        _ringYolcuSayisi = 1;

        RingAlani?.SetActive(true);
        int opened = SaveGateway.GetInt(SaveKeys.AcilanToplamistasyon) + 1;
        SaveGateway.SetInt(SaveKeys.AcilanToplamistasyon, opened);
        GameManager.SatinAlinanToplamStation = opened;

        WaitingArea?.SetActive(false);
        _OWNbtnStationUPG?.SetActive(true);
        _OWNbtnStationBUY?.SetActive(false);
        if (StationObjects != null && StationObjects.transform.childCount > 1)
        {
            StationObjects.transform.GetChild(1).gameObject.SetActive(true);
            StationObjects.transform.GetChild(0).gameObject.SetActive(false);
        }
        ChangeMatOpened();
        PlaySfx(LevelUpClip, SoundManager._levelup);
    }

    /// <summary>Upgrade counts and milestone rows that every opened station starts at 1.</summary>
    private static readonly string[] OpeningCountKeys =
    {
        SaveKeys.RinghiziupgkacBase, SaveKeys.RingkonforupgkacBase, SaveKeys.istasyonkapasiteupgkacBase,
        SaveKeys.AktifSatirMilestoneRingHiziBase, SaveKeys.AktifSatirMilestoneRingKonforBase,
        SaveKeys.AktifSatirMilestoneistasyonkapasiteBase, SaveKeys.AktifSatirMilestoneMegaUpgradeBase,
        SaveKeys.TrenbeklemeupgkacBase, SaveKeys.ringLevelBase, SaveKeys.AktifSatirMilestoneTrenbekelemsuresiBase,
    };

    // ---- setters for the upgrade panel ------------------------------------------------------------

    public void RingHiziAyarlandi()
    {
        _ringHizi = _ringHizi + _ringHizi * 0.008f + 0.008f;
        FillUpgradePanelBusTime();
        SaveGateway.SetFloat(Key(SaveKeys.ringHiziBase), _ringHizi);
    }

    public void RingKonforAyarlandi(int ringkonforkacartti)
    {
        _ringYolcuSayisi += ringkonforkacartti;
        SaveGateway.SetInt(Key(SaveKeys.ringYolcuSayisiBase), _ringYolcuSayisi);
    }

    public void istasyonKapasiteAyarlandi(int kapasitekacartti)
    {
        _bekleyenMaxYolcuSayisi += kapasitekacartti;
        SaveGateway.SetInt(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase), _bekleyenMaxYolcuSayisi);
    }

    public void istasyonMegaUpgradeAyarlandi(int megaUpgkacx)
    {
        MegaKazancKacx = megaUpgkacx;
        SaveGateway.SetInt(Key(SaveKeys.istasyonMegaKazancKacXBase), MegaKazancKacx);
    }

    public void istasyonLevelAyarlandi()
    {
        _istasyonLevel++;
        SaveGateway.SetInt(Key(SaveKeys.istasyonLevelBase), _istasyonLevel);
        if (!SaveGateway.Has(SaveKeys.SavedMaxStationLevel) || SaveGateway.GetInt(SaveKeys.SavedMaxStationLevel) < _istasyonLevel)
            SaveGateway.SetInt(SaveKeys.SavedMaxStationLevel, _istasyonLevel);
        if (trenbeklemesuresi > 0.5f)
        {
            trenbeklemesuresi -= 0.02f;
            SaveGateway.SetFloat(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), trenbeklemesuresi);
        }
        CheckStationObjects();
        PlaySfx(LevelUpClip, SoundManager._levelup);
    }
}
