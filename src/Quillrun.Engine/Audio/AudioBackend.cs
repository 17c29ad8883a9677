using Quillrun.Engine.Core;

namespace Quillrun.Engine.Audio;

/// <summary>What actually makes sound. The desktop installs a device backend; without one, sources are silent.</summary>
public abstract class AudioBackend
{
    public static AudioBackend Current { get; set; } = new SilentAudioBackend();

    public abstract void Play(AudioSource source, AudioClip clip);
    public abstract void PlayOneShot(AudioSource source, AudioClip clip);
    public abstract void Stop(AudioSource source);
    public abstract bool IsPlaying(AudioSource source);
    /// <summary>Called once per drawn frame to apply volume, pitch and mute changes and keep music streaming.</summary>
    public virtual void Update() { }
}

/// <summary>No device: keeps track of how long each source would still be playing, on the unscaled clock.</summary>
public sealed class SilentAudioBackend : AudioBackend
{
    private readonly Dictionary<AudioSource, float> _endsAt = new();

    public override void Play(AudioSource source, AudioClip clip) =>
        _endsAt[source] = source.loop ? float.PositiveInfinity : Time.unscaledTime + clip.Length / MathF.Max(0.01f, source.pitch);

    public override void PlayOneShot(AudioSource source, AudioClip clip) { }
    public override void Stop(AudioSource source) => _endsAt.Remove(source);

    public override bool IsPlaying(AudioSource source) =>
        _endsAt.TryGetValue(source, out var end) && Time.unscaledTime < end;
}
