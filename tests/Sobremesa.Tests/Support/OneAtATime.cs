// The managers are static, so only one game can play at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
