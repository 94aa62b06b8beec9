// The app keeps process-wide state in static fields (the login, the quiz flags, the registry's shared lists, the
// scene's log-out panel), as its components share it across scenes; tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
