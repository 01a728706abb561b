// The session, holders and registered instances are process-wide, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
