// A career runs the game, whose values are game-wide statics: the careers of these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
