// The game's managers are single instances held in static fields, as the game is built around;
// scenarios therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
