global using Assets.Kostrel.Kernel;

// The tests share the database's log.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
