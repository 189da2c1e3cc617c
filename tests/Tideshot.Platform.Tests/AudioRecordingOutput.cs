/*
 * Keeps the calls as text in the order they arrive, so a test can compare a whole sequence with an
 * expected array.
 */
using Tideshot.Platform.Audio;

namespace Tideshot.Platform.Tests;

/// <summary>An output that writes every call it receives as a line.</summary>
internal sealed class AudioRecordingOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Invariant formatting keeps the decimal point under any culture, and three decimals turn a
    /// position of 1/60 s into 0.017.
    /// </summary>
    public void Play(int voiceId, AudioClip clip, float positionSeconds, float gain, float pitch) =>
        Calls.Add(FormattableString.Invariant($"play {voiceId} {clip.Name} {positionSeconds:0.###} {gain:0.###} {pitch:0.###}"));

    public void Pause(int voiceId) => Calls.Add($"pause {voiceId}");

    public void Resume(int voiceId) => Calls.Add($"resume {voiceId}");

    public void Stop(int voiceId) => Calls.Add($"stop {voiceId}");

    public void SetParameters(int voiceId, float gain, float pitch) =>
        Calls.Add(FormattableString.Invariant($"params {voiceId} {gain:0.###} {pitch:0.###}"));
}
