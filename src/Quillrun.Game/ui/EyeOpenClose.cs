using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The eye button of the top bar: shows or hides the six stations' ("countries'") bars over
/// the line, and with them which payout effect the stations play. A strike line over the eye
/// shows when the bars are hidden. Quick double taps toggle only once.
/// </summary>
public class EyeOpenClose : Behaviour
{
    public const float MinToggleGap = 0.2f;

    public SceneObject EyeCizgi;
    public SceneObject Ulke1Slider;
    public SceneObject Ulke2Slider;
    public SceneObject Ulke3Slider;
    public SceneObject Ulke4Slider;
    public SceneObject Ulke5Slider;
    public SceneObject Ulke6Slider;
    public float timer;

    protected override void Update()
    {
        if (timer < 1f) timer += Time.deltaTime;
    }

    public void EyeOpenedClosed()
    {
        if (!GameManager.GozAcik && timer > MinToggleGap)
        {
            GameManager.GozAcik = true;
            SetSliders(true);
            EyeCizgi?.SetActive(false);
            timer = 0f;
        }
        else if (GameManager.GozAcik && timer > MinToggleGap)
        {
            GameManager.GozAcik = false;
            SetSliders(false);
            EyeCizgi?.SetActive(true);
            timer = 0f;
        }
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    private void SetSliders(bool shown)
    {
        Ulke1Slider?.SetActive(shown);
        Ulke2Slider?.SetActive(shown);
        Ulke3Slider?.SetActive(shown);
        Ulke4Slider?.SetActive(shown);
        Ulke5Slider?.SetActive(shown);
        Ulke6Slider?.SetActive(shown);
    }
}
