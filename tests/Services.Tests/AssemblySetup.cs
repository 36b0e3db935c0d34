// The tween library and the engine host are process-wide; cases must not interleave.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
