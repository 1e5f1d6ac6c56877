// Each test steps its own engine, current on its own thread, so test classes run side by side. The few
// that share something of the whole process sit in the named collections of ProcessCollections.cs.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
