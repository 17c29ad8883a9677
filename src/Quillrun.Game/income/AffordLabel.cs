using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Income;

/// <summary>
/// A small line under a price the player cannot pay yet: how long the line needs at the income it
/// was measured to earn now ("in 3 m 20 s"), nothing once it is affordable or while the price is
/// not for sale. Looked at once a second (while its panel shows); written only when it changes.
/// </summary>
public class AffordLabel : Behaviour
{
    public const float Period = 1f;

    public Text label;
    /// <summary>The price in cash; read at each look.</summary>
    public Func<double> price;
    /// <summary>Whether the price is on offer now (not bought yet, its conditions met); null: always.</summary>
    public Func<bool> offered;

    private float _timer = Period;
    private readonly Quillrun.Engine.State.Value<AffordFigure> _line = AffordTime.NewLine();

    protected override void OnEnable() => _timer = Period;

    protected override void Update()
    {
        _timer += Time.unscaledDeltaTime;
        if (_timer < Period) return;
        _timer = 0f;
        Look();
    }

    public void Look()
    {
        if (label == null || price == null) return;
        AffordTime.Show(label, offered == null || offered() ? price() - GameManager.Para : 0, _line);
    }

    /// <summary>Adds the line to <paramref name="label"/>'s object.</summary>
    public static AffordLabel Attach(Text label, Func<double> price, Func<bool> offered = null)
    {
        var a = label.gameObject.AddComponent<AffordLabel>();
        a.label = label;
        a.price = price;
        a.offered = offered;
        return a;
    }
}
