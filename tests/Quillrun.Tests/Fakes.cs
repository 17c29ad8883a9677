using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Tests;

/// <summary>The fake platform services of one test, all installed at once.</summary>
public sealed class Fakes
{
    public FakeClock Clock { get; } = new();
    public FakeRandom Random { get; } = new();
    public FakeReachability Reachability { get; } = new();
    public FakeRewardedVideo RewardedVideo { get; } = new();
    public FakeNotifications Notifications { get; } = new();
    public FakeLinks Links { get; } = new();
    public FakeHttp Http { get; } = new();
    public FakeAppInfo App { get; } = new();

    /// <summary>Makes a fresh set of fakes and puts each one behind <see cref="Platform"/>.</summary>
    public static Fakes InstallAll()
    {
        var f = new Fakes();
        Platform.Clock = f.Clock;
        Platform.Random = f.Random;
        Platform.Reachability = f.Reachability;
        Platform.RewardedVideo = f.RewardedVideo;
        Platform.Notifications = f.Notifications;
        Platform.Links = f.Links;
        Platform.Http = f.Http;
        Platform.App = f.App;
        return f;
    }
}

/// <summary>A wall clock that only moves when the test moves it. Local time is UTC plus <see cref="LocalOffset"/>.</summary>
public sealed class FakeClock : IClock
{
    private DateTime _utc = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public TimeSpan LocalOffset { get; set; } = TimeSpan.FromHours(3);

    public DateTime UtcNow
    {
        get => _utc;
        set => _utc = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime Now
    {
        get => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);
        set => _utc = DateTime.SpecifyKind(value - LocalOffset, DateTimeKind.Utc);
    }

    public void Advance(TimeSpan by) => _utc += by;
}

/// <summary>
/// Random numbers the test chooses: queued values come out first (an int queued for an int draw,
/// a float for a float draw), then the fixed values. Draws are clamped into the asked range.
/// </summary>
public sealed class FakeRandom : IRandom
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();

    /// <summary>Given when no int is queued (clamped into the range).</summary>
    public int FixedInt { get; set; }
    /// <summary>Where a float draw lands in its range when no float is queued (0 = min, 1 = max).</summary>
    public float FixedFraction { get; set; }
    public int IntDraws { get; private set; }
    public int FloatDraws { get; private set; }

    public FakeRandom QueueInts(params int[] values) { foreach (var v in values) _ints.Enqueue(v); return this; }
    public FakeRandom QueueFloats(params float[] values) { foreach (var v in values) _floats.Enqueue(v); return this; }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntDraws++;
        var v = _ints.Count > 0 ? _ints.Dequeue() : FixedInt;
        if (maxExclusive <= minInclusive) return minInclusive;
        return Math.Clamp(v, minInclusive, maxExclusive - 1);
    }

    public float Range(float min, float max)
    {
        FloatDraws++;
        if (_floats.Count > 0) return Math.Clamp(_floats.Dequeue(), MathF.Min(min, max), MathF.Max(min, max));
        return min + (max - min) * FixedFraction;
    }
}

public sealed class FakeReachability : IReachability
{
    public Reachability Current { get; set; } = Reachability.ViaLocalArea;
    public bool Online { get => Current != Reachability.NotReachable; set => Current = value ? Reachability.ViaLocalArea : Reachability.NotReachable; }
}

/// <summary>
/// A rewarded-video service the test drives: the game asks it to load and show; the test decides
/// when it loads, fails, rewards and closes. With <see cref="AutoLoad"/> a load succeeds at once.
/// </summary>
public sealed class FakeRewardedVideo : IRewardedVideo
{
    public string AppId { get; private set; }
    public List<string> LoadRequests { get; } = new();
    public int ShowCount { get; private set; }
    public bool AutoLoad { get; set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }

    public event Action Loaded;
    public event Action<string> FailedToLoad;
    public event Action<string, double> Rewarded;
    public event Action Closed;

    public void Initialize(string appId) => AppId = appId;

    public void Load(string adUnitId)
    {
        LoadRequests.Add(adUnitId);
        if (AutoLoad) CompleteLoad();
    }

    public void Show()
    {
        ShowCount++;
        if (!IsLoaded) return;
        IsLoaded = false;
        IsShowing = true;
    }

    public void CompleteLoad() { IsLoaded = true; Loaded?.Invoke(); }
    public void FailLoad(string reason = "no fill") { IsLoaded = false; FailedToLoad?.Invoke(reason); }
    public void Reward(string type = "coins", double amount = 1) => Rewarded?.Invoke(type, amount);
    public void Close() { IsShowing = false; Closed?.Invoke(); }

