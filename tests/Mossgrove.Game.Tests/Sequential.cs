// Game fixtures reset process-wide state (Statics.ResetAll) and listen to the one shared log, so a fixture running
// beside another clears its statics and sees its errors: the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
