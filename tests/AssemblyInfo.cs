// The game's services are static, so only one game can run at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
