// The crash tests drive the real game, whose event hubs, round state and save step hook are static:
// they run one at a time. They take the longest of the game's tests, so they have a process of their
// own, which runs beside the other projects'.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
