// One engine host is current at a time, so tests that drive hosts run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
