// The host's frame state is process-wide; tests step it by hand, one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
