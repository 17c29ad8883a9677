using System.Collections;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>
/// Hides its own object a set number of seconds after each time it is shown, so an effect
/// can be shown again and again (showing it restarts the wait).
/// </summary>
public class SetFalseObject : Behaviour
{
    public float seconds;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(seconds);
        gameObject.SetActive(false);
    }
}
