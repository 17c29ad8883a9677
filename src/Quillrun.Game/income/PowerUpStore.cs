using Quillrun.Game.Localisation;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// One entry of the token shop in the power-ups panel: an earnings, speed or reputation boost at
/// 2×, 3× or 5× for 20, 25 or 45 tokens. It can be bought while that boost is not running; a
/// bought boost is saved with its factor and runs its full time, across a restart too.
/// </summary>
public class PowerUpStore : Behaviour
{
    public const int Price2 = 20, Price3 = 25, Price5 = 45;


    public bool EarnPUS;
    public bool CapacityPUS;
    public bool SpeedPUS;
    public bool ReputationPUS;
    public Button btn2x;
    public Button btn3x;
    public Button btn5x;
    public Button _buyButton;
    public UiElement _rect;
    public int Jeton = Price2;
    public Text _jeton;
    public Text _title;
    /// <summary>The time left of this entry's boost while it runs (empty otherwise).</summary>
    public Text _timeLeft;
    public int Deger = 2;

    private float _labelTimer = float.MaxValue;

    protected override void Awake()
    {
        _rect = transform.parent?.gameObject.GetComponent<UiElement>();
        Deger2();
    }

    public void Deger2() => Choose(Price2, 2);
    public void Deger3() => Choose(Price3, 3);
    public void Deger5() => Choose(Price5, 5);

    private void Choose(int price, int factor)
    {
        Jeton = price;
        Deger = factor;
        if (_jeton != null) _jeton.text = Lang.Whole(price);
        Tint(btn2x, factor == 2);
        Tint(btn3x, factor == 3);
        Tint(btn5x, factor == 5);
    }

    private static void Tint(Button b, bool chosen)
    {
        if (b != null) b.color = chosen ? Theme.Go : Theme.Unchosen;
    }

    /// <summary>The factor of this entry's boost now (1 while it does not run); a capacity entry sells nothing.</summary>
    public int RunningFactor =>
        EarnPUS ? PowerUpTimers.EarnBoosted :
        SpeedPUS ? PowerUpTimers.SpeedBoosted :
        ReputationPUS ? PowerUpTimers.ReputationBoosted : 0;

    private bool Sells => EarnPUS || SpeedPUS || ReputationPUS;

    protected override void Update()
    {
        if (_buyButton != null)
        {
            var can = Sells && GameManager.Jeton >= Jeton && RunningFactor == 1;
            if (_buyButton.interactable != can) _buyButton.interactable = can;
        }
        _labelTimer += Time.unscaledDeltaTime;
        if (_labelTimer >= 0.25f)
        {
            _labelTimer = 0;
            ShowTimeLeft();
        }
    }

    private void ShowTimeLeft()
    {
        if (_timeLeft == null) return;
        var text = "";
        if (Sells && RunningFactor > 1)
        {
            var (key, duration) = EarnPUS ? (SaveKeys.EarnTimerPUS, PowerUpTimers.EarnSeconds)
                : SpeedPUS ? (SaveKeys.SpeedTimerPUS, PowerUpTimers.SpeedSeconds)
                : (SaveKeys.ReputationTimerPUS, PowerUpTimers.ReputationSeconds);
            text = RunningFactor.ToString(CultureInfo.InvariantCulture) + "X  " +
                   PowerUpTimers.CountdownText(PowerUpTimers.SecondsLeft(key, duration));
        }
        if (_timeLeft.text != text) _timeLeft.text = text;
    }

    /// <summary>Buys the chosen level: spends the tokens and starts the boost at its factor.</summary>
    public void SatinAl()
    {
        if (!Sells || GameManager.Jeton < Jeton || RunningFactor != 1) return;
        GameManager.SpendJeton(Jeton);
        GameManager.SaveJeton();
        if (EarnPUS) PowerUpTimers.StartEarn(Deger);
        else if (SpeedPUS) PowerUpTimers.StartSpeed(Deger);
        else PowerUpTimers.StartReputation(Deger);
        if (_buyButton != null) _buyButton.interactable = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._jetonspend);
        _labelTimer = float.MaxValue;
    }
}
