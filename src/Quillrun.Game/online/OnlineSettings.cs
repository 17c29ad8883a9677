using Quillrun.Engine.Services;

namespace Quillrun.Game.Online;

/// <summary>
/// Where the game's online features go: the server's base address (none means the game has no
/// server and every online feature reports no connection, as when offline), the key score posts
/// are signed with, the save file's name for the cloud copy, and the pages the prompts open.
/// The host sets them at start (the desktop from <c>--server URL</c> or QUILLRUN_SERVER).
/// </summary>
public static class OnlineSettings
{
    /// <summary>The key the server's default settings check score posts against (31 digits).</summary>
    public const string DefaultScoreKey = "4817203958617340295816730492857";
    /// <summary>The cloud copy's file name: the only one the server takes.</summary>
    public const string SaveFileName = "save.dat";
    public const string TransferPath = "/Corvane/transfer.php";
    public const string AddScorePath = "/Corvane/data/addscore.php";
    public const string DisplayPath = "/Corvane/data/display.php";

    private static string _server;

    /// <summary>The server's base address ("http://127.0.0.1:5080"), without a trailing slash; null when none is set.</summary>
    public static string ServerUrl
    {
        get => _server;
        set => _server = Normalise(value);
    }

    /// <summary>
    /// Plain http:// to a server off this machine: PINs, saves and device keys would cross the
    /// network in the clear, so only an explicit setting allows it (the desktop's --allow-plain-http).
    /// </summary>
    public static bool AllowPlainHttp { get; set; }

    public static string ScoreKey { get; set; } = DefaultScoreKey;
    /// <summary>
    /// The game's page in a store, where the rating prompts send the player; none in the desktop
    /// build (then no rating prompt shows: a prompt whose link goes nowhere is no prompt).
    /// </summary>
    public static string StorePage { get; set; }
    /// <summary>The game's social media page, which the follow offer opens; none in the desktop build (no offer then).</summary>
    public static string SocialPage { get; set; }

    public static bool HasStorePage => IsLink(StorePage);
    public static bool HasSocialPage => IsLink(SocialPage);

    /// <summary>A page a prompt may send the player to: an absolute https:// (or http://) address.</summary>
    public static bool IsLink(string url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);

    public static bool HasServer => _server != null;

    /// <summary>
    /// The network counts as reachable only when there is a server to reach; a server on this
    /// machine (loopback) is reachable whatever the outside network does.
    /// </summary>
    public static bool Reachable => HasServer && (IsLoopback(_server) || Platform.Reachability.Current != Reachability.NotReachable);

    private static bool IsLoopback(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.IsLoopback;
    }

    /// <summary>
    /// A base address the game will talk to: absolute https, or http to this machine (or to any
    /// host when <paramref name="allowPlainHttp"/>), no query or fragment; anything else counts
    /// as none (and says why in <paramref name="error"/>).
    /// </summary>
    public static bool TryParseServer(string value, out string normalised, out string error) => TryParseServer(value, AllowPlainHttp, out normalised, out error);

    public static bool TryParseServer(string value, bool allowPlainHttp, out string normalised, out string error)
    {
        normalised = null;
        error = null;
        if (string.IsNullOrWhiteSpace(value)) { error = "empty"; return false; }
        if (!Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            error = "not an http:// or https:// address";
            return false;
        }
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo))
        {
            error = "a server address has no query, fragment or user part";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback && !allowPlainHttp)
        {
            error = "plain http:// goes only to this machine (127.0.0.1, localhost): use https://, or allow plain HTTP explicitly (--allow-plain-http)";
            return false;
        }
        normalised = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return true;
    }

    private static string Normalise(string value) => TryParseServer(value, out var n, out _) ? n : null;

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _server = null;
        AllowPlainHttp = false;
        ScoreKey = DefaultScoreKey;
        StorePage = null;
        SocialPage = null;
    }

    static OnlineSettings() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
