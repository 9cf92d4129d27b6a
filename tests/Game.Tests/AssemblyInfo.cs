// The game keeps its cross-scene state in statics (the Wallet, the ad flags, the match flags), as a running app
// does; games under test must therefore run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
