// The game talks through static notifications and singletons, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
