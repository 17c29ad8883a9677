using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Progression;

/// <summary>
/// One row of the quests panel, for one measure of progress (its kind flag): the quest of the
/// current series with its title, its goal, a bar and figure toward it, the token reward and the
/// collect button, which wakes once the goal is reached. Collecting pays the reward once, marks
/// the quest done in the save, turns the row green for a second and hides it; the seventh and
/// fourteenth collections move the quests on to the next series. Past its third series a kind goes
/// on by itself: its row comes back at once with the next quest ("… 4", twice the goal, one reward
/// base more), so the list never runs dry in a later age.
/// </summary>
public class Gorevler : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot YapilanToplamGorev = SaveSlot.Of<Saves>(SaveKeys.YapilanToplamGorev);
        /// <summary>Each series' three "done" flags, by the series' name.</summary>
        public static readonly IReadOnlyDictionary<string, SaveSlot[]> Done = SaveKeys.QuestSeries.ToDictionary(s => s,
            s => new[] { SaveSlot.Of<Saves>(SaveKeys.QuestDone(s, 1)), SaveSlot.Of<Saves>(SaveKeys.QuestDone(s, 2)), SaveSlot.Of<Saves>(SaveKeys.QuestDone(s, 3)) },
            StringComparer.Ordinal);
        /// <summary>Each series' count of quests collected past the third, by the series' name.</summary>
        public static readonly IReadOnlyDictionary<string, SaveSlot> QuestMore =
            SaveKeys.QuestSeries.ToDictionary(s => s, s => SaveSlot.Of<Saves>(SaveKeys.QuestMore(s)), StringComparer.Ordinal);
    }

    /// <summary>The reward bases of the rows; series 2 pays twice the base, series 3 three times.</summary>
    public const int onluk = 10, yirmilik = 20, otuzluk = 30;
    /// <summary>How often a shown row looks at its measure again.</summary>
    public const float RefreshSeconds = 2f;
    /// <summary>How long a collected row stays green before it goes.</summary>
    public const float CloseSeconds = 1f;
    /// <summary>When, after a collection, the row checks whether a new series has begun.</summary>
    public const float NewQuestsDelay = 0.5f;
    /// <summary>The collected counts at which series 2 and series 3 begin.</summary>
    public const int Series2From = 7, Series3From = 14;
    /// <summary>The burst a collect button shows (a resource template).</summary>
    public const string CollectEffectPath = "Effect/QuestCollectEffect";

    public static readonly Color Collected = new(0.22f, 0.7f, 0.32f);

    public Text _title;
    public Text _subtitle;
    public Text _verilecekJeton;
    public Text _aktifPoint;
    public Slider _slider;
    public Button _collectbtn;
    public string CollectEffect = CollectEffectPath;
    public bool TrenHizi, StationLevel, RingHizi, BoostReklam, StationOpening, ParaVagonu, TrenTuru, YolcuTasima;
    public float timer;
    /// <summary>The current series, 1 to 3.</summary>
    public int deger;
    /// <summary>The collect step of that series is what the button runs.</summary>
    public bool butonekle1, butonekle2, butonekle3;
    /// <summary>The row's own background.</summary>
    public Image _myself;
    public QuestOpener _opener;
    /// <summary>Collected since the row was last shown.</summary>
    public bool toplandi;

    /// <summary>This kind's reward base (<see cref="onluk"/>, <see cref="yirmilik"/> or <see cref="otuzluk"/>).</summary>
    public int RewardBase;
    /// <summary>The goal of series 1, 2 and 3.</summary>
    public float[] Goals = new float[3];
    /// <summary>Whether the kind has quests past the third series (twice the goal before each time).</summary>
    public bool GoesOn = true;

    private bool _connected;

    /// <summary>The kind flag that is set (the first part of the row's done keys), or null for a row with no quest.</summary>
    public string Kind =>
        TrenHizi ? SaveKeys.QuestTrenHizi :
        StationLevel ? SaveKeys.QuestStationLevel :
        RingHizi ? SaveKeys.QuestRingHizi :
        StationOpening ? SaveKeys.QuestStationOpening :
        ParaVagonu ? SaveKeys.QuestParaVagonu :
        TrenTuru ? SaveKeys.QuestTrenTuru :
        YolcuTasima ? SaveKeys.QuestYolcuTasima : null;

    /// <summary>The series the quests of this section are in, from how many were collected.</summary>
    public static int SeriesFor(int collected) => collected >= Series3From ? 3 : collected >= Series2From ? 2 : 1;

    public static int CurrentSeries() => SeriesFor(SaveGateway.GetInt(SaveKeys.YapilanToplamGorev));

    /// <summary>The done key of this row's quest in series <paramref name="series"/>.</summary>
    public string DoneKey(int series) => SaveKeys.QuestDone(Kind, series);

    public int Reward(int series) => RewardBase * series;

    public float Goal(int series)
    {
        if (Goals == null || series < 1) return 0f;
        if (series <= Goals.Length) return Goals[series - 1];
        if (!GoesOn || Goals.Length == 0) return 0f;
        return Goals[^1] * MathF.Pow(2f, series - Goals.Length);
    }

    /// <summary>How many of this kind's quests past the third series were collected in this age.</summary>
    public int More() => Kind == null ? 0 : SaveGateway.GetInt(SaveKeys.QuestMore(Kind));

    /// <summary>The quest this row stands at: the section's series, or past the third the kind's own next one.</summary>
    public int CurrentLevel()
    {
        int series = CurrentSeries();
        if (series < 3 || Kind == null || !SaveGateway.Has(DoneKey(3))) return series;
        return 4 + More();
    }

    public bool IsDone(int level) => level <= 3 ? SaveGateway.Has(DoneKey(level)) : More() >= level - 3;

    /// <summary>Whether the row has a quest to show at <paramref name="level"/>.</summary>
    public bool HasQuest(int level) => Kind != null && !IsDone(level) && Goal(level) > 0f;

    protected override void Awake()
    {
        if (_myself == null) _myself = GetComponent<Image>();
        if (_collectbtn != null && !_connected)
        {
            _collectbtn.onClick += CollectPressed;
            _connected = true;
        }
    }

    protected override void OnEnable()
    {
        SetCollectable(false);
        if (_myself != null) _myself.color = Theme.CardRow;
        timer = 0f;
        toplandi = false;
        var level = CurrentLevel();
        SeriesSetUp(level);
        deger = level;
    }

    protected override void OnDisable() => _opener?.RowHidden(this);

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer > RefreshSeconds && !toplandi)
        {
            ButonAcici(deger);
            timer = 0f;
        }
    }

    // ---- the three series ---------------------------------------------------------------------

    public void Quest1Seri() => SeriesSetUp(1);
    public void Quest2Seri() => SeriesSetUp(2);
    public void Quest3Seri() => SeriesSetUp(3);
    public void Quest1SeriButonAcici() => ButonAcici(1);
    public void Quest2SeriButonAcici() => ButonAcici(2);
    public void Quest3SeriButonAcici() => ButonAcici(3);
    public void Quest1SeriOdulTopla() => OdulTopla(1);
    public void Quest2SeriOdulTopla() => OdulTopla(2);
    public void Quest3SeriOdulTopla() => OdulTopla(3);

    /// <summary>Fills the row with the quest of a series and makes its collect step the button's.</summary>
    private void SeriesSetUp(int series)
    {
        butonekle1 = series == 1;
        butonekle2 = series == 2;
        butonekle3 = series == 3;
        if (Kind == null) return;
        if (!IsDone(series))
        {
            // The title and the line are bound to the series shown, the language and the notation;
            // they also read the row's kind and the quests done past the third series, which are no values.
            BindTexts();
            if (_series.Current != series) _series.Current = series;
            else
            {
                _title.Rewrite();
                _subtitle.Rewrite();
            }
            SetText(_verilecekJeton, Lang.Whole(Reward(series)));
        }
        ButonAcici(series);
    }

    private readonly Quillrun.Engine.State.Value<int> _series = new(1);
    private bool _textsBound;
    // What the bar's figure shows: the value and the goal as last looked at (the label is bound to it).
    private readonly Quillrun.Engine.State.Value<(float Value, float Goal)> _point = new((float.NaN, float.NaN));

    // True when it bound the labels now (they are written by the binding).
    private bool BindTexts()
    {
        if (_textsBound) return false;
        _textsBound = true;
        _title?.BindShown(l => Title(l) + (_series.Current > 1 ? " " + _series.Current.ToString(CultureInfo.InvariantCulture) : ""), _series);
        _subtitle?.BindShown(l => Subtitle(l, _series.Current), _series);
        _aktifPoint?.BindShown(PointText, _point);
        return true;
    }

    /// <summary>The bar's figure: "140/20 km/s" for the train's speed, "3/5" for a count.</summary>
    private string PointText(Lang l)
    {
        var (value, goal) = _point.Current;
        if (float.IsNaN(goal)) return "";
        if (TrenHizi)
            return ((int)value).ToString(CultureInfo.InvariantCulture) + "/" + ((int)goal).ToString(CultureInfo.InvariantCulture) + " " + l.SpeedUnit;
        return Figure(value) + "/" + Figure(goal);
    }

    /// <summary>Brings the bar and figure up to date; wakes the button once the goal is reached (never puts it back to sleep).</summary>
    private void ButonAcici(int series)
    {
        if (Kind == null) return;
        float goal = Goal(series);
        if (TrenHizi)
        {
            // The train panel's figure, in its unit: a top speed that reads 20 km/s meets a goal of 20.
            int shown = UpgradeCenter.SpeedFigure(TrainController.MaxTrenHizi);
            int target = UpgradeCenter.SpeedFigure(goal);
            Progress(shown >= target, target, shown, (shown, target));
            return;
        }
        float m = Measure();
        // A count reads as what the player has: two stations opened show 2/1, not 1/1, once past the goal.
        Progress(m >= goal, goal, m, (Math.Max(m, 0f), goal));
    }

    private void Progress(bool reached, float goal, float value, (float Value, float Goal) shown)
    {
        // A collected row keeps its button off while it closes, even if it shows the next series.
        if (reached && !toplandi) SetCollectable(true);
        if (_slider != null)
        {
            _slider.minValue = 0f;
            _slider.maxValue = goal;
            _slider.value = value;
        }
        BindTexts();
        _point.Current = shown;
    }

    private string[] _doneKeys;
    private string _moreKey;

    /// <summary>
    /// The quest this row stands at, from the save's counts (what <see cref="CurrentLevel"/> and
    /// <see cref="HasQuest"/> tell), or 0 when it has none to show. Allocates nothing after the
    /// first call: the bar's badge and the permanent upgrades' rows look at it every second.
    /// </summary>
    private int OpenLevel()
    {
        if (Kind == null) return 0;
        _doneKeys ??= new[] { DoneKey(1), DoneKey(2), DoneKey(3) };
        _moreKey ??= SaveKeys.QuestMore(Kind);
        int series = CurrentSeries();
        if (series < 1 || series > 3) return 0;
        int more = SaveGateway.GetInt(_moreKey);
        int level = series < 3 || !SaveGateway.Has(_doneKeys[2]) ? series : 4 + more;
        bool done = level <= 3 ? SaveGateway.Has(_doneKeys[level - 1]) : more >= level - 3;
        return done || !(Goal(level) > 0f) ? 0 : level;
    }

    // Whether the quest at level has reached its goal, in the figure the row shows.
    private bool Reached(int level)
    {
        float goal = Goal(level);
        if (TrenHizi) return UpgradeCenter.SpeedFigure(TrainController.MaxTrenHizi) >= UpgradeCenter.SpeedFigure(goal);
        return Measure() >= goal;
    }

    /// <summary>
    /// Whether this row's quest has reached its goal and waits to be collected (for the bar's
    /// badge, while the quests panel is closed), in every series, the kind's own ones past the
    /// third included. Allocates nothing after the first call.
    /// </summary>
    public bool ReadyToCollect()
    {
        int level = OpenLevel();
        return level > 0 && Reached(level);
    }

    /// <summary>The tokens this row's quest pays now, when it waits to be collected; else 0.</summary>
    public int ReadyReward()
    {
        int level = OpenLevel();
        return level > 0 && Reached(level) ? Reward(level) : 0;
    }

    /// <summary>
    /// The quest this row stands at while its goal is not reached yet: how far along it is (0 to
    /// 1, as the row's bar shows it) and what it pays; false when it has none open or it waits.
    /// </summary>
    public bool Open(out float share, out int reward)
    {
        share = 0f;
        reward = 0;
        int level = OpenLevel();
        if (level <= 0 || Reached(level)) return false;
        float goal = Goal(level);
        float value = TrenHizi ? UpgradeCenter.SpeedFigure(TrainController.MaxTrenHizi) : Measure();
        if (TrenHizi) goal = UpgradeCenter.SpeedFigure(goal);
        share = goal > 0f && float.IsFinite(value) ? Math.Clamp(value / goal, 0f, 1f) : 0f;
        reward = Reward(level);
        return true;
    }

    /// <summary>The measure this row's kind reads, kept by the other parts of the game.</summary>
    public float Measure()
    {
        if (TrenHizi) return TrainController.MaxTrenHizi;
        if (StationLevel) return SaveGateway.GetInt(SaveKeys.SavedMaxStationLevel);
        if (RingHizi) return SaveGateway.GetFloat(SaveKeys.MaxRingHizi);
        if (StationOpening) return GameManager.SatinAlinanToplamStation;
        if (ParaVagonu) return SaveGateway.GetInt(SaveKeys.ToplananToplamParaVagonu);
        if (TrenTuru) return SaveGateway.GetInt(SaveKeys.TrenToplamTurSayisi);
        if (YolcuTasima) return SaveGateway.GetInt(SaveKeys.QuestMaxYolcuSayisi);
        return 0f;
    }

    /// <summary>A figure as the row shows it: whole numbers plainly, a speed factor to two decimals cut (never rounded up to the goal).</summary>
    public static string Figure(float v)
    {
        if (!float.IsFinite(v)) v = 0f;
        double cut = Math.Floor(v * 100.0 + 1e-4) / 100.0;
        return cut.ToString("#,0.##", Lang.CurrentNumbers);
    }

    private string Title(Lang l) =>
        TrenHizi ? l.QuestTrenhizititle :
        StationLevel ? l.QuestStationLeveltitle :
        RingHizi ? l.QuestRingHizititle :
        StationOpening ? l.QuestStationOpenintitle :
        ParaVagonu ? l.QuestGoldenExpresstitle :
        TrenTuru ? l.QuestTrenturutitle :
        l.QuestYolcuTasimatitle;

    // Each row says what it asks of its own vehicle: the bus-speed row speaks of a bus.
    /// <summary>What the quest asks, with its goal where it counts one ("Drive 50 laps with your train.").</summary>
    private string Subtitle(Lang l, int series)
    {
        float goal = Goal(series);
        // The train's speed in the train panel's unit, as the row's figure reads it: "20 km/s".
        if (TrenHizi) return Lang.Fill(l.QuestTrenhizisubtitle, Lang.Whole(UpgradeCenter.SpeedFigure(goal)) + " " + UpgradeCenter.SpeedUnit);
        return l.Counted(SubtitlePattern(l), goal, Figure(goal));
    }

    private string SubtitlePattern(Lang l) =>
        TrenHizi ? l.QuestTrenhizisubtitle :
        RingHizi ? l.QuestRingHizisubtitle :
        StationLevel ? l.QuestStationLevelsubtitle :
        StationOpening ? l.QuestStationOpeninsubtitle :
        ParaVagonu ? l.QuestGoldenExpresssubtitle :
        TrenTuru ? l.QuestTrenturusubtitle :
        l.QuestYolcuTasimasubtitle;

    // ---- collecting ----------------------------------------------------------------------------

    private void CollectPressed()
    {
        if (deger == 1 && butonekle1) Quest1SeriOdulTopla();
        else if (deger == 2 && butonekle2) Quest2SeriOdulTopla();
        else if (deger == 3 && butonekle3) Quest3SeriOdulTopla();
        else if (deger > 3) OdulTopla(deger);
        else return;
        CheckForNewQuests();
    }

    /// <summary>Collects this row's quest of a series: once, only for the current series, only with its goal reached.</summary>
    private void OdulTopla(int series)
    {
        if (Kind == null || toplandi || series != deger || series != CurrentLevel()) return;
        if (_collectbtn == null || !_collectbtn.interactable || IsDone(series)) return;

        Saves.YapilanToplamGorev.SetInt(SaveGateway.GetInt(SaveKeys.YapilanToplamGorev) + 1);
        ShowCollectEffect();
        SetCollectable(false);
        toplandi = true;
        StartRoutine(QuestKapa());

        if (series <= 3) Saves.Done[Kind][series - 1].SetInt(1);
        else Saves.QuestMore[Kind].SetInt(More() + 1);
        GameManager.AddJeton(Reward(series));
        GameManager.SaveJeton();

        // A kind past its third series stays in the list with its next quest.
        if (!(series >= 3 && HasQuest(CurrentLevel())))
        {
            QuestOpener.kacacik = Math.Max(0, QuestOpener.kacacik - 1);
            _opener?.Resized();
        }

        TopCanvasController.JetonEffectGoster();
        SoundManager.instance?.RandomizeSfx(SoundManager._jetonEarned);
    }

    private void ShowCollectEffect()
    {
        if (_collectbtn == null || string.IsNullOrEmpty(CollectEffect) || !Resources.Has(CollectEffect)) return;
        var fx = SceneObject.Instantiate(Resources.LoadTemplate(CollectEffect), _collectbtn.transform.position, Quaternion.Identity, _collectbtn.transform);
        fx?.GetComponent<UiElement>()?.Stretch();
    }

    /// <summary>The close of a collected row: green for a second, then gone.</summary>
    public IEnumerator QuestKapa()
    {
        if (_myself != null) _myself.color = Collected;
        yield return WaitForSeconds.Shared(CloseSeconds);
        int next = CurrentLevel();
        if (next > 3 && HasQuest(next))
        {
            // The kind's next quest takes the row's place.
            if (_myself != null) _myself.color = Theme.CardRow;
            toplandi = false;
            timer = 0f;
            SetCollectable(false);
            SeriesSetUp(next);
            deger = next;
            yield break;
        }
        gameObject.SetActive(false);
    }

    public void CheckForNewQuests() => StartRoutine(NewQuestsLater());

    private IEnumerator NewQuestsLater()
    {
        yield return WaitForSeconds.Shared(NewQuestsDelay);
        NewQuests();
    }

    /// <summary>Right after the seventh or fourteenth collection, the row takes on the next series.</summary>
    public void NewQuests()
    {
        int collected = SaveGateway.GetInt(SaveKeys.YapilanToplamGorev);
        if (collected == Series2From) { Quest2Seri(); deger = 2; }
        else if (collected == Series3From) { Quest3Seri(); deger = 3; }
    }

    /// <summary>The collect button wakes green once the goal is reached and sleeps grey otherwise, readable at a glance.</summary>
    private void SetCollectable(bool on)
    {
        if (_collectbtn == null) return;
        _collectbtn.interactable = on;
        _collectbtn.color = on ? Theme.Go : Theme.Plain;
        _collectbtn.outlineColor = on ? Theme.GoEdge : Theme.Plain;
    }

    private static void SetText(Text label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
