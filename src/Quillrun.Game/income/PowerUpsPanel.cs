using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>The power-ups panel (the bottom bar's 5X tile): the token shop's earnings, speed and reputation entries.</summary>
public class PowerUpsPanel : Behaviour
{
    public PowerUpStore _earn;
    public PowerUpStore _speed;
    public PowerUpStore _reputation;
}
