// Window tests share one display and find the app's window by its title, so only one app may run at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
