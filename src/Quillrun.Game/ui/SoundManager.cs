using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Assets;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The game's one sound player: effects, background music and earning sounds on three sources,
/// the eleven clips in shared slots. It is made in the loading scene and kept across scene loads,
/// so the music started there plays on in the game; a copy from a reloaded scene removes itself.
/// Effects obey the effects switch (and earning sounds are muted while a panel is open); the
/// music obeys the saved music switch.
/// </summary>
public class SoundManager : Behaviour
{
    public AudioSource efxSource;
    public AudioSource musicSource;
    public AudioSource CashSource;
    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    public static SoundManager instance;
    public static AudioClip _cashSpend;
    public static AudioClip _cashEarned;
    public static AudioClip _cashEarned2;
    public static AudioClip _click;
    public static AudioClip _jetonspend;
    public static AudioClip _jetonEarned;
    public static AudioClip _levelup;
    public static AudioClip _background;
    public static AudioClip _bubble;
    public static AudioClip _close;
    public static AudioClip _clickring;

    protected override void Awake()
    {
        _cashSpend = Resources.LoadClip(SoundPaths.CashSpend);
        _cashEarned = Resources.LoadClip(SoundPaths.CashEarned);
        _cashEarned2 = Resources.LoadClip(SoundPaths.CashEarned2);
        _click = Resources.LoadClip(SoundPaths.Click);
        _jetonspend = Resources.LoadClip(SoundPaths.JetonSpend);
        _jetonEarned = Resources.LoadClip(SoundPaths.JetonEarned);
        _levelup = Resources.LoadClip(SoundPaths.LevelUp);
        _background = Resources.LoadClip(SoundPaths.Background);
        _bubble = Resources.LoadClip(SoundPaths.Bubble);
        _close = Resources.LoadClip(SoundPaths.Close);
        _clickring = Resources.LoadClip(SoundPaths.ClickRing);

        // A scene that forgot a source still gets one, so no caller has to check.
        efxSource ??= gameObject.AddComponent<AudioSource>();
        musicSource ??= MakeMusicSource();
        CashSource ??= gameObject.AddComponent<AudioSource>();

        transform.SetParent(null);
        if (instance == null || instance.gameObject == null || instance.gameObject.destroyed) instance = this;
        else if (instance != this) SceneObject.Destroy(gameObject);
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    private AudioSource MakeMusicSource()
    {
        var s = gameObject.AddComponent<AudioSource>();
        s.loop = true;
        return s;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>An interface or event sound at a slightly random pitch; silent while effects are off.</summary>
    public void RandomizeSfx(params AudioClip[] clips)
    {
        if (clips == null || clips.Length == 0) return;
        if (MenuGeneralSettings.EfektOnOf == 0)
        {
            efxSource.pitch = Platform.Random.Range(lowPitchRange, highPitchRange);
            efxSource.clip = Pick(clips);
            efxSource.Play();
        }
        if (MenuGeneralSettings.EfektOnOf == 1)
        {
            efxSource.clip = Pick(clips);
            efxSource.Stop();
        }
    }

    /// <summary>The earning sound, on its own source so it can overlap an effect; muted while a panel covers the line.</summary>
    public void CashSound(params AudioClip[] clips)
    {
        if (clips == null || clips.Length == 0) return;
        if (MenuGeneralSettings.EfektOnOf == 0)
        {
            if (GameManager.PageAcildi) return;
            CashSource.pitch = Platform.Random.Range(lowPitchRange, highPitchRange);
            CashSource.clip = Pick(clips);
            CashSource.Play();
        }
        if (MenuGeneralSettings.EfektOnOf == 1)
        {
            CashSource.clip = Pick(clips);
            CashSource.Stop();
        }
    }

    /// <summary>The background music at pitch 1 when the saved music switch is on; otherwise loaded and stopped.</summary>
    public void BackgroundMusic(params AudioClip[] clips)
    {
        if (clips == null || clips.Length == 0) return;
        var music = SaveGateway.GetInt(SaveKeys.Music);
        if (music == 0)
        {
            var clip = Pick(clips);
            musicSource.pitch = 1f;
            musicSource.clip = clip;
            musicSource.Play();
        }
        else if (music == 1)
        {
            musicSource.clip = Pick(clips);
            musicSource.Stop();
        }
    }

    /// <summary>Plays a clip on the effect and cash sources regardless of the switches.</summary>
    public void PlaySingle(AudioClip clip)
    {
        efxSource.clip = clip;
        efxSource.Play();
        CashSource.clip = clip;
        CashSource.Play();
    }

    private static AudioClip Pick(AudioClip[] clips) => clips[Platform.Random.Range(0, clips.Length)];

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        _cashSpend = _cashEarned = _cashEarned2 = _click = _jetonspend = _jetonEarned = null;
        _levelup = _background = _bubble = _close = _clickring = null;
    }

    static SoundManager() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
