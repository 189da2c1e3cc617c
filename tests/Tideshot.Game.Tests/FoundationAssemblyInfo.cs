// Game tests share process-wide state (the log sinks, manager instances, the current world), so
// they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
