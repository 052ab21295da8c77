// The game's managers are reached through static fields, so scenes of different tests must not run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
