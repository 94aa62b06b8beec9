using System.Collections.Concurrent;

namespace SkullStudy.Service;

/// <summary>
/// Slows down password guessing. Failed log-ins are counted per user name and per client address; past a free
/// allowance each further failure locks that key for a delay that doubles, up to a cap. A key forgets its
/// failures once it has been quiet for a while. A success clears the user name's count, never the address's,
/// so one valid account cannot reset the count of an address that guesses at others.
/// </summary>
internal sealed class LoginThrottle(TimeProvider time)
{
    public const int FreeFailuresPerUser = 5;
    public const int FreeFailuresPerAddress = 20;
    public static readonly TimeSpan FirstLock = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan MaxLock = TimeSpan.FromMinutes(15);
    public static readonly TimeSpan ForgetAfter = TimeSpan.FromHours(1);

    private readonly ConcurrentDictionary<string, Entry> entries = new();

    /// <summary>How long the user name or the address must still wait; zero when a try is allowed.</summary>
    public TimeSpan RemainingLock(string userKey, string address)
    {
        var now = time.GetUtcNow();
        var wait = TimeSpan.Zero;
        foreach (var key in Keys(userKey, address))
        {
            if (!entries.TryGetValue(key, out var entry)) continue;
            lock (entry)
            {
                if (entry.lockedUntil > now && entry.lockedUntil - now > wait) wait = entry.lockedUntil - now;
            }
        }
        return wait;
    }

    /// <summary>Counts a failure and gives the lock it caused (zero while still within the allowance).</summary>
    public TimeSpan RecordFailure(string userKey, string address)
    {
        var now = time.GetUtcNow();
        if (entries.Count > 100_000) Sweep(now);
        var userLock = Count("u:" + userKey, FreeFailuresPerUser, now);
        var addressLock = Count("a:" + address, FreeFailuresPerAddress, now);
        return userLock > addressLock ? userLock : addressLock;
    }

    public void RecordSuccess(string userKey) => entries.TryRemove("u:" + userKey, out _);

    private TimeSpan Count(string key, int free, DateTimeOffset now)
    {
        var entry = entries.GetOrAdd(key, _ => new Entry());
        lock (entry)
        {
            if (now - entry.lastFailure > ForgetAfter) entry.failures = 0;
            entry.failures++;
            entry.lastFailure = now;
            if (entry.failures < free) return TimeSpan.Zero;
            int doublings = Math.Min(entry.failures - free, 10);
            var delay = FirstLock * (1 << doublings);
            if (delay > MaxLock) delay = MaxLock;
            entry.lockedUntil = now + delay;
            return delay;
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        foreach (var pair in entries)
            if (now - pair.Value.lastFailure > ForgetAfter) entries.TryRemove(pair.Key, out _);
    }

    private static string[] Keys(string userKey, string address) => ["u:" + userKey, "a:" + address];

    private sealed class Entry
    {
        public int failures;
        public DateTimeOffset lastFailure;
        public DateTimeOffset lockedUntil;
    }
}
