using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Audio;

/// <summary>
/// Plays clips. The sound itself goes through <see cref="AudioBackend.Current"/>; headless, the
/// backend only keeps time and every source records what it was asked to play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Enough for tests to read what was played; a long session must not grow it without end.
    private const int HistoryLimit = 256;
    private readonly List<string> _history = new(HistoryLimit);

    public AudioClip clip { get; set; }
    public float pitch { get; set; } = 1f;
    public float volume { get; set; } = 1f;
    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; }

    /// <summary>Names of the clips this source was asked to play, oldest first.</summary>
    public IReadOnlyList<string> history => _history;
    public void ClearHistory() => _history.Clear();

    public bool isPlaying => AudioBackend.Current.IsPlaying(this);

    protected override void Awake() { if (playOnAwake && clip != null) Play(); }

    private void Remember(string clipName)
    {
        if (_history.Count == HistoryLimit) _history.RemoveRange(0, HistoryLimit / 2);
        _history.Add(clipName);
    }

    public void Play()
    {
        if (clip == null) return;
        Remember(clip.Name);
        AudioBackend.Current.Play(this, clip);
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        if (oneShot == null) return;
        Remember(oneShot.Name);
        AudioBackend.Current.PlayOneShot(this, oneShot);
    }

    public void Stop() => AudioBackend.Current.Stop(this);

    protected override void OnDestroy() => AudioBackend.Current.Stop(this);
}
