// The session, holders and registered instances are process-wide, so tests run one after another; the window
// scripts play in processes of their own beside them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
