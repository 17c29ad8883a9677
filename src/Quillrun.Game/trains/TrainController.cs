using System.Collections;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;

namespace Quillrun.Game.Trains;

/// <summary>
/// The train on the loop: its position is the playback of the looping path animation and its
/// speed is that animation's playback speed. Every frame it applies the speed rules (stop,
/// slow-down in a station zone, cruising, acceleration) and runs the stop routine once per stop.
/// </summary>
public partial class TrainController
{
    /// <summary>Above this effective speed the path animation is damped so the train stays readable.</summary>
    public const float FastAnimationThreshold = 50f;

    public Animator _TrainControlAnim;
    public int TrenNumarasi;
    public bool _trainstoppedcekildi;
    public bool _trainyavasladicekildi;
    public Animator _TrainModelAnim;
    public float degerhizfixle;

    protected override void Awake()
    {
        _TrainControlAnim = GetComponent<Animator>();
        TrenSimdikiHizi = MaxTrenHizi + MaxTrenHizi / 100f * GameManager.PermanentTrenHizi;
    }

    protected override void Update()
    {
        float p = GameManager.PermanentTrenHizi;
        float max = MaxTrenHizi;

        // 1. Stopped at a station: stand still and run the stop once.
        if (_trendurdu)
        {
            TrenSimdikiHizi = 0f;
            if (!_trainstoppedcekildi)
            {
                // The stop runs on the train's one stop routine (see StopRunner), which picks it
                // up in this frame's routine step just as a routine started here would.
                _stopRequested = true;
                _trainstoppedcekildi = true;
            }
        }

        // 2. The path animation follows the speed.
        TrainSpeedFixer();
        if (_TrainModelAnim != null && _TrainControlAnim != null) _TrainModelAnim.speed = _TrainControlAnim.speed;

        float v = TrenSimdikiHizi;
        if (_trenistasyonda && !_trainyavasladicekildi && v > 1f && !PowerUpTimers.FasterStationBoost)
        {
            // 3. Entering a station zone slows the train once per stop.
            TrenSimdikiHizi = max * SlowFactor(v, max) + max / 300f * p;
            _trainyavasladicekildi = true;
        }
        else if (PowerUpTimers.FasterStationBoost)
        {
            // 4. The faster-station boost keeps the cruising speed through stations.
            TrenSimdikiHizi = max + max / 100f * p;
        }
        else if (v < max && !_trenistasyonda)
        {
            // 5. Accelerating towards the top speed; the permanent bonus term is per frame.
            TrenSimdikiHizi = v + (Time.deltaTime * max * 0.8f + max / 100f * p);
        }
        else if (v > max)
        {
            // 6. Cruising.
            TrenSimdikiHizi = max + max / 100f * p;
        }
    }

    /// <summary>The fraction of top speed the train slows to in a station zone.</summary>
    public static float SlowFactor(float v, float max)
    {
        bool slowAlready = v < max * 0.5f;
        bool fastTrain = max > 10f;
        if (slowAlready) return fastTrain ? 0.2f : 0.6f;
        return fastTrain ? 0.3f : 0.8f;
    }

    /// <summary>Sets the path animation's speed from the current speed, the speed boost and the time scale.</summary>
    public void TrainSpeedFixer()
    {
        float s = PowerUpTimers.SpeedBoosted;
        float v = TrenSimdikiHizi;
        degerhizfixle = v * Time.timeScale * s;
        float animSpeed = degerhizfixle > FastAnimationThreshold ? v * (Time.timeScale * 0.3f) + s * 25f : v * s;
        if (_TrainControlAnim != null) _TrainControlAnim.speed = animSpeed;
    }

    // The pulse length never changes; one wait object serves every stop (it is read when yielded).
    private static readonly WaitForSeconds PulseWait = new(0.01f);

    // A stop happens every few seconds all game long: one routine that lives as long as the train
    // is shown runs them all, so a stop costs no allocation.
    private readonly WaitForSeconds _stationWait = new(0f);
    private bool _stopRequested;

    protected override void OnEnable()
    {
        // A stop cut short by hiding the train is run again from its wait, so it cannot hang.
        if (_trainstoppedcekildi) _stopRequested = true;
        StartRoutine(StopRunner());
    }

    private IEnumerator StopRunner()
    {
        while (true)
        {
            while (!_stopRequested) yield return null;
            _stopRequested = false;
            _stationWait.Seconds = TrainStationBeklemeSuresi;
            yield return _stationWait;
            UcretleriTopla = true;
            yield return PulseWait;
            ClearStop();
        }
    }

    private void ClearStop()
    {
        _trendurdu = false;
        _trainstoppedcekildi = false;
        _trainyavasladicekildi = false;
        _trenistasyonda = false;
        UcretleriTopla = false;
    }
}
