/*
 * Checks an AudioSource by its history and isPlaying alone, without listening to any output. Clips
 * are silent buffers of known length, and a TestHost moves the clock, so the end of a clip can be
 * predicted.
 */
using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the buffer's size gives the clip its length: 0.5 seconds are 500
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void ASourceRecordsWhatItWasAskedToPlayAndSilentlyKeepsTime()
    {
        using var host = new TestHost();
        var src = new SceneObject("Speaker").AddComponent<AudioSource>();
        src.clip = Clip("Music/buy", 0.5f);
        src.Play();
        src.PlayOneShot(Clip("Music/coin", 0.1f));
        // A null clip is accepted and leaves no entry in the history.
        src.PlayOneShot(null);
        Assert.Equal(new[] { "Music/buy", "Music/coin" }, src.history);
        Assert.True(src.isPlaying);
        host.StepSeconds(0.5f);
        Assert.False(src.isPlaying);

        // Double pitch halves the 0.5 seconds to 0.25, so the source still plays after 0.2 and has
        // stopped by 0.3.
        src.pitch = 2f;
        src.Play();
        host.StepSeconds(0.2f);
        Assert.True(src.isPlaying);
        host.StepSeconds(0.1f);
        Assert.False(src.isPlaying);

        src.loop = true;
        src.Play();
        host.StepSeconds(5f);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
        src.ClearHistory();
        Assert.Empty(src.history);
    }

    [Fact]
    public void AClipWithoutSoundPlaysNothingAndPlayOnAwakeStartsWithTheObject()
    {
        using var host = new TestHost();
        var quiet = new SceneObject("Quiet").AddComponent<AudioSource>();
        // No clip has been set, so Play neither throws nor records anything.
        quiet.Play();
        Assert.Empty(quiet.history);

        var clip = Clip("Music/bg", 10f);
        // The clip and the flag are set inside the build callback, so both are in place when the
        // object starts; the sound is in the history without a single step.
        World.Build(() =>
        {
            var s = new SceneObject("Bg").AddComponent<AudioSource>();
            s.clip = clip;
            s.playOnAwake = true;
            return s;
        });
        Assert.Equal(new[] { "Music/bg" }, SceneObject.Find("Bg").GetComponent<AudioSource>().history);
    }
}
