namespace SkullStudy.Service;

/// <summary>
/// The log-in attempts since the start of the throttle's window: that failed or are still being checked, for this
/// user name from this address and for this user name from anywhere; that failed, from this address for any name.
/// </summary>
internal sealed record LoginCounts(int pairFailures, DateTimeOffset? pairLastFailure, int userFailures, int addressFailures);
