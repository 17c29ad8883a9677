using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The graphics quality choice of the settings menu: three levels (low, medium, high), each with
/// its own finishing-pass profile on the game camera. The saved level ("QualitySettings") is
/// applied when the game starts, when the automatic first choice raises it and when the menu shows;
/// the chosen level's button is greyed.
/// </summary>
public class GraphicSettings : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot QualitySettings = SaveSlot.Of<Saves>(SaveKeys.QualitySettings);
    }

    public SceneObject _lightsettings;
    public SceneObject _cam;
    public PostProcessProfile _profileHigh;
    public PostProcessProfile _profileMedium;
    public PostProcessProfile _profileLow;
    public Button _lowbtn;
    public Button _mediumbtn;
    public Button _highbtn;

    /// <summary>The greyed colour of the level in use, and the plain one of the others.</summary>
    public static readonly Color Chosen = new(0.55f, 0.57f, 0.62f);
    public static readonly Color Plain = Color.white;

    protected override void OnEnable() => CheckColor();

    public void LowSettings() => Choose(QualitySettings.Low);
    public void MediumSettings() => Choose(QualitySettings.Medium);
    public void HighSettings() => Choose(QualitySettings.High);

    private void Choose(int level)
    {
        if (QualitySettings.GetQualityLevel() == level && SaveGateway.GetInt(SaveKeys.QualitySettings) == level) return;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        QualitySettings.SetQualityLevel(level, true);
        SetProfile(level);
        Saves.QualitySettings.SetInt(level);
        CheckColor();
    }

    /// <summary>Raises the saved level to at least <paramref name="level"/> (the first-run check); never lowers it.</summary>
    public static void SaveAtLeast(int level)
    {
        if (SaveGateway.GetInt(SaveKeys.QualitySettings) < level) Saves.QualitySettings.SetInt(level);
    }

    /// <summary>Applies the saved level: greys its button, sets the engine's level and the camera's profile.</summary>
    public void CheckColor()
    {
        var level = SaveGateway.GetInt(SaveKeys.QualitySettings);
        if (level < QualitySettings.Low || level > QualitySettings.High) return;
        Tint(_lowbtn, level == QualitySettings.Low);
        Tint(_mediumbtn, level == QualitySettings.Medium);
        Tint(_highbtn, level == QualitySettings.High);
        QualitySettings.SetQualityLevel(level, true);
        SetProfile(level);
    }

    private void SetProfile(int level)
    {
        if (_cam == null || _cam.destroyed) return;
        var volume = _cam.GetComponent<PostProcessVolume>() ?? _cam.AddComponent<PostProcessVolume>();
        volume.profile = level switch
        {
            QualitySettings.Low => _profileLow,
            QualitySettings.Medium => _profileMedium,
            _ => _profileHigh,
        };
    }

    private static void Tint(Button b, bool chosen)
    {
        if (b == null) return;
        b.color = chosen ? Chosen : Plain;
        if (b.transform.childCount > 0 && b.transform.GetChild(0).gameObject.GetComponent<Text>() is { } t)
            t.color = chosen ? Color.white : Theme.Ink;
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        QualitySettings.Reset();
    }

    static GraphicSettings() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
