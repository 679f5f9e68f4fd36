// The event hubs and the round state are static, as the game has one of each: tests that raise them
// must not run side by side, and only the classes marked SideBySide run in parallel.
[assembly: CollectionBehavior("DeucesWild.Tests.SharedStateCollections", "Game.Tests")]
