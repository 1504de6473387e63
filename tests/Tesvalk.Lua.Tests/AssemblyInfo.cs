// The fixture types keep script-visible state in statics; classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
