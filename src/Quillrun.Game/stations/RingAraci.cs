using Quillrun.Engine.Animation;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>
/// A station's ring (feeder) bus ("araç" = vehicle). It drives a looping route: near the start
/// of each loop it picks passengers up, past the middle it drops them at the station, which
/// banks their tickets. Without a manager each tap drives one trip; with one it runs by itself.
/// It pauses while the station is full or the train stands there with passengers waiting.
/// </summary>
public class RingAraci : Behaviour
{
    public const float PickUpBefore = 0.2f;
    public const float DropOffAfter = 0.49f;
    public const float TripEndAfter = 0.6f;

    public int AlinanToplamYolcu;
    public Animator _ringanim;
    public RingControl _triggerRing;
    public StationControl _station;
    public bool Mustericounted;
    public SceneObject _cam;
    public bool aldimgeldim;
    /// <summary>
    /// The bus's driver: the hired manager's number (which is its station's number) once hired,
    /// 0 while idle, −1 during a tapped trip. A hire and a reload both set the number.
    /// </summary>
    public int Manager;
    public SceneObject _effectforRingClick;
    public SceneObject _clickcanvas;
    public float ringanimspeedcheck;
    public float timertoZero;
    public float normalizedTimeInCurrentLoop;
    public bool toplandi;

    private static readonly AudioClip[] ClickRingClip = new AudioClip[1];

    /// <summary>The bus's speed with the permanent bonus and the running speed boost.</summary>
    public float BoostedSpeed()
    {
        float r = _station != null ? _station._ringHizi : 0f;
        return (r + r / 100f * GameManager.PermanentRingHizi) * PowerUpTimers.SpeedBoosted;
    }

    protected override void Awake()
    {
        _ringanim ??= GetComponent<Animator>();
        if (_ringanim != null) _ringanim.speed = BoostedSpeed();
        if (_station == null) return;
        var key = SaveKeys.For(SaveKeys.ManagerGetBase, _station._istasyonNumarasi);
        if (SaveGateway.Has(key))
        {
            Manager = _station._istasyonNumarasi;
            _clickcanvas?.SetActive(false);
        }
    }

    protected override void OnTapped() => ClickforRing();

    /// <summary>A tap on the bus: one trip, unless a manager already drives it.</summary>
    public void ClickforRing()
    {
        if (Manager > 0) return;
        CameraHandler.RingClicked = true;
        Manager = -1;
        _effectforRingClick?.SetActive(true);
        var sm = SoundManager.instance;
        if (sm != null)
        {
            ClickRingClip[0] = SoundManager._clickring;
            sm.RandomizeSfx(ClickRingClip);
        }
        timertoZero = 0f;
    }

    /// <summary>Where in the current trip the bus is, 0 at the start of the loop and 1 at its end.</summary>
    public void CheckAnimTimer()
    {
        if (_ringanim == null) { normalizedTimeInCurrentLoop = 0f; return; }
        float t = _ringanim.GetNormalizedTime(0);
        normalizedTimeInCurrentLoop = t - MathF.Floor(t);
    }

    protected override void Update()
    {
        if (_station == null || _ringanim == null) return;
        int w = _station._bekleyenYolcuSayisi;
        int cap = _station._bekleyenMaxYolcuSayisi;

        // 1. Full station: stand still.
        if (w >= cap && _ringanim.speed > 0f) _ringanim.speed = 0f;
        // 2. Running (managed or a tapped trip).
        if (w < cap && _ringanim.speed != _station._ringHizi && Manager != 0 && !_station.trenburda)
            _ringanim.speed = BoostedSpeed();
        // 3. Idle.
        if (Manager == 0) _ringanim.speed = 0f;
        // 4. The train stands at the station with passengers waiting: wait; a tapped trip is called off.
        if (_station.trenburda && w > 0)
        {
            _ringanim.speed = 0f;
            if (Manager < 0) Manager = 0;
        }

        // 5.
        timertoZero += Time.deltaTime;
        CheckAnimTimer();
        float f = normalizedTimeInCurrentLoop;

        // 6. Pick-up near the start of the loop.
        if (f < PickUpBefore && !toplandi)
        {
            int load = _station._ringYolcuSayisi;
            if (_station._ringYolcuSayisi + w >= cap) load = cap - w;
            AlinanToplamYolcu = load;
            toplandi = true;
        }

        // 7. Drop-off at the station.
        if (f > DropOffAfter && toplandi)
        {
            int load = AlinanToplamYolcu;
            if (cap >= _station._bekleyenYolcuSayisi && load != 0)
            {
                _station._bekleyenYolcuSayisi += load;
                _station.yenigelenyolcu = load;
                _station.BiletFiyatiRingler();
            }
            Mustericounted = false;
            toplandi = false;
        }

        // 8. End of the trip.
        if (f > TripEndAfter && !Mustericounted)
        {
            AlinanToplamYolcu = 0;
            if (Manager <= 0 && timertoZero > 0.2f) Manager = 0;
            Mustericounted = true;
        }
    }
}
