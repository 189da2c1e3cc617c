// Worlds share process-wide state (the current world, the log sinks, the audio library's state); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
