// The engine has one current runtime, and the window runs share one display: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
