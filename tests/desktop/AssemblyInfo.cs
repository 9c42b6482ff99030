// One world exists at a time in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
