using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Stations;

/// <summary>The train's stop at the station: its waiting time, everyone off, boarding in steps, the fare pulse and the exit.</summary>
public partial class StationControl
{
    private readonly StopSteps _steps = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOpened || !other.gameObject.CompareTag(TrainTag)) return;
        _ucretalindi = false;
        kazancver = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsOpened || !other.gameObject.CompareTag(TrainTag)) return;
        _steps.RequestExit();
    }

    protected override void OnEnable() => StartRoutine(_steps.ExitRunner(TrenExitStep));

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
            TrainController.TrainStationBeklemeSuresi = Figures.StopSeconds(PowerUpTimers.FasterStationBoost);
            trenbeklemesuresiayarlandi = true;
        }

        // 2. The train has stopped: everyone gets off, boarding starts.
        if (kazancver && !kazancverildimi && TrainController._trendurdu)
        {
            TrainController.TrenSimdikiYolcuSayisi = 0;
            Figures.KeepWaitingWithinCapacity();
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
            Figures.RecordStop(TrainController.TrenSimdikiYolcuSayisi);
            _ucretalindi = true;
            _steps.CancelAll();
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

        // 6. The upgrade panel, while it shows this station.
        StationPanels.FrameStep(this, dt);
    }

    private void QueueBoardingStep() => _steps.QueueBoarding(Time.frameCount);

    // Boarding steps run after the frame's routines, where a routine resumed in that frame
    // would run; so the station's train-exit step, a routine, comes first.
    protected override void LateUpdate()
    {
        if (!_steps.AnyBoarding) return;
        for (int due = _steps.DueBoardings(Time.deltaTime, Time.frameCount); due > 0; due--) Bindir();
    }

    private void Bindir()
    {
        if (TrainController.TrenSimdikiYolcuSayisi <= TrainController.TrenMaxYolcuSayisi && seriyolcual)
            TrainController.TrenSimdikiYolcuSayisi = Figures.Board(TrainController.TrenSimdikiYolcuSayisi, TrainController.TrenMaxYolcuSayisi);
    }
}
