using System.Diagnostics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>
/// A local stand-in for a rewarded-video advert service: an advert "loads" about a second after
/// it is asked for; shown, it plays for about three seconds (the window draws it), then rewards
/// and closes. Events fire from <see cref="Poll"/>, on the game's thread.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
    public const double LoadSeconds = 1.0;
    public const double ShowSeconds = 3.0;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _loadsAt = -1;
    private double _endsAt = -1;
    private bool _loaded;

    public event Action Loaded;
    public event Action<string> FailedToLoad;
    public event Action<string, double> Rewarded;
    public event Action Closed;

    public bool IsLoaded => _loaded;
    public bool IsShowing => _endsAt >= 0;
    public double SecondsLeft => IsShowing ? Math.Max(0, _endsAt - Now) : 0;

    private double Now => _clock.Elapsed.TotalSeconds;

    public void Initialize(string appId) => Log.Info("Adverts: local stand-in ready");

    public void Load(string adUnitId)
    {
        if (IsShowing)
        {
            FailedToLoad?.Invoke("an advert is showing");
            return;
        }
        if (_loaded || _loadsAt >= 0) return;
        Log.Info("Adverts: loading a rewarded video");
        _loadsAt = Now + LoadSeconds;
    }

    public void Show()
    {
        if (!_loaded || IsShowing)
        {
            Log.Info("Adverts: nothing loaded to show");
            return;
        }
        _loaded = false;
        _endsAt = Now + ShowSeconds;
        Log.Info("Adverts: showing a rewarded video");
    }

    /// <summary>Fires the events that are due; the frame loop calls it once per frame.</summary>
    public void Poll()
    {
        var now = Now;
        if (_loadsAt >= 0 && now >= _loadsAt)
        {
            _loadsAt = -1;
            _loaded = true;
            Log.Info("Adverts: rewarded video loaded");
            Loaded?.Invoke();
        }
        if (_endsAt >= 0 && now >= _endsAt)
        {
            _endsAt = -1;
            Log.Info("Adverts: rewarded video watched, reward given");
            Rewarded?.Invoke("Reward", 1);
            Closed?.Invoke();
        }
    }
}
