using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>
/// The desktop's rewarded-video service. There is no advert network on the desktop, so a video is
/// a short break card drawn over the game (<see cref="BreakCard"/>): it "loads" a second after it
/// is asked for, plays for five seconds with a countdown ring, and rewards the player when it has
/// played to its end; its close button ends it early without a reward, as a real rewarded video
/// does. Events reach the game in a real service's order (loaded; then rewarded and closed, or
/// closed alone) and fire from <see cref="Poll"/> or the card's close, on the game's thread.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
    public const double LoadSeconds = 1.0;
    public const double ShowSeconds = 5.0;
    /// <summary>How long the card says "reward earned" before it closes by itself.</summary>
    public const double RewardedHoldSeconds = 0.8;

    private readonly Func<double> _now;
    private double _loadsAt = -1;
    private double _startedAt = -1;
    private double _rewardedAt = -1;
    private bool _loaded;
    private BreakCard _card;

    /// <param name="clock">Seconds on the game loop's real clock (unscaled); the frame clock by default.</param>
    public LocalRewardedVideo(Func<double> clock = null)
    {
        _now = clock ?? (() => Time.unscaledTimeAsDouble);
    }

    public event Action Loaded;
    // A break card always loads: the stand-in never reports a failed load.
    public event Action<string> FailedToLoad { add { } remove { } }
    public event Action<string, double> Rewarded;
    public event Action Closed;

    public bool IsLoaded => _loaded;
    public bool IsShowing => _startedAt >= 0;
    public bool RewardGiven => _rewardedAt >= 0;
    public double SecondsLeft => IsShowing ? Math.Max(0, _startedAt + ShowSeconds - _now()) : 0;

    public void Initialize(string appId) => Log.Info("Adverts: local break cards ready");

    public void Load(string adUnitId)
    {
        // Like a real service it may load the next video while one is still on screen.
        if (_loaded || _loadsAt >= 0) return;
        _loadsAt = _now() + LoadSeconds;
    }

    public void Show()
    {
        if (!_loaded || IsShowing)
        {
            Log.Info("Adverts: nothing loaded to show");
            return;
        }
        _loaded = false;
        _startedAt = _now();
        _rewardedAt = -1;
        _card = BreakCard.Open(Close);
        _card.Show(ShowSeconds, ShowSeconds, rewarded: false);
        Log.Info("Adverts: showing a break card");
    }

    /// <summary>Fires the events that are due and moves the card on; the frame loop calls it once per frame.</summary>
    public void Poll()
    {
        var now = _now();
        if (_loadsAt >= 0 && now >= _loadsAt)
        {
            _loadsAt = -1;
            _loaded = true;
            Loaded?.Invoke();
        }
        if (!IsShowing) return;
        if (_rewardedAt < 0 && now - _startedAt >= ShowSeconds)
        {
            _rewardedAt = now;
            _card?.Show(0, ShowSeconds, rewarded: true);
            Log.Info("Adverts: break card watched, reward given");
            Rewarded?.Invoke("Reward", 1);
        }
        else if (_rewardedAt < 0) _card?.Show(SecondsLeft, ShowSeconds, rewarded: false);
        if (_rewardedAt >= 0 && now - _rewardedAt >= RewardedHoldSeconds) Close();
    }

    /// <summary>Ends the showing (the card's close button, or its own end): the card goes and the game hears "closed".</summary>
    public void Close()
    {
        if (!IsShowing) return;
        if (_rewardedAt < 0) Log.Info("Adverts: break card closed early, no reward");
        _startedAt = -1;
        _rewardedAt = -1;
        _card?.Dispose();
        _card = null;
        Closed?.Invoke();
    }
}
