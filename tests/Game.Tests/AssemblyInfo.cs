// The log, resources, data folder and the engine's current runtime are process-wide; tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
