/*
 * Loads the real Loading scene in a CoreWorld and checks the sound player that appears in
 * SoundManager.instance: which clips its static slots hold, what each audio source has played and
 * when a call stays silent. Boot hands back the world and the player together, and the calling
 * test owns the world and must dispose it. The music switch is saved before the scene loads, while
 * the effects switch and the open panel are set on the running player. A source's history tells
 * what was really played, and its clip only what was assigned.
 */
using Quillrun.Engine.Audio;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Assets;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;
using Quillrun.Tests.Core;

namespace Quillrun.Tests.Ui;

public class SoundManagerTests
{
    /// <summary>
    /// Fails here, with a plain null assertion, if the scene left no player, so the tests can use
    /// Sound unchecked. The world comes back undisposed, which is why callers wrap it in using.
    /// </summary>
    private static (CoreWorld World, SoundManager Sound) Boot()
    {
        var w = new CoreWorld();
        w.Load("Loading");
        var sound = SoundManager.instance;
        Assert.NotNull(sound);
        return (w, sound);
    }

    [Fact]
    public void ElevenClipsLoadFromTheirPaths()
    {
        var (w, _) = Boot();
        using (w)
        {
            // Compared by position with SoundPaths.All, so a new clip needs the same place in both
            // lists. An unloaded slot gives a null name and a readable mismatch instead of an
            // exception.
            var slots = new[]
            {
                SoundManager._cashSpend, SoundManager._cashEarned, SoundManager._cashEarned2, SoundManager._click,
                SoundManager._jetonspend, SoundManager._jetonEarned, SoundManager._levelup, SoundManager._background,
                SoundManager._bubble, SoundManager._close, SoundManager._clickring,
            };
            Assert.Equal(SoundPaths.All, slots.Select(c => c?.Name));
        }
    }

    [Fact]
    public void LoadingStartsTheMusicAtPitchOneAndItPlaysOnInTheGame()
    {
        var (w, sound) = Boot();
        using (w)
        {
            w.StepSeconds(0.4f);
            // A single history entry proves the music was started once, not restarted on later
            // frames.
            Assert.Equal(new[] { SoundPaths.Background }, sound.musicSource.history);
            Assert.True(sound.musicSource.isPlaying);
            Assert.Equal(1f, sound.musicSource.pitch);
            Prefs.SetInt(SaveKeys.Dilimiz, 1);
            Assert.True(w.StepUntilScene("Oyun1"));
            // The player has to outlive the scene change: same instance, object not destroyed,
            // music still running.
            Assert.Same(sound, SoundManager.instance);
            Assert.False(sound.gameObject.destroyed);
            Assert.True(sound.musicSource.isPlaying);
        }
    }

    [Fact]
    public void MusicSwitchedOffHoldsTheClipSilently()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        // Here 1 means off. It is saved before the load so that the player already finds it when
        // the scene starts.
        Prefs.SetInt(SaveKeys.Music, 1);
        w.Load("Loading");
        w.StepSeconds(0.4f);
        var music = SoundManager.instance.musicSource;
        Assert.Same(SoundManager._background, music.clip);
        // The clip is assigned yet the history is empty, so the music was prepared but never
        // played.
        Assert.Empty(music.history);
        Assert.False(music.isPlaying);
    }

    [Theory]
    [InlineData(0, false, true, true)]   // effects on: both heard
    [InlineData(0, true, true, false)]   // a panel open: clicks heard, earnings muted
    [InlineData(1, false, false, false)] // effects off: nothing
    [InlineData(1, true, false, false)]
    public void EffectsObeyTheSwitchAndEarningsThePanel(int efektOnOf, bool pageOpen, bool clickHeard, bool cashHeard)
    {
        var (w, sound) = Boot();
        using (w)
        {
            MenuGeneralSettings.EfektOnOf = efektOnOf;
            if (pageOpen) HeldScreen.Open();
            // With a single clip the random pick has no choice, so the history check cannot vary
            // between runs.
            sound.RandomizeSfx(SoundManager._click);
            sound.CashSound(SoundManager._cashEarned);

            Assert.Equal(clickHeard, sound.efxSource.history.Contains(SoundPaths.Click));
            Assert.Equal(clickHeard, sound.efxSource.isPlaying);
            Assert.Equal(cashHeard, sound.CashSource.history.Contains(SoundPaths.CashEarned));
            Assert.Equal(cashHeard, sound.CashSource.isPlaying);
            if (efektOnOf == 1)
            {
                // Off still sets the requested clip, stopped.
                Assert.Same(SoundManager._click, sound.efxSource.clip);
                Assert.Same(SoundManager._cashEarned, sound.CashSource.clip);
            }
        }
    }

    [Fact]
    public void EffectPitchStaysWithinItsRange()
    {
        var (w, sound) = Boot();
        using (w)
        {
            var pitches = new List<float>();
            for (var i = 0; i < 200; i++)
            {
                // Each round adds two pitches, 400 in all, and lets the pick choose between two
                // clips often enough that missing one of them by chance is practically impossible.
                sound.RandomizeSfx(SoundManager._click, SoundManager._close);
                pitches.Add(sound.efxSource.pitch);
                sound.CashSound(SoundManager._cashEarned);
                pitches.Add(sound.CashSource.pitch);
            }
            Assert.All(pitches, p => Assert.InRange(p, 0.95f, 1.05f));
            // The allowed range is 0.1 wide, so the spread must cover more than half of it; a
            // constant pitch would pass the range check but fail here.
            Assert.True(pitches.Max() - pitches.Min() > 0.05f, "pitch varies");
            // Both clips of the array get picked.
            Assert.Contains(SoundPaths.Click, sound.efxSource.history);
            Assert.Contains(SoundPaths.Close, sound.efxSource.history);
        }
    }

    [Fact]
    public void PlaySingleIgnoresBothSwitches()
    {
        var (w, sound) = Boot();
        using (w)
        {
            // Both conditions that mute other effects are set, yet PlaySingle must still be heard,
            // and on both the effect and the cash source.
            MenuGeneralSettings.EfektOnOf = 1;
            HeldScreen.Open();
            sound.PlaySingle(SoundManager._levelup);
            Assert.Equal(new[] { SoundPaths.LevelUp }, sound.efxSource.history);
            Assert.Equal(new[] { SoundPaths.LevelUp }, sound.CashSource.history);
        }
    }

    [Fact]
    public void SecondPlayerFromAReloadedLoadingScreenRemovesItself()
    {
        var (w, first) = Boot();
        using (w)
        {
            w.StepSeconds(0.5f);
            w.Load("Loading"); // a cloud download restarts from the loading screen
            // The count is taken one step after the reload, when the newcomer must be gone and the
            // first player still hold the instance and its music.
            w.Step();
            Assert.Same(first, SoundManager.instance);
            Assert.Single(World.FindObjectsOfType<SoundManager>());
            Assert.True(first.musicSource.isPlaying);
        }
    }
}
