// The host's frame state (time, log sink, main-thread queue) is process-wide, as the game expects;
// tests step it by hand, one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
