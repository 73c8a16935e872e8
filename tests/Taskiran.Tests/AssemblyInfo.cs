// Game-wide values are statics shared by the whole run, so the game's tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