    /// <summary>The whole happy path of a watched advert: reward, then close.</summary>
    public void WatchToEnd(string type = "coins", double amount = 1) { Reward(type, amount); Close(); }
}

public sealed class FakeNotifications : INotifications
{
    public sealed record Scheduled(int Id, TimeSpan Delay, string Title, string Text, Color Color, string Icon);

    public List<Scheduled> Items { get; } = new();
    public int CancelAllCount { get; private set; }

    public void CancelAll() { CancelAllCount++; Items.Clear(); }

    public void Schedule(int id, TimeSpan delay, string title, string text, Color color, string icon) =>
        Items.Add(new Scheduled(id, delay, title, text, color, icon));
}

public sealed class FakeLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}

/// <summary>
/// HTTP with scripted replies: the longest registered prefix of a URL decides the reply; a URL
/// nothing matches fails as offline. Every request is recorded, and a reply can be held back so
/// a test sees the game while it waits.
/// </summary>
public sealed class FakeHttp : IHttp
{
    public sealed record Request(string Method, string Url, IReadOnlyDictionary<string, string> Fields, string FileField, string FileName, byte[] Content, WebRequest Pending)
    {
        /// <summary>The request's headers (null when it sent none).</summary>
        public IReadOnlyDictionary<string, string> Headers { get; init; }
    }

    /// <summary>Headers every successful reply carries (names in lower case, as the desktop's HTTP gives them).</summary>
    public Dictionary<string, string> ReplyHeaders { get; } = new();

    private readonly List<(string Prefix, Func<Request, byte[]> Reply, string Error)> _routes = new();

    public List<Request> Requests { get; } = new();
    /// <summary>When set, requests stay pending until <see cref="CompletePending"/>.</summary>
    public bool HoldReplies { get; set; }
    private readonly List<Request> _held = new();

    public FakeHttp Reply(string urlPrefix, string text) => Reply(urlPrefix, _ => System.Text.Encoding.UTF8.GetBytes(text));
    public FakeHttp Reply(string urlPrefix, byte[] bytes) => Reply(urlPrefix, _ => bytes);
    public FakeHttp Reply(string urlPrefix, Func<Request, byte[]> reply) { _routes.Add((urlPrefix, reply, null)); return this; }
    public FakeHttp Fail(string urlPrefix, string error) { _routes.Add((urlPrefix, null, error)); return this; }

    public WebRequest Get(string url) => Send(new Request("GET", url, null, null, null, null, new WebRequest()));

    public WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content) =>
        Upload(url, fields, fileField, fileName, content, null);

    public WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content, IReadOnlyDictionary<string, string> headers) =>
        Send(new Request("POST", url, fields == null ? null : new Dictionary<string, string>(fields), fileField, fileName, content?.ToArray(), new WebRequest())
            { Headers = headers == null ? null : new Dictionary<string, string>(headers) });

    public WebRequest Download(string url) => Download(url, null);

    public WebRequest Download(string url, IReadOnlyDictionary<string, string> headers) =>
        Send(new Request("DOWNLOAD", url, null, null, null, null, new WebRequest()) { Headers = headers == null ? null : new Dictionary<string, string>(headers) });

    public int CompletePending()
    {
        var n = _held.Count;
        foreach (var r in _held.ToArray()) Answer(r);
        _held.Clear();
        return n;
    }

    private WebRequest Send(Request r)
    {
        Requests.Add(r);
        if (HoldReplies) _held.Add(r);
        else Answer(r);
        return r.Pending;
    }

    private void Answer(Request r)
    {
        var best = -1;
        for (var i = 0; i < _routes.Count; i++)
            if (r.Url != null && r.Url.StartsWith(_routes[i].Prefix, StringComparison.Ordinal) &&
                (best < 0 || _routes[i].Prefix.Length >= _routes[best].Prefix.Length))
                best = i;
        if (best < 0) { r.Pending.Fail("offline"); return; }
        var route = _routes[best];
        if (route.Error != null) r.Pending.Fail(route.Error);
        else r.Pending.Complete(route.Reply(r), new Dictionary<string, string>(ReplyHeaders));
    }
}

public sealed class FakeAppInfo : IAppInfo
{
    public string Version { get; set; } = "1.0.0";
}

/// <summary>A bare panel on the open-panel stack, for tests that need the screen held ("a panel is open").</summary>
public static class HeldScreen
{
    public static Quillrun.Engine.Scene.SceneObject Open()
    {
        var o = new Quillrun.Engine.Scene.SceneObject("TestHeldPanel");
        o.AddComponent<Quillrun.Game.Ui.PanelRoot>();
        return o;
    }
}
