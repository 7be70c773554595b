// The game's managers are single instances held in static fields; one game runs at a time here.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
