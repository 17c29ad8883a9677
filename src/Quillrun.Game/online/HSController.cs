using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Online;

/// <summary>
/// The leaderboard's link to the score server: each time the leaderboard is shown (with a
/// nickname taken) it posts the player's reputation, signed with the shared key, and fetches the
/// ranked list at once and again 1.5 s later, for the list to draw. Requests run in the
/// background and are picked up by the frame loop when their reply is in: a slow or dead
/// server never holds a frame. Without a server or a network the no-connection notice shows.
/// </summary>
public class HSController : Behaviour
{
    public static HSController instance6;

    public SceneObject _NoConnection;
    /// <summary>The notice's label: no connection, or no server set at all.</summary>
    public Text _noConnectionText;
    /// <summary>The notice's retry button (shown when there is a server to try again).</summary>
    public Button _retry;
    /// <summary>Scene value: when set, showing the list does not fetch it.</summary>
    public bool pearlreseticin;
    public SceneObject _namearea;
    public SceneObject _leaderarea;
    public Scrolllist _scrolist;
    public string secretKey;
    public string addScoreURL;
    public string highscoreURL;
    public string uniqueID;
    public string name3;
    public double score;
    public string scorestring;
    /// <summary>The last list fetched, split on ";".</summary>
    public string[] onlineHighscore;

    /// <summary>Seconds between the first fetch and the second.</summary>
    public const float SecondFetchDelay = 1.5f;

    public static HSController Instance => instance6;

    protected override void Awake()
    {
        if (instance6 == null) instance6 = this;
        _scrolist ??= GetComponent<Scrolllist>();
        secretKey ??= OnlineSettings.ScoreKey;
        _noConnectionText?.BindText(l => OnlineSettings.HasServer ? l.noConnectionText : l.LeaderboardNoServer);
        if (_retry != null) _retry.onClick += Retry;
    }

    /// <summary>The notice's button: the show sequence once more.</summary>
    public void Retry() => Startla();

    // The notice replaces the list's "loading": never both at once.
    private void ShowOffline(bool on)
    {
        if (on) Scrolllist.loading = false;
        _NoConnection?.SetActive(on);
        _retry?.gameObject.SetActive(on && OnlineSettings.HasServer);
    }

    protected override void OnEnable()
    {
        bool named = SaveGateway.Has(SaveKeys.PlayerName);
        _namearea?.SetActive(!named);
        _leaderarea?.SetActive(named);
        if (named) Startla();
    }

    protected override void OnDestroy()
    {
        if (instance6 == this) instance6 = null;
    }

    /// <summary>The show sequence: post, fetch now and 1.5 s later; the no-connection notice when offline.</summary>
    public void Startla() => Startla(post: true);

    /// <summary>The show sequence; without <paramref name="post"/> only the fetches (the score was just posted).</summary>
    public void Startla(bool post)
    {
        if (OnlineSettings.Reachable)
        {
            if (!pearlreseticin) startGetScores();
            if (post) startPostScores();
            ShowOffline(false);
            if (!pearlreseticin) StartRoutine(FetchLater());
        }
        else
        {
            ShowOffline(true);
        }
        _scrolist?.Namegive();
    }

    private IEnumerator FetchLater()
    {
        yield return WaitForSeconds.Shared(SecondFetchDelay);
        startGetScores();
    }

    public void startGetScores() => StartRoutine(GetScores());
    public void startPostScores() => StartRoutine(PostScores());

    /// <summary>The figures a post sends: the player id, the nickname, the reputation and its short-scale text.</summary>
    public void updateOnlineHighscoreData()
    {
        uniqueID = SaveGateway.GetInt(SaveKeys.Playerid).ToString(CultureInfo.InvariantCulture);
        name3 = SaveGateway.GetText(SaveKeys.PlayerName);
        score = double.IsFinite(GameManager.Reputation) ? GameManager.Reputation : 0;
        scorestring = ScoreText(score);
    }

    /// <summary>The reputation as the server reads it: invariant, round-trip, whatever the player's language.</summary>
    public static string ScoreNumber(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The short-scale text of a reputation ("0" for none, since the list shows it). It is what
    /// every player's list shows for this player, so it stays in the game's own short scale
    /// whatever notation this player reads amounts in, and in invariant figures whatever the
    /// machine's culture.
    /// </summary>
    public static string ScoreText(double value)
    {
        // Written with the invariant point and commas whatever the game's language or this
        // machine's: every player's list reads it back that way, and the server checks it against the score.
        var s = AmountFormat.Format(value, AmountFormat.Precision, Notation.ShortScale, NumberFormatInfo.InvariantInfo);
        return string.IsNullOrEmpty(s) ? "0" : s;
    }

    /// <summary>MD5 of the UTF-8 text, 32 lower-case hex digits.</summary>
    public static string Md5Sum(string strToEncrypt)
        => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt ?? "")));

    /// <summary>The post's address: id, escaped name, score, short-scale score and the hash over name + score + short + key.</summary>
    public string PostUrl()
    {
        var number = ScoreNumber(score);
        var hash = Md5Sum(name3 + number + scorestring + secretKey);
        return (addScoreURL ?? OnlineSettings.ServerUrl + OnlineSettings.AddScorePath) + "?uniqueID=" + Uri.EscapeDataString(uniqueID)
               + "&name=" + Uri.EscapeDataString(name3) + "&score=" + Uri.EscapeDataString(number)
               + "&scorestring=" + Uri.EscapeDataString(scorestring) + "&hash=" + hash;
    }

    /// <summary>The list's address; it names the asking player so the server can mark the player's own row.</summary>
    public string ListUrl()
        => (highscoreURL ?? OnlineSettings.ServerUrl + OnlineSettings.DisplayPath)
           + "?uniqueID=" + SaveGateway.GetInt(SaveKeys.Playerid).ToString(CultureInfo.InvariantCulture);

    /// <summary>The score post under a nickname not yet kept (the nickname form's first post); the caller waits for its answer.</summary>
    public WebRequest PostAs(string nickname)
    {
        updateOnlineHighscoreData();
        name3 = nickname;
        return Platform.Http.Get(PostUrl());
    }

    public IEnumerator PostScores()
    {
        updateOnlineHighscoreData();
        if (!OnlineSettings.HasServer) yield break;
        var request = Platform.Http.Get(PostUrl());
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != null) Log.Info("There was an error posting the high score: " + request.Error);
    }

    public IEnumerator GetScores()
    {
        Scrolllist.loading = true;
        if (OnlineSettings.HasServer)
        {
            var request = Platform.Http.Get(ListUrl());
            yield return new WaitUntil(() => request.IsDone);
            if (request.Error == null) onlineHighscore = request.Text.Split(';');
            else
            {
                Log.Info("There was an error getting the high score: " + request.Error);
                // No list came: the notice and its retry, unless an earlier list is on screen.
                if (onlineHighscore == null) ShowOffline(true);
            }
        }
        Scrolllist.loading = false;
        (Scrolllist.Instance ?? _scrolist)?.getScrollEntrys();
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        instance6 = null;
    }

    static HSController() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
