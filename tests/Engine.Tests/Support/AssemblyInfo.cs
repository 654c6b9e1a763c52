// The engine keeps process-wide state (as the game expects), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
