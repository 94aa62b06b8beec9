namespace SkullStudy.Service;

/// <summary>
/// The numbers of the log-in throttle, in one place for the service, its tests and its documentation.
/// Failures count within <see cref="Window"/>; a success removes its own name's failures from its address.
/// </summary>
internal sealed record ThrottleLimits
{
    public static readonly ThrottleLimits Default = new();

    /// <summary>Wrong passwords a user name may have from one address before that pair is locked.</summary>
    public int FreeFailuresPerPair { get; init; } = 5;

    /// <summary>Failures of one user name from all addresses together that mark it as under attack.</summary>
    public int UserUnderAttackAfter { get; init; } = 10;

    /// <summary>While a name is under attack, every address that has failed for it is locked after this many.</summary>
    public int FreeFailuresPerPairUnderAttack { get; init; } = 1;

    /// <summary>Failures from one address (any names) after which its attempts are slowed down.</summary>
    public int AddressSlowAfter { get; init; } = 20;

    public TimeSpan Window { get; init; } = TimeSpan.FromHours(1);

    public TimeSpan FirstLock { get; init; } = TimeSpan.FromSeconds(30);

    public TimeSpan MaxLock { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>How long a slowed attempt waits before its password is checked; it is never refused for it.</summary>
    public TimeSpan SlowDown { get; init; } = TimeSpan.FromSeconds(1);
}
