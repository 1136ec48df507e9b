// The log, settings, resources and random facades are process-wide; tests that swap them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
