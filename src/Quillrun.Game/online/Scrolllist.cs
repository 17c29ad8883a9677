using Quillrun.Game.Ui;
using Quillrun.Engine.State;
using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Online;

/// <summary>
/// Draws the leaderboard: one row per ranked player from the last reply (position, name,
/// reputation and the row's third field), a crown and a gold position for the first, the
/// player's own row in red, and the player's own line under the list. Names come from other
/// players, so every row is plain text, never markup.
/// </summary>
public class Scrolllist : Behaviour
{
    public const string EntryTemplate = "Leaderboard/ScoreEntry";
    /// <summary>The third field the server gives the asking player's own row.</summary>
    public const string OwnRowMark = "9999";
    public const float RowHeight = 118f;
    public const float RowGap = 10f;

    public Text loadingtext;
    public Text leaderboardname;
    public Text namebutondone;
    public Text youcantchange;
    public Text leaderboardtitle;
    public Text reputationtitle;
    public Text reputationsubtitle;
    public Text _myrep;
    public Text _myname;
    public static Scrolllist instance5;
    public Template ScrollEntry;
    public Transform ScrollContain;
    public int yourPosition;
    public SceneObject LoadingText;
    public SceneObject King;
    public static bool loading { get => Live.loading.Current; set => Live.loading.Current = value; }

    public static Scrolllist Instance => instance5;

    public static readonly Color First = Ui.Theme.Gold;
    public static readonly Color Mine = new(0.95f, 0.3f, 0.27f);
    public static readonly Color Plain = Color.white;

    protected override void Awake()
    {
        if (instance5 != null && instance5 != this && !instance5.gameObject.destroyed)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance5 = this;
        ScrollEntry ??= Resources.Has(EntryTemplate) ? Resources.LoadTemplate(EntryTemplate) : null;
        Namegive();
        loadingtext?.BindText(l => l.loadingtext);
        leaderboardname?.BindText(l => l.leaderboardname);
        namebutondone?.BindText(l => l.namebutondone);
        youcantchange?.BindText(l => l.youcantchange);
        leaderboardtitle?.BindText(l => l.leaderboardtitle);
        reputationtitle?.BindText(l => l.reputationtitle);
        reputationsubtitle?.BindText(l => l.reputationsubtitle);
    }

    protected override void OnEnable() => Namegive();

    protected override void OnDestroy()
    {
        if (instance5 == this) instance5 = null;
    }

    protected override void Update()
    {
        if (LoadingText != null && LoadingText.activeSelf != loading) LoadingText.SetActive(loading);
    }

    /// <summary>The player's own reputation as this player reads amounts ("0" for none).</summary>
    public static string OwnScore(double reputation)
    {
        var s = AmountFormat.Amount(double.IsFinite(reputation) ? reputation : 0);
        return string.IsNullOrEmpty(s) ? "0" : s;
    }

    /// <summary>
    /// Another player's figure as the server gives it (what that player's game wrote, in the short
    /// scale in English), in this player's notation and language when it reads back as one of the
    /// game's labels ("279,000" reads "279 000" in Russian, as the player's own line does); otherwise
    /// exactly as written.
    /// </summary>
    public static string RowScore(string written)
    {
        if (!AmountFormat.TryReadShortScale(written, out var v)) return written;
        var s = AmountFormat.Amount(v);
        return string.IsNullOrEmpty(s) ? "0" : s;
    }

    /// <summary>
    /// The player's own line: the nickname, and the reputation as it stood when the list was
    /// shown, bound to the notation and the language (a switch writes it in them).
    /// </summary>
    public void Namegive()
    {
        if (!SaveGateway.Has(SaveKeys.PlayerName)) return;
        if (_myname != null) { _myname.richText = false; _myname.text = SaveGateway.GetText(SaveKeys.PlayerName); }
        if (_myrep != null && _myrep.binding == null) _myrep.BindShown(_ => OwnScore(_ownReputation.Current), _ownReputation);
        _ownReputation.Current = GameManager.Reputation;
    }

    // The reputation the own line shows: as it stood when the list was shown.
    private readonly Value<double> _ownReputation = new(double.NaN);

    /// <summary>Rebuilds the rows from the last reply; with none fetched yet no row is drawn.</summary>
    public void getScrollEntrys()
    {
        if (ScrollContain == null) return;
        for (int i = ScrollContain.childCount - 1; i >= 0; i--) SceneObject.Destroy(ScrollContain.GetChild(i).gameObject);
        yourPosition = 0;
        var fields = HSController.Instance?.onlineHighscore;
        int rows = 0;
        if (fields != null && ScrollEntry != null)
        {
            for (int i = 0, j = 1; i + 2 < fields.Length; i += 3, j++)
            {
                var row = SceneObject.Instantiate(ScrollEntry, Vector3.Zero, Quaternion.Identity, ScrollContain);
                row.name = "ScoreEntry" + j;
                if (row.GetComponent<UiElement>() is { } el) el.SetRect(0, (j - 1) * (RowHeight + RowGap), ContentWidth(), RowHeight);
                DrawRow(row, j, fields[i], fields[i + 1], fields[i + 2]);
                rows++;
            }
        }
        if (ScrollContain.gameObject.GetComponent<UiElement>() is { } content)
            content.sizeDelta = new Vector2(content.sizeDelta.X, MathF.Max(0, rows * (RowHeight + RowGap) - RowGap));
    }

    private float ContentWidth() => ScrollContain.gameObject.GetComponent<UiElement>()?.sizeDelta.X ?? 900f;

    private void DrawRow(SceneObject row, int rank, string name, string reputation, string third)
    {
        var t = row.transform;
        var position = Label(t, 1, "ScorePosition");
        King = t.childCount > 1 && t.GetChild(1).childCount > 1 ? t.GetChild(1).GetChild(1).gameObject : null;
        var nameLabel = Label(t, 2, "ScoreText");
        var third3 = Label(t, 3, "RepKac");
        var rep = t.childCount > 4 && t.GetChild(4).childCount > 0 ? t.GetChild(4).GetChild(0).gameObject.GetComponent<Text>() : null;

        bool mine = third == OwnRowMark;
        if (position != null)
        {
            position.text = rank.ToString(CultureInfo.InvariantCulture);
            position.color = mine ? Mine : rank == 1 ? First : Plain;
        }
        King?.SetActive(rank == 1);
        Plain_(nameLabel, name, mine ? Mine : Plain);
        // The figure as this player reads amounts, and "YOU" in this player's language: both follow a switch.
        if (Plain_(rep, "", null)) rep.Bind(() => RowScore(reputation), Display.Notation, Display.Language);
        if (Plain_(third3, mine ? "" : third, null) && mine) third3.BindText(l => l.leaderboardYou);
        if (mine) yourPosition = rank;
    }

    private static bool Plain_(Text label, string text, Color? color)
    {
        if (label == null) return false;
        label.richText = false;
        label.text = text ?? "";
        if (color is { } c) label.color = c;
        return true;
    }

    private static Text Label(Transform row, int child, string name)
    {
        if (row.childCount <= child) return null;
        var holder = row.GetChild(child);
        for (int i = 0; i < holder.childCount; i++)
            if (holder.GetChild(i).gameObject.name == name) return holder.GetChild(i).gameObject.GetComponent<Text>();
        return null;
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        instance5 = null;
    }

    static Scrolllist() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<bool> loading = GameStatics.Kept<bool>(true);
    }
}
