using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>A source's clips, the order it plays them in, its passes over them and where it stands.</summary>
public sealed class SoniraPlaylist
{
    private readonly List<AudioClip?> _clips = new();
    private readonly List<AudioClip?> _sequence = new();
    private int _currentIndex;

    public PlaybackOrder Order { get; set; } = PlaybackOrder.Sequence;

    /// <summary>Number of passes; 0 or less plays for ever.</summary>
    public int LoopCount { get; set; } = 1;

    /// <summary>The pass now playing, counted from 1.</summary>
    public int CurrentLoopCount { get; set; } = 1;

    public AudioClip? CurrentClip =>
        _sequence.Count > 0 && _currentIndex >= 0 && _currentIndex < _sequence.Count ? _sequence[_currentIndex] : null;

    public IReadOnlyList<AudioClip?> Clips => _clips;

    public bool IsStepMode => Order is PlaybackOrder.SequenceStep or PlaybackOrder.RandomSequenceStep;

    internal int CurrentIndex => _currentIndex;

    public void SetClips(IEnumerable<AudioClip?>? clips)
    {
        _clips.Clear();
        if (clips is not null) _clips.AddRange(clips);
        RebuildSequence();
    }

    /// <summary>One clip, as <see cref="SetClips"/> with a list of one, without the list.</summary>
    internal void SetClip(AudioClip? clip)
    {
        _clips.Clear();
        _clips.Add(clip);
        RebuildSequence();
    }

    public void RebuildSequence()
    {
        _sequence.Clear();
        _currentIndex = 0;
        if (_clips.Count == 0) return;
        switch (Order)
        {
            case PlaybackOrder.Sequence:
            case PlaybackOrder.SequenceStep:
                _sequence.AddRange(_clips);
                break;
            case PlaybackOrder.Random:
                _sequence.Add(_clips[SoniraRandom.Index(_clips.Count)]);
                break;
            case PlaybackOrder.RandomSequence:
            case PlaybackOrder.RandomSequenceStep:
                _sequence.AddRange(_clips);
                Shuffle(_sequence);
                break;
        }
    }

    public void Reset()
    {
        _currentIndex = 0;
        CurrentLoopCount = 1;
        RebuildSequence();
    }

    /// <summary>Moves to the next clip; false once the last pass is over.</summary>
    public bool TryMoveToNext(out bool isLoopOccurred)
    {
        isLoopOccurred = false;
        if (_sequence.Count == 0) return false;
        _currentIndex++;
        if (_currentIndex < _sequence.Count) return true;
        if (LoopCount > 0 && CurrentLoopCount >= LoopCount) return false;
        isLoopOccurred = true;
        CurrentLoopCount++;
        if (Order is PlaybackOrder.Random or PlaybackOrder.RandomSequence or PlaybackOrder.RandomSequenceStep) RebuildSequence();
        else _currentIndex = 0;
        return true;
    }

    /// <summary>Fisher-Yates from the top, in place.</summary>
    public void Shuffle(List<AudioClip?> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int j = SoniraRandom.Index(n);
            n--;
            (list[n], list[j]) = (list[j], list[n]);
        }
    }

    /// <summary>Back to the pooled defaults: empty, first position, plain order, one pass.</summary>
    internal void Clear()
    {
        _clips.Clear();
        _sequence.Clear();
        _currentIndex = 0;
        Order = PlaybackOrder.Sequence;
        LoopCount = 1;
        CurrentLoopCount = 1;
    }
}
