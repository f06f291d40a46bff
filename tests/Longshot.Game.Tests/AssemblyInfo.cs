// Game code keeps managers and events in statics that follow the latest world, so tests of this
// assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
