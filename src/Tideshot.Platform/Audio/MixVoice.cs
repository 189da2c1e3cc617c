namespace Tideshot.Platform.Audio;

/// <summary>One clip sounding in a <see cref="VoiceMixer"/>: where it stands, how fast it moves and how loud it is.</summary>
internal sealed class MixVoice
{
    public enum Phase
    {
        /// <summary>The clip's samples are still being made; the voice holds its start.</summary>
        Waiting,
        Sounding,
        /// <summary>The clip has been played out; the voice stays for the frame so a next clip can follow on.</summary>
        Ended,
        /// <summary>Stopped while sounding: fading out over the ramp, then gone.</summary>
        Releasing,
    }

    /// <summary>The logical voice's id; 0 once stopped, as a fading tail belongs to nobody.</summary>
    public int Id;
    public AudioClip? Clip;
    public float[]? Samples;
    public int Channels;
    public int Frames;

    /// <summary>Position in clip frames; fractional under pitch.</summary>
    public double Cursor;

    /// <summary>Clip frames per output frame at pitch 1.</summary>
    public double Rate;
    public float Pitch = 1f;

    /// <summary>The gain asked for; the gain in use ramps towards it (or towards 0 while paused or releasing).</summary>
    public float Level;
    public float Gain;
    public float RampStep;
    public int RampLeft;
    public bool Paused;
    public Phase Stage;

    /// <summary>True once any of it has been mixed (a clip following on keeps it): from then on every change ramps.</summary>
    public bool Heard;

    /// <summary>Started part-way into a clip: it ramps in from silence rather than starting on a step.</summary>
    public bool FadesIn;

    /// <summary>The output frame after the clip's last sample.</summary>
    public long EndedAt;

    /// <summary>Offset into the open block from which the voice is still to be mixed; -1 when it is up to date.</summary>
    public int PendingFrom = -1;

    public float Target => Paused || Stage == Phase.Releasing ? 0f : Level;

    public double PositionSeconds => Clip is null || Clip.SampleRate <= 0 ? 0 : Math.Max(0, Cursor) / Clip.SampleRate;

    /// <summary>Starts the ramp from the gain in use to the target over <paramref name="frames"/> output frames.</summary>
    public void RampTo(int frames)
    {
        float target = Target;
        if (target == Gain || frames <= 0)
        {
            Gain = target;
            RampLeft = 0;
            return;
        }
        RampLeft = frames;
        RampStep = (target - Gain) / frames;
    }

    public void Clear()
    {
        Id = 0;
        Clip = null;
        Samples = null;
        Cursor = 0;
        Paused = false;
        Heard = false;
        FadesIn = false;
        RampLeft = 0;
        PendingFrom = -1;
        Stage = Phase.Waiting;
    }
}
