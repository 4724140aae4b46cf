// The engine has one current runtime, so tests that start runtimes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
