/*
 * Defines the services the game asks of its host and the static holder through which they are
 * reached. Each slot in Platform starts with a stand-alone default that needs no device: offline
 * network, no adverts, no notifications, links only logged. A host assigns its own implementations
 * over these, and ResetToDefaults puts fresh defaults back. Network calls return a WebRequest at
 * once; the service later finishes it with Complete or Fail, and the caller polls IsDone before
 * reading the result.
 */
namespace Quillrun.Engine.Services;

public enum Reachability { NotReachable, ViaCarrier, ViaLocalArea }

public interface IReachability
{
    Reachability Current { get; }
}

/// <summary>Rewarded video adverts: load, ask, show; the service reports its events back.</summary>
public interface IRewardedVideo
{
    void Initialize(string appId);
    void Load(string adUnitId);
    bool IsLoaded { get; }
    void Show();
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action<string, double> Rewarded;
    event Action Closed;
}

public interface INotifications
{
    void CancelAll();
    void Schedule(int id, TimeSpan delay, string title, string text, Core.Color color, string icon);
}

public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>A request in flight; routines poll <see cref="IsDone"/> from the frame loop.</summary>
public sealed class WebRequest
{
    /// <summary>
    /// Set last by both Complete and Fail, so code that sees it true finds Text, Bytes and Error
    /// already filled in.
    /// </summary>
    public bool IsDone { get; private set; }
    public string Error { get; private set; }
    public string Text { get; private set; }
    public byte[] Bytes { get; private set; }
    /// <summary>The reply's headers (names in lower case); empty for a failed request or a service that reports none.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = NoHeaders;

    /// <summary>
    /// One shared empty dictionary, so Headers can be enumerated without a null check even before
    /// the request ends.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    /// <summary>
    /// Headers go in before the call to the other overload, because that one sets IsDone and a
    /// poller may read the headers from then on. Null headers become the empty dictionary.
    /// </summary>
    public void Complete(byte[] bytes, IReadOnlyDictionary<string, string> headers)
    {
        Headers = headers ?? NoHeaders;
        Complete(bytes);
    }

    /// <summary>
    /// Null bytes still count as success: Text becomes an empty string, Bytes stays null and Error
    /// is left untouched. Other content is decoded as UTF-8 whatever the headers say.
    /// </summary>
    public void Complete(byte[] bytes)
    {
        Bytes = bytes;
        Text = bytes == null ? "" : System.Text.Encoding.UTF8.GetString(bytes);
        IsDone = true;
    }

    /// <summary>
    /// Error is never left null or empty here, so a non-null Error is enough to tell a failure from
    /// a success. Bytes is not set.
    /// </summary>
    public void Fail(string error)
    {
        Error = string.IsNullOrEmpty(error) ? "request failed" : error;
        Text = "";
        IsDone = true;
    }
}

public interface IHttp
{
    WebRequest Get(string url);
    /// <summary>Uploads a whole file as a form post with the given text fields.</summary>
    WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content);
    WebRequest Download(string url);
    /// <summary>The same with request headers (a service that cannot send them sends the request without).</summary>
    WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content, IReadOnlyDictionary<string, string> headers)
        => Upload(url, fields, fileField, fileName, content);
    /// <summary>
    /// Default body for services without header support: the headers are dropped and the plain
    /// overload does the work. A service that can send them must implement this overload itself.
    /// </summary>
    WebRequest Download(string url, IReadOnlyDictionary<string, string> headers) => Download(url);
}

public interface IAppInfo
{
    string Version { get; }
}

/// <summary>The platform services the game talks to. Hosts install their forms; tests install fakes.</summary>
public static class Platform
{
    public static IClock Clock { get; set; } = new SystemClock();
    public static IRandom Random { get; set; } = new SystemRandom();
    public static IReachability Reachability { get; set; } = new OfflineReachability();
    public static IRewardedVideo RewardedVideo { get; set; } = new NoRewardedVideo();
    public static INotifications Notifications { get; set; } = new NoNotifications();
    public static ILinkOpener Links { get; set; } = new NoLinks();
    public static IHttp Http { get; set; } = new NoHttp();
    public static IAppInfo App { get; set; } = new FixedAppInfo("1.0.0");

    /// <summary>
    /// Repeats the initial values of the properties above, so a service added there needs a line
    /// here too. The instances are new: handlers subscribed to the previous RewardedVideo do not
    /// carry over, and code that kept a reference still holds the old service.
    /// </summary>
    public static void ResetToDefaults()
    {
        Clock = new SystemClock();
        Random = new SystemRandom();
        Reachability = new OfflineReachability();
        RewardedVideo = new NoRewardedVideo();
        Notifications = new NoNotifications();
        Links = new NoLinks();
        Http = new NoHttp();
        App = new FixedAppInfo("1.0.0");
    }
}

public sealed class OfflineReachability : IReachability
{
    public Reachability Current => Reachability.NotReachable;
}

public sealed class FixedAppInfo : IAppInfo
{
    public FixedAppInfo(string version) { Version = version; }
    public string Version { get; }
}

/// <summary>No advert service: nothing ever loads.</summary>
public sealed class NoRewardedVideo : IRewardedVideo
{
    public void Initialize(string appId) { }
    /// <summary>
    /// The failure is raised inside this call, so a caller must subscribe to FailedToLoad before it
    /// calls Load.
    /// </summary>
    public void Load(string adUnitId) => FailedToLoad?.Invoke("no advert service");
    public bool IsLoaded => false;
    public void Show() { }
    /// <summary>
    /// Subscriptions to events that this class never raises are discarded, so no handler list is
    /// kept.
    /// </summary>
    public event Action Loaded { add { } remove { } }
    public event Action<string> FailedToLoad;
    public event Action<string, double> Rewarded { add { } remove { } }
    public event Action Closed { add { } remove { } }
}

public sealed class NoNotifications : INotifications
{
    public void CancelAll() { }
    public void Schedule(int id, TimeSpan delay, string title, string text, Core.Color color, string icon) { }
}

public sealed class NoLinks : ILinkOpener
{
    public void Open(string url) => Core.Log.Info("Open link: " + url);
}

public sealed class NoHttp : IHttp
{
    /// <summary>
    /// Each call gets its own request that has already failed, so a polling routine finishes at its
    /// first check with the error "offline".
    /// </summary>
    private static WebRequest Offline() { var r = new WebRequest(); r.Fail("offline"); return r; }
    public WebRequest Get(string url) => Offline();
    public WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content) => Offline();
    public WebRequest Download(string url) => Offline();
}
