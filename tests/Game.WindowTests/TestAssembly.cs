// Each test starts its own game on a virtual display of its own, over a data folder of its own, so
// they run side by side; the static state of the game in this process is touched only where a test
// works out where a control lies, and those tests share one collection.
[assembly: CollectionBehavior(MaxParallelThreads = 0)]
