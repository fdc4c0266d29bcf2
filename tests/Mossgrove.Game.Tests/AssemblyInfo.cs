// The game's single instances are process-wide, as the game expects; tests that build them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
