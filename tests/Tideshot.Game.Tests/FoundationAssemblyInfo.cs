// Game tests share process-wide state (the log sinks, the current world, the audio library's state), so
// they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
