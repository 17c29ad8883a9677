using System.Runtime.InteropServices;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Core;
using Raylib_cs;

namespace Quillrun.Desktop.Audio;

/// <summary>
/// Sound through the Raylib audio device. Each clip becomes one Raylib sound (made once, from
/// the clip's WAV bytes); a source playing it gets its own alias so sources do not cut each other
/// off, and one-shots rotate through a few aliases so quick repeats overlap. Looping sources
/// (the music) stream as Raylib music. Volume, pitch and mute follow the source every frame.
/// Only installed when the device is ready.
/// </summary>
public sealed unsafe class RaylibAudioBackend : AudioBackend, IDisposable
{
    private const int OneShotVoices = 4;
    private static readonly sbyte* WavType = (sbyte*)Marshal.StringToHGlobalAnsi(".wav");

    private sealed class Voice
    {
        public AudioClip clip;
        public Sound sound;
        public bool isMusic;
        public Music music;
        /// <summary>The WAV bytes a music stream decodes from as it plays; native memory, freed after the stream.</summary>
        public byte* musicData;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, Sound[]> _oneShots = new();
    private readonly Dictionary<AudioClip, int> _oneShotNext = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _gone = new();

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavWriter.ToWav(clip));
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = s;
        return s;
    }

    private static float VolumeOf(AudioSource source) => source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f);
    private static float PitchOf(AudioSource source) => Math.Clamp(source.pitch, 0.05f, 4f);

    public override void Play(AudioSource source, AudioClip clip)
    {
        if (clip == null || clip.Samples == null || clip.Samples.Length == 0) return;
        Stop(source);
        var v = new Voice { clip = clip };
        if (source.loop)
        {
            v.isMusic = true;
            // The stream reads its bytes while it plays, so they must outlive this call and never move.
            var wav = WavWriter.ToWav(clip);
            v.musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(v.musicData, wav.Length));
            v.music = Raylib.LoadMusicStreamFromMemory(WavType, v.musicData, wav.Length);
            v.music.Looping = true;
            Raylib.SetMusicVolume(v.music, VolumeOf(source));
            Raylib.SetMusicPitch(v.music, PitchOf(source));
            Raylib.PlayMusicStream(v.music);
        }
        else
        {
            v.sound = Raylib.LoadSoundAlias(SoundFor(clip));
            Raylib.SetSoundVolume(v.sound, VolumeOf(source));
            Raylib.SetSoundPitch(v.sound, PitchOf(source));
            Raylib.PlaySound(v.sound);
        }
        _voices[source] = v;
    }

    public override void PlayOneShot(AudioSource source, AudioClip clip)
    {
        if (clip == null || clip.Samples == null || clip.Samples.Length == 0 || source.mute) return;
        if (!_oneShots.TryGetValue(clip, out var pool))
        {
            var main = SoundFor(clip);
            pool = new Sound[OneShotVoices];
            for (var i = 0; i < pool.Length; i++) pool[i] = Raylib.LoadSoundAlias(main);
            _oneShots[clip] = pool;
            _oneShotNext[clip] = 0;
        }
        var next = _oneShotNext[clip];
        _oneShotNext[clip] = (next + 1) % pool.Length;
        var s = pool[next];
        Raylib.SetSoundVolume(s, VolumeOf(source));
        Raylib.SetSoundPitch(s, PitchOf(source));
        Raylib.PlaySound(s);
    }

    public override void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        Release(v);
    }

    private static void Release(Voice v)
    {
        if (v.isMusic)
        {
            Raylib.StopMusicStream(v.music);
            Raylib.UnloadMusicStream(v.music);
            NativeMemory.Free(v.musicData);
            v.musicData = null;
        }
        else
        {
            Raylib.StopSound(v.sound);
            Raylib.UnloadSoundAlias(v.sound);
        }
    }

    public override bool IsPlaying(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v)) return false;
        return v.isMusic ? Raylib.IsMusicStreamPlaying(v.music) : Raylib.IsSoundPlaying(v.sound);
    }

    public override void Update()
    {
        _gone.Clear();
        foreach (var (source, v) in _voices)
        {
            if (source.gameObject == null || source.gameObject.destroyed) { _gone.Add(source); continue; }
            if (v.isMusic)
            {
                Raylib.SetMusicVolume(v.music, VolumeOf(source));
                Raylib.SetMusicPitch(v.music, PitchOf(source));
                Raylib.UpdateMusicStream(v.music);
            }
            else
            {
                Raylib.SetSoundVolume(v.sound, VolumeOf(source));
                Raylib.SetSoundPitch(v.sound, PitchOf(source));
            }
        }
        foreach (var s in _gone) Stop(s);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var pool in _oneShots.Values)
            foreach (var s in pool) Raylib.UnloadSoundAlias(s);
        _oneShots.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }

    /// <summary>Opens the audio device; false (with one log line) when there is none, and sound stays off.</summary>
    public static bool TryOpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        Log.Info("Audio: no device, sound off");
        return false;
    }
}
