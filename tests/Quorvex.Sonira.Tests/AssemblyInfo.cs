// The library keeps process-wide state; tests share it, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
