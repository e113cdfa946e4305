// The engine's runtime and the app's tables are process-wide statics, as on the phone platform.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
