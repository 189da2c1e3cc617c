namespace Tideshot.Platform.Audio;

/// <summary>
/// Plays the logical voices itself: every voice is mixed sample by sample into one mono stream, so
/// where a voice stands and when its clip has played out are read from the mix, not from a clock
/// started when it was asked to play. Each frame mixes one block (<see cref="BeginFrame"/>) and keeps
/// it open until <see cref="Commit"/> hands it to the sink: a clip given to a voice in the frame its
/// previous clip ended starts on the sample after that clip's last one, so loops and playlists join
/// exactly whatever the frame rate. Every gain change ramps over <see cref="RAMP_SECONDS"/>, a stop
/// fades out over the same, and the master goes through a soft limiter. Not thread-safe: a host that
/// mixes from another thread holds one lock around every call.
/// </summary>
public sealed class VoiceMixer : IAudioOutput
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>The longest block one frame mixes: more than the world's longest frame (1/3 s) at 44.1 kHz.</summary>
    public const int MAX_BLOCK_FRAMES = 16384;

    public const float RAMP_SECONDS = 0.005f;

    /// <summary>The master's limiter keeps every sample below this (-3.5 dBFS).</summary>
    public const float CEILING = MasterLimiter.CEILING;

    // A maker that throws is caught by the clip (SamplesFailed); the frame loop reports it, not this worker.
    private static readonly WaitCallback MakeSamples = static clip =>
    {
        try
        {
            _ = ((AudioClip)clip!).Samples;
        }
        catch (Exception)
        {
        }
    };

    private readonly IAudioSink _sink;
    private readonly float[] _block = new float[MAX_BLOCK_FRAMES];
    private readonly List<MixVoice> _active = new();
    private readonly Stack<MixVoice> _free = new();
    private readonly Dictionary<int, MixVoice> _byId = new();
    private readonly HashSet<int> _asked = new();
    private readonly HashSet<int> _failed = new();
    private readonly MasterLimiter _limiter;
    private readonly int _rampFrames;
    private int _blockLength;
    private long _committed;

    public VoiceMixer(IAudioSink sink, int sampleRate = SAMPLE_RATE)
    {
        _sink = sink;
        SampleRate = Math.Max(1, sampleRate);
        _limiter = new MasterLimiter(SampleRate);
        _rampFrames = Math.Max(1, (int)MathF.Round(RAMP_SECONDS * SampleRate));
    }

    public int SampleRate { get; }

    /// <summary>Voices sounding, waiting for their samples, just ended or fading out after a stop.</summary>
    public int ActiveVoices => _active.Count;

    public void Play(int voiceId, AudioClip clip, float positionSeconds, float gain, float pitch)
    {
        if (clip.SampleRate <= 0 || clip.Channels <= 0 || !clip.HasSampleData)
        {
            // A clip known only by its length is not played here; its voice keeps its own clock.
            Stop(voiceId);
            return;
        }
        _byId.TryGetValue(voiceId, out var voice);
        int from = 0;
        double carry = 0;
        if (voice is not null && voice.Stage == MixVoice.Phase.Ended && voice.EndedAt >= _committed)
        {
            // Following on in the frame the last clip ended: from its end sample, with its gain and overshoot.
            from = (int)(voice.EndedAt - _committed);
            carry = Math.Max(0, voice.Cursor - voice.Frames) * clip.SampleRate / Math.Max(1, voice.Clip!.SampleRate);
        }
        else
        {
            if (voice is not null) Release(voice);
            voice = Take();
            voice.Id = voiceId;
            _byId[voiceId] = voice;
            voice.Gain = 0f;
        }

        voice.Clip = clip;
        voice.Samples = null;
        voice.Channels = clip.Channels;
        voice.Rate = clip.SampleRate / (double)SampleRate;
        voice.Cursor = Math.Max(0, (double)positionSeconds) * clip.SampleRate + carry;
        voice.Paused = false;
        voice.Stage = MixVoice.Phase.Waiting;
        voice.PendingFrom = from;
        // A clip that starts at its top brings its own attack; one started part-way fades in.
        voice.FadesIn = !voice.Heard && voice.Cursor > 0;
        SetLevel(voice, gain, pitch);
        if (!clip.HasSamplesReady && _asked.Add(clip.Id)) ThreadPool.UnsafeQueueUserWorkItem(MakeSamples, clip);
    }

    public void Pause(int voiceId)
    {
        if (!_byId.TryGetValue(voiceId, out var voice) || voice.Paused) return;
        voice.Paused = true;
        Ramp(voice);
    }

    public void Resume(int voiceId)
    {
        if (!_byId.TryGetValue(voiceId, out var voice) || !voice.Paused) return;
        voice.Paused = false;
        Ramp(voice);
    }

    public void Stop(int voiceId)
    {
        if (_byId.TryGetValue(voiceId, out var voice)) Release(voice);
    }

    public void SetParameters(int voiceId, float gain, float pitch)
    {
        if (!_byId.TryGetValue(voiceId, out var voice)) return;
        SetLevel(voice, gain, pitch);
    }

    public bool TryGetProgress(int voiceId, out double positionSeconds, out bool ended)
    {
        if (!_byId.TryGetValue(voiceId, out var voice))
        {
            positionSeconds = 0;
            ended = false;
            return false;
        }
        ended = voice.Stage == MixVoice.Phase.Ended;
        positionSeconds = ended ? 0 : voice.PositionSeconds;
        return true;
    }

    /// <summary>Hands the open block on, then mixes this frame's block and leaves it open for the frame's plays.</summary>
    public void BeginFrame(float unscaledDelta)
    {
        Commit();
        EndFailedClips();
        FreeEnded();
        MixBlock(Math.Clamp(_sink.FramesFor(unscaledDelta), 0, MAX_BLOCK_FRAMES));
    }

    /// <summary>Mixes in what was started since the block was made, limits it and hands it to the sink.</summary>
    public void Commit()
    {
        if (_blockLength == 0) return;
        for (int i = 0; i < _active.Count; i++)
        {
            var v = _active[i];
            if (v.PendingFrom < 0) continue;
            int from = v.PendingFrom;
            v.PendingFrom = -1;
            Mix(v, from, _blockLength);
        }
        DropSilentTails();
        _sink.Write(CloseBlock());
    }

    /// <summary>
    /// Mixes straight into <paramref name="destination"/>, after the open block: for a sound card that
    /// has run dry while the frame loop is held up, so the voices go on meanwhile.
    /// </summary>
    public void MixDirect(Span<float> destination)
    {
        Commit();
        while (destination.Length > 0)
        {
            int n = Math.Min(destination.Length, MAX_BLOCK_FRAMES);
            MixBlock(n);
            CloseBlock().CopyTo(destination);
            destination = destination[n..];
        }
    }

    /// <summary>Limits the open block and counts it as played; the block is what the card gets next.</summary>
    private Span<float> CloseBlock()
    {
        var block = _block.AsSpan(0, _blockLength);
        _limiter.Process(block);
        _committed += _blockLength;
        _blockLength = 0;
        return block;
    }

    private void MixBlock(int frames)
    {
        Array.Clear(_block, 0, frames);
        _blockLength = frames;
        for (int i = 0; i < _active.Count; i++)
        {
            var v = _active[i];
            v.PendingFrom = -1;
            Mix(v, 0, frames);
        }
        DropSilentTails();
    }

    /// <summary>Adds a voice into the block over [from, to).</summary>
    private void Mix(MixVoice v, int from, int to)
    {
        if (v.Stage == MixVoice.Phase.Waiting)
        {
            var clip = v.Clip!;
            if (!clip.HasSamplesReady || clip.SamplesFailed) return;
            var samples = clip.Samples;
            if (samples is null) return;
            v.Samples = samples;
            v.Frames = samples.Length / v.Channels;
            v.Stage = MixVoice.Phase.Sounding;
        }
        if (v.Stage == MixVoice.Phase.Ended) return;

        if (from < to) v.Heard = true;
        var s = v.Samples!;
        int channels = v.Channels, frames = v.Frames;
        double cursor = v.Cursor, step = v.Rate * v.Pitch;
        var block = _block;
        for (int i = from; i < to; i++)
        {
            if (v.RampLeft == 0 && v.Gain == 0f && (v.Paused || v.Stage == MixVoice.Phase.Releasing)) break;
            int at = (int)cursor;
            if (at >= frames)
            {
                if (v.Stage == MixVoice.Phase.Sounding)
                {
                    v.Stage = MixVoice.Phase.Ended;
                    v.EndedAt = _committed + i;
                }
                else
                {
                    v.Gain = 0f;
                    v.RampLeft = 0;
                }
                break;
            }
            block[i] += Sample(s, channels, frames, at, cursor - at) * v.Gain;
            if (v.RampLeft > 0)
            {
                if (--v.RampLeft == 0) v.Gain = v.Target;
                else v.Gain += v.RampStep;
            }
            cursor += step;
        }
        v.Cursor = cursor;
    }

    private static float Sample(float[] s, int channels, int frames, int at, double frac)
    {
        float a = Frame(s, channels, at);
        if (frac == 0) return a;
        float b = at + 1 < frames ? Frame(s, channels, at + 1) : 0f;
        return a + (b - a) * (float)frac;
    }

    private static float Frame(float[] s, int channels, int at)
    {
        if (channels == 1) return s[at];
        int k = at * channels;
        float sum = 0f;
        for (int c = 0; c < channels; c++) sum += s[k + c];
        return sum / channels;
    }

    private void SetLevel(MixVoice v, float gain, float pitch)
    {
        v.Level = float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, 1f);
        v.Pitch = float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, AudioSource.MIN_RATE, AudioSource.MAX_RATE);
        Ramp(v);
    }

    /// <summary>
    /// Heads for the new target: at once while nothing of the voice has been heard (a fade-in that starts
    /// at 0 in the frame of its play must not sound its first level for a ramp), else over the ramp.
    /// </summary>
    private void Ramp(MixVoice v) => v.RampTo(v.Heard || v.FadesIn ? _rampFrames : 0);

    /// <summary>A sounding voice fades out as a tail of nobody's; anything else goes at once.</summary>
    private void Release(MixVoice v)
    {
        _byId.Remove(v.Id);
        v.Id = 0;
        // A voice not mixed yet (started this frame, or waiting for its samples) has made no sound to fade.
        if (v.Stage != MixVoice.Phase.Sounding)
        {
            Free(v);
            return;
        }
        v.Stage = MixVoice.Phase.Releasing;
        v.Paused = false;
        v.RampTo(_rampFrames);
    }

    /// <summary>A clip whose samples could not be made never sounds: its voice ends, so its source is not held for ever.</summary>
    private void EndFailedClips()
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var v = _active[i];
            if (v.Stage != MixVoice.Phase.Waiting || !v.Clip!.SamplesFailed) continue;
            v.Stage = MixVoice.Phase.Ended;
            v.EndedAt = _committed;
            if (_failed.Add(v.Clip.Id)) Logging.Log.Warning("VoiceMixer : the samples of \"" + v.Clip.Name + "\" could not be made; it plays as silence.");
        }
    }

    private void FreeEnded()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var v = _active[i];
            if (v.Stage != MixVoice.Phase.Ended) continue;
            _byId.Remove(v.Id);
            Free(v);
        }
    }

    private void DropSilentTails()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var v = _active[i];
            if (v.Stage == MixVoice.Phase.Releasing && v.Gain == 0f && v.RampLeft == 0) Free(v);
        }
    }

    private MixVoice Take()
    {
        var v = _free.Count > 0 ? _free.Pop() : new MixVoice();
        _active.Add(v);
        return v;
    }

    private void Free(MixVoice v)
    {
        _active.Remove(v);
        v.Clear();
        _free.Push(v);
    }
}
