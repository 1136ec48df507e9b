// Every test class is its own collection and the classes run side by side: each host's engine,
// platform services (settings, resources, random, clock, data folder, log) and run-scoped state
// follow the flow that made it, so tests no longer queue behind one another.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
