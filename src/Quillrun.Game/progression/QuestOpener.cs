using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The quests panel: when it opens it picks the current series, shows one row per quest of
/// that series not yet collected (one per kind), stacks them and sizes the list to them, and
/// writes its headings. Past the third series each kind shows its own next quest, so only kinds
/// that cannot go on (all six stations open) leave the list.
/// </summary>
public class QuestOpener : Behaviour
{
    /// <summary>The height one row takes in the list, its gap included.</summary>
    public const float RowHeight = 178.71f;

    public Gorevler TrenHizi;
    public Gorevler StationLevel;
    public Gorevler RingHizi;
    public Gorevler StationOpening;
    public Gorevler ParaVagonu;
    public Gorevler TrenTuru;
    public Gorevler YolcuTasima;
    /// <summary>The list the rows stand in; its height follows the rows shown.</summary>
    public UiElement _rect;
    public Text _headmenuname;
    public Text _headtitle;
    public Text _headsubtitle;
    /// <summary>Shown instead of the list once every quest of the section is collected.</summary>
    public Text _allDone;

    /// <summary>How many rows the panel shows now.</summary>
    public static int kacacik { get => Live.kacacik.Current; set => Live.kacacik.Current = value; }

    /// <summary>The rows in the panel's order.</summary>
    public IEnumerable<Gorevler> Rows
    {
        get
        {
            foreach (var r in new[] { TrenHizi, StationLevel, RingHizi, StationOpening, ParaVagonu, TrenTuru, YolcuTasima })
                if (r != null) yield return r;
        }
    }

    protected override void OnEnable()
    {
        kacacik = 0;
        foreach (var row in Rows)
        {
            row._opener = this;
            if (!row.HasQuest(row.CurrentLevel())) row.gameObject.SetActive(false);
            else
            {
                row.gameObject.SetActive(true);
                kacacik++;
            }
        }
        Resized();
        Stack();
        var l = Lang.Get;
        _headmenuname.Show(lg => lg.Questmenuname);
        _headtitle.Show(lg => lg.Questheadtitle);
        _headsubtitle.Show(lg => lg.Questheadsubtitle);
    }

    /// <summary>Sizes the list to the rows still to be collected.</summary>
    public void Resized()
    {
        if (_rect != null) _rect.sizeDelta = new Vector2(0f, kacacik * RowHeight);
        // The placeholder is bound to its text (and so to the language) where it is built.
        _allDone?.gameObject.SetActive(kacacik == 0);
    }

    /// <summary>A row has gone (collected): the rows under it move up.</summary>
    internal void RowHidden(Gorevler row)
    {
        if (gameObject.activeInHierarchy) Stack();
    }

    /// <summary>Puts the shown rows one under another from the top of the list.</summary>
    private void Stack()
    {
        int i = 0;
        foreach (var row in Rows)
        {
            if (!row.gameObject.activeSelf) continue;
            var e = row.GetComponent<UiElement>();
            if (e != null) e.anchoredPosition = new Vector2(e.anchoredPosition.X, i * RowHeight);
            i++;
        }
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> kacacik = GameStatics.Fresh<int>();
    }
}
