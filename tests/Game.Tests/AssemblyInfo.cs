// Test classes share one collection, run one after another: the log sinks, resources, settings,
// data folder, random facades and the engine's current runtime are process-wide. A class that
// touches none of them (the art and sound makers, pure CPU work and most of the suite's time)
// names its own collection, [Collection(nameof(ItsClass))], and runs beside that queue.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]
