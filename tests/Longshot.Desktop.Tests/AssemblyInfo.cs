// The game keeps managers and events in statics that follow the latest world, so tests that make
// worlds run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
