// Worlds share process-wide state (the current world, static registries); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
