namespace SkullStudy.Service;

/// <summary>
/// The log-in attempts that failed, or are still being checked, since the start of the throttle's window: for this
/// user name from this address, for this user name from anywhere, and from this address for any name.
/// </summary>
internal sealed record LoginCounts(int pairFailures, DateTimeOffset? pairLastFailure, int userFailures, int addressFailures);
