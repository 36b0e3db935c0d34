// The client's managers and sheets are run-wide statics, as on the device; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
