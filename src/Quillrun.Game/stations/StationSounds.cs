using Quillrun.Engine.Audio;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>The stations' sounds: a click, a level-up, the cash sound of a payout. The clips go in arrays made once (the sound player takes a list of clips), so playing one allocates nothing.</summary>
public static class StationSounds
{
    private static readonly AudioClip[] CashEarnedClip = new AudioClip[1];
    private static readonly AudioClip[] ClickClip = new AudioClip[1];
    private static readonly AudioClip[] LevelUpClip = new AudioClip[1];

    public static void Click() => Play(ClickClip, SoundManager._click);

    public static void LevelUp() => Play(LevelUpClip, SoundManager._levelup);

    public static void Cash()
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        CashEarnedClip[0] = SoundManager._cashEarned;
        sm.CashSound(CashEarnedClip);
    }

    private static void Play(AudioClip[] slot, AudioClip clip)
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        slot[0] = clip;
        sm.RandomizeSfx(slot);
    }
}
