namespace SkullStudy.Service;

/// <summary>
/// Slows password guessing without shutting the owner out. Failures are counted per pair of user name and client
/// address, per user name and per address, all in the store, so a restart or a second instance keeps them. A pair past
/// its allowance is locked for a delay that doubles with each further failure, up to a cap; an address or a name
/// with many failures only slows its attempts down. A correct password from an address without recent failures for
/// that name is therefore never refused. Every attempt is counted before its password is checked, so parallel
/// guesses cannot slip past the count.
/// </summary>
internal sealed class LoginThrottle(IServiceStore store, TimeProvider time, ServiceSettings settings)
{
    /// <summary>User names as typed may be anything; the count only needs enough of them to tell them apart.</summary>
    private const int MaxKeyLength = 128;

    public ThrottleLimits Limits => settings.Throttle;

    /// <summary>Counts this attempt and says whether its password may be checked, and after what slow-down.</summary>
    public async Task<ThrottleTicket> AdmitAsync(string userKey, string address)
    {
        var now = time.GetUtcNow();
        string key = userKey.Length > MaxKeyLength ? userKey[..MaxKeyLength] : userKey;
        LoginCounts counts = new(0, null, 0, 0);
        var wait = TimeSpan.Zero;
        long? id = await store.BeginLoginAttemptAsync(key, address, now, now - Limits.Window, seen =>
        {
            counts = seen;
            wait = RemainingLock(seen, now);
            return wait <= TimeSpan.Zero;
        });
        bool slow = counts.addressFailures >= Limits.AddressSlowAfter || counts.userFailures >= Limits.UserUnderAttackAfter;
        return new ThrottleTicket(id, wait, id is not null && slow, LockAfterFailure(counts));
    }

    public Task FinishAsync(long attemptId, bool succeeded) => store.FinishLoginAttemptAsync(attemptId, succeeded);

    /// <summary>How long the pair must still wait, given the counts before this attempt.</summary>
    public TimeSpan RemainingLock(LoginCounts counts, DateTimeOffset now)
    {
        int free = FreeFailures(counts);
        if (counts.pairFailures < free || counts.pairLastFailure is not { } last) return TimeSpan.Zero;
        var until = last + Backoff(counts.pairFailures - free);
        return until > now ? until - now : TimeSpan.Zero;
    }

    /// <summary>The lock that one more failure on top of these counts brings on; zero while within the allowance.</summary>
    public TimeSpan LockAfterFailure(LoginCounts counts)
    {
        var after = counts with { pairFailures = counts.pairFailures + 1, userFailures = counts.userFailures + 1 };
        int free = FreeFailures(after);
        return after.pairFailures >= free ? Backoff(after.pairFailures - free) : TimeSpan.Zero;
    }

    private int FreeFailures(LoginCounts counts) =>
        counts.userFailures >= Limits.UserUnderAttackAfter ? Limits.FreeFailuresPerPairUnderAttack : Limits.FreeFailuresPerPair;

    private TimeSpan Backoff(int beyondAllowance)
    {
        var delay = Limits.FirstLock * (1L << Math.Min(beyondAllowance, 16));
        return delay > Limits.MaxLock ? Limits.MaxLock : delay;
    }
}
