// The run keeps a few values in statics across scene loads, as the game does; tests that load scenes must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
