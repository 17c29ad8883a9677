using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>
/// Hides its own object a set number of seconds after each time it is shown, so an effect
/// can be shown again and again (showing it restarts the wait).
/// </summary>
public class SetFalseObject : Behaviour
{
    public float seconds;

    // Counted down in the frame step rather than in a routine: a routine that hides its own
    // object would be stopped from inside its own step.
    private double _left;

    protected override void OnEnable() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.deltaTime;
        // Float frame times summed against the wait miss by a few ulps.
        if (_left <= 1e-6) gameObject.SetActive(false);
    }
}
