namespace Tideshot.Platform.Audio;

/// <summary>
/// The world's enabled voices. Each frame lets the output mix, then steps the voices (on unscaled time,
/// so music keeps playing at time scale 0), and hands them to a newly attached output.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _sources = new();
    private int _nextVoiceId;

    internal AudioSystem(World world)
    {
        _world = world;
    }

    /// <summary>Enabled voices, in enable order.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    public World World => _world;

    internal int NextVoiceId() => ++_nextVoiceId;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Step(float unscaledDelta)
    {
        // The output makes this frame's sound first, so every voice reads how far it has really got.
        _world.AudioOutput?.BeginFrame(unscaledDelta);
        // Voices call no game code while they advance, so the list cannot change under this loop.
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(unscaledDelta);
    }

    /// <summary>Moves every sounding voice from the old output to the new one.</summary>
    internal void OutputChanged(IAudioOutput? previous, IAudioOutput? next)
    {
        if (previous is not null)
        {
            for (int i = 0; i < _sources.Count; i++)
                if (_sources[i].IsPlaying || _sources[i].IsPaused) previous.Stop(_sources[i].VoiceId);
        }
        if (next is null) return;
        for (int i = 0; i < _sources.Count; i++) _sources[i].SendPlay();
    }
}
