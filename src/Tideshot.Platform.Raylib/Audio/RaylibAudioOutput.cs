using System.Buffers;
using Raylib_cs;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib.Audio;

/// <summary>
/// Mirrors logical voices to the sound card. Each clip becomes one raylib sound; a voice playing from
/// the start gets an alias of it (shared samples, its own volume, pitch and cursor), pooled per clip.
/// Raylib sounds cannot seek, so a voice started part-way gets a sound of its own built from the
/// remaining samples, freed when the voice stops or moves on. A start within the first
/// <see cref="FROM_TOP_SECONDS"/> plays from the top: looping voices restart with a frame's overshoot,
/// and rebuilding a whole music loop to skip a few milliseconds would cost more than it corrects.
/// Without a device every call does nothing; no audio failure ever reaches the game.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Voices kept before finished ones are swept back into the pools.</summary>
    private const int SWEEP_AT = 48;

    /// <summary>Starts this close to the beginning share the clip's samples instead of copying a tail.</summary>
    public const float FROM_TOP_SECONDS = 0.05f;

    private readonly Dictionary<int, Sound> _clipSounds = new();
    private readonly Dictionary<int, Stack<Sound>> _freeAliases = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _sweep = new();
    private bool _ownsDevice;
    private bool _tried;
    private readonly object _openGate = new();
    private int _failures;

    /// <summary>True once a sound device is open.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Opens the default device, once: after a failure it stays silent without searching again, until
    /// disposed. Any thread may call it (a host opens the device beside its window); a second caller
    /// waits for the first. On failure logs one warning; the system's own messages about the search go
    /// to the log as one line instead of to the terminal.
    /// </summary>
    public bool Open()
    {
        lock (_openGate) return OpenOnce();
    }

    private bool OpenOnce()
    {
        if (IsReady || _tried) return IsReady;
        _tried = true;
        try
        {
            bool captured = SoundLibraryErrors.Capture();
            // Raylib's own line about the failure would repeat the warning below.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                RL.InitAudioDevice();
            }
            finally
            {
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            IsReady = RL.IsAudioDeviceReady();
            _ownsDevice = true;
            var (count, first) = SoundLibraryErrors.Collected;
            if (captured && count > 0)
                Log.Info("Audio: the system sound library reported " + count + " problem(s) while looking for a device, first \"" + first + "\".");
        }
        catch (Exception e)
        {
            IsReady = false;
            Log.Warning("Audio: the sound device could not be opened (" + e.GetType().Name + "); the game runs silent.");
            return false;
        }
        if (!IsReady) Log.Warning("Audio: no sound device could be opened; the game runs silent.");
        return IsReady;
    }

    public int ActiveVoices => _voices.Count;

    public void Play(int voiceId, AudioClip clip, float positionSeconds, float gain, float pitch)
    {
        if (!IsReady || clip.Samples is null || clip.Channels <= 0 || clip.SampleRate <= 0) return;
        try
        {
            Release(voiceId);
            if (_voices.Count >= SWEEP_AT) SweepFinished();
            int frames = clip.Samples.Length / clip.Channels;
            int offset = positionSeconds < FROM_TOP_SECONDS ? 0 : PcmConverter.FrameAt(positionSeconds, clip.SampleRate, frames);
            if (offset >= frames) return;
            Voice voice;
            if (offset == 0)
            {
                var source = ClipSound(clip);
                if (source.FrameCount == 0) return;
                voice = new Voice(TakeAlias(clip.Id, source), clip.Id, alias: true);
            }
            else
            {
                var tail = BuildSound(clip, offset);
                if (tail.FrameCount == 0) return;
                voice = new Voice(tail, clip.Id, alias: false);
            }
            Apply(voice.Sound, gain, pitch);
            RL.PlaySound(voice.Sound);
            _voices[voiceId] = voice;
        }
        catch (Exception e)
        {
            Fail("play", e);
        }
    }

    public void Pause(int voiceId) => SetPaused(voiceId, true);

    public void Resume(int voiceId) => SetPaused(voiceId, false);

    private void SetPaused(int voiceId, bool paused)
    {
        if (!IsReady || !_voices.TryGetValue(voiceId, out var v)) return;
        try
        {
            if (paused) RL.PauseSound(v.Sound);
            else RL.ResumeSound(v.Sound);
            v.Paused = paused;
            _voices[voiceId] = v;
        }
        catch (Exception e) { Fail(paused ? "pause" : "resume", e); }
    }

    public void Stop(int voiceId)
    {
        if (!IsReady) return;
        try { Release(voiceId); }
        catch (Exception e) { Fail("stop", e); }
    }

    public void SetParameters(int voiceId, float gain, float pitch)
    {
        if (!IsReady || !_voices.TryGetValue(voiceId, out var v)) return;
        try { Apply(v.Sound, gain, pitch); }
        catch (Exception e) { Fail("set parameters", e); }
    }

    private static void Apply(Sound sound, float gain, float pitch)
    {
        RL.SetSoundVolume(sound, float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, 1f));
        RL.SetSoundPitch(sound, float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.1f, 3f));
    }

    private Sound ClipSound(AudioClip clip)
    {
        if (!_clipSounds.TryGetValue(clip.Id, out var s))
        {
            s = BuildSound(clip, 0);
            _clipSounds[clip.Id] = s;
        }
        return s;
    }

    private Sound TakeAlias(int clipId, Sound source)
    {
        if (_freeAliases.TryGetValue(clipId, out var pool) && pool.Count > 0) return pool.Pop();
        return RL.LoadSoundAlias(source);
    }

    private static readonly Func<Wave, Sound> LoadSound = RL.LoadSoundFromWave;

    private static Sound BuildSound(AudioClip clip, int frameOffset) => WithWave(clip, frameOffset, LoadSound);

    /// <summary>
    /// Hands a 16-bit wave of the clip from a frame onwards to <paramref name="use"/>. The wave borrows a
    /// pooled buffer, so it is valid only during the call; raylib's loaders copy what they keep.
    /// </summary>
    internal static T WithWave<T>(AudioClip clip, int frameOffset, Func<Wave, T> use)
    {
        var samples = clip.Samples!;
        int channels = clip.Channels;
        int frames = samples.Length / channels - frameOffset;
        int count = frames * channels;
        var pcm = ArrayPool<short>.Shared.Rent(Math.Max(1, count));
        try
        {
            PcmConverter.ToInt16(new ReadOnlySpan<float>(samples, frameOffset * channels, count), pcm.AsSpan(0, count));
            fixed (short* p = pcm)
            {
                var wave = new Wave
                {
                    // Despite its name this is raylib's frame count: samples per channel.
                    SampleCount = (uint)frames,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)channels,
                    Data = p,
                };
                return use(wave);
            }
        }
        finally
        {
            ArrayPool<short>.Shared.Return(pcm);
        }
    }

    private void Release(int voiceId)
    {
        if (!_voices.Remove(voiceId, out var v)) return;
        RL.StopSound(v.Sound);
        if (v.IsAlias)
        {
            if (!_freeAliases.TryGetValue(v.ClipId, out var pool)) _freeAliases[v.ClipId] = pool = new Stack<Sound>();
            pool.Push(v.Sound);
        }
        else
        {
            RL.UnloadSound(v.Sound);
        }
    }

    private void SweepFinished()
    {
        _sweep.Clear();
        foreach (var pair in _voices)
            if (!pair.Value.Paused && !RL.IsSoundPlaying(pair.Value.Sound)) _sweep.Add(pair.Key);
        for (int i = 0; i < _sweep.Count; i++) Release(_sweep[i]);
    }

    private void Fail(string what, Exception e)
    {
        // A handful of lines is enough to diagnose; a broken device must not flood the log every frame.
        if (++_failures <= 5) Log.Warning("Audio: " + what + " failed: " + e.GetType().Name + ": " + e.Message);
    }

    public void Dispose()
    {
        _tried = false;
        if (!IsReady)
        {
            return;
        }
        try
        {
            foreach (var v in _voices.Values)
            {
                RL.StopSound(v.Sound);
                if (v.IsAlias) RL.UnloadSoundAlias(v.Sound);
                else RL.UnloadSound(v.Sound);
            }
            _voices.Clear();
            foreach (var pool in _freeAliases.Values)
                while (pool.Count > 0) RL.UnloadSoundAlias(pool.Pop());
            _freeAliases.Clear();
            foreach (var s in _clipSounds.Values) RL.UnloadSound(s);
            _clipSounds.Clear();
            if (_ownsDevice) RL.CloseAudioDevice();
        }
        catch (Exception e)
        {
            Fail("close", e);
        }
        IsReady = false;
    }

    private struct Voice
    {
        public Sound Sound;
        public int ClipId;
        public bool IsAlias;
        public bool Paused;

        public Voice(Sound sound, int clipId, bool alias)
        {
            Sound = sound;
            ClipId = clipId;
            IsAlias = alias;
            Paused = false;
        }
    }
}
