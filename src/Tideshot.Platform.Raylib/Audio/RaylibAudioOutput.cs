using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib.Audio;

/// <summary>
/// The sound card: one raylib audio stream fed by the platform's <see cref="VoiceMixer"/>, which plays
/// every voice itself, so a voice is playing until the card has been given its last sample. The frame
/// loop mixes each frame's block a little ahead into a ring that the card's thread drains; when the
/// loop is held up (a scene being built) and the ring runs dry, the card's thread mixes for itself, so
/// sound carries on. One lock guards the mixer; the card's thread takes it only when it must mix. The
/// callback never calls raylib, whose audio lock it runs under. Without a device every call does
/// nothing; no audio failure ever reaches the game.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IAudioSink, IDisposable
{
    /// <summary>The mix stays at least this far ahead of the card (about 12 ms)...</summary>
    public const int MIN_LEAD_FRAMES = 512;

    /// <summary>...plus this many frame lengths, so a slow frame rarely leaves the card short.</summary>
    public const float LEAD_PER_FRAME = 1.5f;

    /// <summary>Frames longer than this (a load) do not push the lead any further out.</summary>
    private const float LONGEST_LEAD_FRAME = 0.1f;

    private const int RING_FRAMES = 16384;

    /// <summary>The output the card's callback feeds from; there is one sound device per process.</summary>
    private static RaylibAudioOutput? _live;

    private readonly object _gate = new();
    private readonly VoiceMixer _mixer;
    private readonly PcmRing _ring = new(RING_FRAMES);
    private AudioStream _stream;
    private bool _ownsDevice;
    private bool _hasStream;
    private bool _tried;
    private readonly object _openGate = new();
    private int _failures;
    private long _starvedFrames;

    public RaylibAudioOutput()
    {
        _mixer = new VoiceMixer(this);
    }

    /// <summary>True once a sound device is open and the stream plays.</summary>
    public bool IsReady { get; private set; }

    public int ActiveVoices
    {
        get
        {
            lock (_gate) return _mixer.ActiveVoices;
        }
    }

    /// <summary>Frames the card's thread had to mix itself because the frame loop was late.</summary>
    public long StarvedFrames => Interlocked.Read(ref _starvedFrames);

    /// <summary>Opens the default device and starts the stream; on failure logs one warning and stays silent.</summary>
    public bool Open()
    {
        lock (_openGate) return OpenOnce();
    }

    /// <summary>Opens once: after a failure it stays silent without searching again, until disposed. A host
    /// may open the device beside its window on another thread; a second caller waits for the first. The
    /// system's own messages about the search go to the log as one line instead of to the terminal.</summary>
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
            var (count, first) = SoundLibraryErrors.Collected;
            if (captured && count > 0)
                Log.Info("Audio: the system sound library reported " + count + " problem(s) while looking for a device, first \"" + first + "\".");
            _ownsDevice = RL.IsAudioDeviceReady();
            if (!_ownsDevice)
            {
                Log.Warning("Audio: no sound device could be opened; the game runs silent.");
                return false;
            }
            _stream = RL.LoadAudioStream(VoiceMixer.SAMPLE_RATE, 32, 1);
            _hasStream = RL.IsAudioStreamValid(_stream);
            if (!_hasStream)
            {
                Log.Warning("Audio: the sound stream could not be made; the game runs silent.");
                return false;
            }
            Volatile.Write(ref _live, this);
            RL.SetAudioStreamCallback(_stream, &Pull);
            RL.PlayAudioStream(_stream);
            IsReady = true;
        }
        catch (Exception e)
        {
            IsReady = false;
            Log.Warning("Audio: the sound device could not be opened (" + e.GetType().Name + "); the game runs silent.");
        }
        return IsReady;
    }

    public void Play(int voiceId, AudioClip clip, float positionSeconds, float gain, float pitch)
    {
        if (!IsReady) return;
        lock (_gate) _mixer.Play(voiceId, clip, positionSeconds, gain, pitch);
    }

    public void Pause(int voiceId)
    {
        if (!IsReady) return;
        lock (_gate) _mixer.Pause(voiceId);
    }

    public void Resume(int voiceId)
    {
        if (!IsReady) return;
        lock (_gate) _mixer.Resume(voiceId);
    }

    public void Stop(int voiceId)
    {
        if (!IsReady) return;
        lock (_gate) _mixer.Stop(voiceId);
    }

    public void SetParameters(int voiceId, float gain, float pitch)
    {
        if (!IsReady) return;
        lock (_gate) _mixer.SetParameters(voiceId, gain, pitch);
    }

    public void BeginFrame(float unscaledDelta)
    {
        if (!IsReady) return;
        lock (_gate) _mixer.BeginFrame(unscaledDelta);
    }

    public bool TryGetProgress(int voiceId, out double positionSeconds, out bool ended)
    {
        if (IsReady)
        {
            lock (_gate) return _mixer.TryGetProgress(voiceId, out positionSeconds, out ended);
        }
        positionSeconds = 0;
        ended = false;
        return false;
    }

    /// <summary>Hands the frame's sound on to the card; the host calls it right after each world step.</summary>
    public void Commit()
    {
        if (!IsReady) return;
        lock (_gate) _mixer.Commit();
    }

    int IAudioSink.FramesFor(float unscaledDelta)
    {
        float frame = Math.Clamp(unscaledDelta, 0f, LONGEST_LEAD_FRAME);
        int lead = MIN_LEAD_FRAMES + (int)(frame * LEAD_PER_FRAME * VoiceMixer.SAMPLE_RATE);
        return Math.Max(0, lead - _ring.Count);
    }

    void IAudioSink.Write(ReadOnlySpan<float> frames) => _ring.Write(frames);

    /// <summary>The card's thread asks for samples; whatever goes wrong, it gets silence rather than an exception.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        var destination = new Span<float>(buffer, (int)frames);
        var live = Volatile.Read(ref _live);
        if (live is null)
        {
            destination.Clear();
            return;
        }
        try
        {
            live.Fill(destination);
        }
        catch (Exception)
        {
            destination.Clear();
        }
    }

    private void Fill(Span<float> destination)
    {
        int n = _ring.Read(destination);
        if (n == destination.Length) return;
        lock (_gate)
        {
            n += _ring.Read(destination[n..]);
            if (n < destination.Length)
            {
                // The frame loop is late: first the block it left open, then mix on from there.
                _mixer.Commit();
                n += _ring.Read(destination[n..]);
            }
            if (n < destination.Length)
            {
                _mixer.MixDirect(destination[n..]);
                _starvedFrames += destination.Length - n;
            }
        }
    }

    public void Dispose()
    {
        _tried = false;
        Volatile.Write(ref _live, null);
        bool wasReady = IsReady;
        IsReady = false;
        long starvedMs = StarvedFrames * 1000 / VoiceMixer.SAMPLE_RATE;
        if (starvedMs > 0) Log.Info("Audio: the sound card's thread mixed " + starvedMs + " ms itself while the frame loop was late.");
        try
        {
            if (_hasStream)
            {
                RL.StopAudioStream(_stream);
                RL.UnloadAudioStream(_stream);
                _hasStream = false;
            }
            if (_ownsDevice)
            {
                RL.CloseAudioDevice();
                _ownsDevice = false;
            }
        }
        catch (Exception e)
        {
            if (wasReady && ++_failures <= 5) Log.Warning("Audio: close failed: " + e.GetType().Name + ": " + e.Message);
        }
    }
}
