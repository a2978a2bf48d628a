// Game components share static fields and the static preference store, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
