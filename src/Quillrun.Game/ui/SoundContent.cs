using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Game.Assets;

namespace Quillrun.Game.Ui;

/// <summary>Puts the game's synthesised sounds at their resource paths, where the sound player loads them.</summary>
public static class SoundContent
{
    // The clips are built once per process: they never change, and tests boot the game many times.
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(() => SoundSynth.CreateAll());

    /// <summary>Makes the clips now (safe on another thread: a host starts it while its window opens); Register then finds them made.</summary>
    public static void Prepare() => _ = Clips.Value;

    public static void Register()
    {
        foreach (var (path, clip) in Clips.Value)
            if (!Resources.Has(path)) Resources.Register(path, clip);
    }
}
