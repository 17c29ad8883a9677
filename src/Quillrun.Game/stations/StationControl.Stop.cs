using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Stations;

/// <summary>The train's stop at the station: its waiting time, everyone off, boarding in steps, the fare pulse and the exit.</summary>
public partial class StationControl
{
    // Boarding steps waiting out their hundredth of a second. A stop with a full train starts one
    // every 0.02 s for seconds on end, so they are timed here rather than as fresh routines each.
    private const int MaxPendingSteps = 16;
    private readonly float[] _pendingStepWait = new float[MaxPendingSteps];
    private readonly int[] _pendingStepFrame = new int[MaxPendingSteps];
    private int _pendingSteps;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOpened || !other.gameObject.CompareTag(TrainTag)) return;
        _ucretalindi = false;
        kazancver = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsOpened || !other.gameObject.CompareTag(TrainTag)) return;
        _exitRequested = true;
    }

    // The train leaves a station zone several times a minute: one routine per station, alive
    // while the station is shown, runs every exit step a hundredth of a second after the leave
    // (in the frame's routine step, as a routine started by the leave would), allocating nothing.
    private bool _exitRequested;
    private int _exitGeneration;

    protected override void OnEnable() => StartRoutine(ExitRunner());

    private IEnumerator ExitRunner()
    {
        while (true)
        {
            while (!_exitRequested) yield return null;
            _exitRequested = false;
            var generation = _exitGeneration;
            yield return Hundredth;
            if (generation == _exitGeneration) TrenExitStep();
        }
    }

    private void CancelExitStep()
    {
        _exitRequested = false;
        _exitGeneration++;
    }

    private void TrenExitStep()
    {
        trenbeklemesuresiayarlandi = false;
        kazancver = false;
        kazancverildimi = false;
        seriyolcual = true;
        trenburda = true;
    }

    private void OpenedFrameStep(float dt)
    {
        // 1. Hand the train this stop's waiting time.
        if (kazancver && !trenbeklemesuresiayarlandi)
        {
            TrainController.TrainStationBeklemeSuresi =
                PowerUpTimers.FasterStationBoost || _bekleyenYolcuSayisi <= 0 ? 0.03f : trenbeklemesuresi;
            trenbeklemesuresiayarlandi = true;
        }

        // 2. The train has stopped: everyone gets off, boarding starts.
        if (kazancver && !kazancverildimi && TrainController._trendurdu)
        {
            TrainController.TrenSimdikiYolcuSayisi = 0;
            if (_bekleyenYolcuSayisi > _bekleyenMaxYolcuSayisi) _bekleyenYolcuSayisi = _bekleyenMaxYolcuSayisi;
            QueueBoardingStep();
            kazancverildimi = true;
            if (!PowerUpTimers.FasterStationBoost && _sliderwaittime != null)
            {
                _sliderwaittime.maxValue = TrainController.TrainStationBeklemeSuresi;
                _sliderwaittime.value = 0f;
                _sliderwaittime.gameObject.SetActive(true);
            }
            slidersayac = 0f;
        }

        // 3. More boarding every 0.02 s while the train stands and passengers wait.
        if (TrainController._trendurdu)
        {
            _yolcualimtimer += dt;
            if (_yolcualimtimer > 0.02f && _bekleyenYolcuSayisi > 0)
            {
                QueueBoardingStep();
                _yolcualimtimer = 0f;
            }
        }
        else seriyolcual = false;

        // 4. The collect-fares pulse pays this stop's share of the bank.
        if (TrainController.UcretleriTopla && !_ucretalindi)
        {
            if (_bekleyenYolcuSayisi != 0 || TrainController.TrenSimdikiYolcuSayisi != 0)
            {
                KazancVer();
                var effect = GameManager.GozAcik ? _CashEffectGozlu : _CashEffectGozsuz;
                effect?.SetActive(true);
            }
            trenburda = false;
            bool lap = CountsALap();
            GameStatistics.Stopped(TrainController.TrenSimdikiYolcuSayisi, lap);
            TasimaQuest();
            if (lap)
                SaveGateway.SetInt(SaveKeys.TrenToplamTurSayisi, SaveGateway.GetInt(SaveKeys.TrenToplamTurSayisi) + 1);
            _ucretalindi = true;
            // The collection calls off every step still waiting: boarding steps and a train-exit step.
            CancelExitStep();
            _pendingSteps = 0;
            _sliderwaittime?.gameObject.SetActive(false);
        }

        // 5. The waiting-time bar counts the stop (redrawn in hundredths of its length: finer
        //    steps would not show on screen).
        if (_sliderwaittime != null && _sliderwaittime.gameObject.activeSelf)
        {
            slidersayac += dt;
            float step = _sliderwaittime.maxValue * 0.01f;
            if (slidersayac - _sliderwaittime.value >= step || slidersayac >= _sliderwaittime.maxValue)
                _sliderwaittime.value = slidersayac;
        }

        PanelFrameStep(dt);
    }

    // The train starts every launch, section and new game just before station 1, so the first
    // collection there only starts the count: a lap is the whole loop from one station-1 stop to
    // the next. A new scene builds new stations, so the count starts again with it.
    private bool _lapStarted;

    /// <summary>This collection ends a lap: station 1's, once the train has come round since its last one here.</summary>
    private bool CountsALap()
    {
        if (_istasyonNumarasi != 1) return false;
        bool lap = _lapStarted;
        _lapStarted = true;
        return lap;
    }

    /// <summary>Starts a boarding step (<see cref="Bindir"/>) that runs a hundredth of a second from now.</summary>
    private void QueueBoardingStep()
    {
        if (_pendingSteps == MaxPendingSteps) return;
        _pendingStepWait[_pendingSteps] = 0.01f;
        _pendingStepFrame[_pendingSteps] = Time.frameCount;
        _pendingSteps++;
    }

    // Boarding steps run after the frame's routines, where a routine resumed in that frame
    // would run; so the station's train-exit step, a routine, comes first.
    protected override void LateUpdate()
    {
        if (_pendingSteps == 0) return;
        var dt = Time.deltaTime;
        int kept = 0;
        for (int i = 0; i < _pendingSteps; i++)
        {
            // the wait starts counting in the frame after the step was started
            if (_pendingStepFrame[i] != Time.frameCount) _pendingStepWait[i] -= dt;
            if (_pendingStepWait[i] > 0f)
            {
                _pendingStepWait[kept] = _pendingStepWait[i];
                _pendingStepFrame[kept] = _pendingStepFrame[i];
                kept++;
            }
            else Bindir();
        }
        _pendingSteps = kept;
    }

    private void Bindir()
    {
        if (TrainController.TrenSimdikiYolcuSayisi <= TrainController.TrenMaxYolcuSayisi && seriyolcual)
        {
            int n = TrainController.TrenSimdikiYolcuSayisi + _bekleyenYolcuSayisi;
            _bekleyenYolcuSayisi = 0;
            if (n > TrainController.TrenMaxYolcuSayisi)
            {
                _bekleyenYolcuSayisi = n - TrainController.TrenMaxYolcuSayisi;
                n = TrainController.TrenMaxYolcuSayisi;
            }
            TrainController.TrenSimdikiYolcuSayisi = n;
        }
    }
}
