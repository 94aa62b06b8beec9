namespace SkullStudy.Service;

/// <summary>
/// The throttle's answer to one attempt: its id when admitted (null while locked, with the wait), whether it is to be
/// slowed down first, and the lock a failure of it would bring on.
/// </summary>
internal sealed record ThrottleTicket(long? attemptId, TimeSpan wait, bool slowDown, TimeSpan lockIfFailed);
