/*
 * Runs a log-in attempt from raw form input to a LoginVerdict. CheckAsync has the throttle admit
 * and count the attempt, waits if told to, lets VerifyAsync compare the password, then reports the
 * result back under the attempt's id. Admission must come before verification, and each admitted
 * attempt must be finished. Callers tell success by a non-null account.
 */
namespace SkullStudy.Service;

/// <summary>
/// The one way to check a user name and password: throttled, timed alike for unknown names, with stored hashes
/// upgraded on the way. The app's log-in and any other log-in form (a teacher's page) come through here.
/// </summary>
internal sealed class LoginCheck(IServiceStore store, PasswordHashing hashing, LoginThrottle throttle, TimeProvider time, ILoggerFactory loggers)
{
    public const string EnterBoth = "Please enter your user name and password.";
    public const string WrongCredentials = "Unknown user name or wrong password.";

    private readonly ILogger log = loggers.CreateLogger("SkullStudy.Service.Accounts");

    /// <param name="createMissing">Makes the account when a valid name has none (the embedded service, when asked).</param>
    public async Task<LoginVerdict> CheckAsync(string userName, string password, string address,
        Func<string, Task<Account?>>? createMissing = null, CancellationToken ct = default)
    {
        string name = userName.Trim();
        // Blank input returns before the throttle is asked, so an empty form does not count as an
        // attempt.
        if (name.Length == 0 || password.Length == 0) return LoginVerdict.Refused(EnterBoth);
        // The throttle and the store both get the folded key, so "Ada" and "ada" share one failure
        // count.
        string key = AccountNames.Key(name);
        var ticket = await throttle.AdmitAsync(key, address);
        if (ticket.attemptId is not { } attempt)
        {
            log.LogWarning("Log-in for {User} from {Address} refused while locked", AccountNames.ForLog(name), address);
            return LoginVerdict.Refused(LockedMessage(ticket.wait));
        }

        // Starting as refused means that an exception or a cancelled delay is still finished as a
        // failure in the finally block.
        var verdict = LoginVerdict.Refused(WrongCredentials);
        try
        {
            if (ticket.slowDown)
            {
                log.LogWarning("Log-in for {User} from {Address} slowed down: many recent failures", AccountNames.ForLog(name), address);
                await Task.Delay(throttle.Limits.SlowDown, time, ct);
            }
            verdict = await VerifyAsync(name, key, password, createMissing);
        }
        finally
        {
            await throttle.FinishAsync(attempt, verdict.account is not null);
        }
        if (verdict.account is null)
        {
            log.LogWarning("Log-in refused for {User} from {Address}", AccountNames.ForLog(name), address);
            // With the default limits, a fifth failure for the pair gives lockIfFailed 30 seconds,
            // so the message adds that wait; earlier ones add nothing while the name has few
            // failures elsewhere.
            if (ticket.lockIfFailed > TimeSpan.Zero) verdict = verdict with { message = verdict.message + " " + LockedMessage(ticket.lockIfFailed) };
        }
        return verdict;
    }

    private async Task<LoginVerdict> VerifyAsync(string name, string key, string password, Func<string, Task<Account?>>? createMissing)
    {
        // An invalid name or overlong password skips the store and account creation, and leaves
        // accountMissing false, so no caller offers to create such an account.
        bool acceptable = AccountNames.IsValidUserName(name) && password.Length <= AccountNames.MaxPasswordLength;
        var account = acceptable ? await store.FindAccountAsync(key) : null;
        if (account is null && acceptable && createMissing is not null)
        {
            var made = await createMissing(name);
            if (made is not null)
            {
                log.LogInformation("Local account created for {User}", key);
                return new LoginVerdict(made, "", created: true);
            }
            account = await store.FindAccountAsync(key); // made elsewhere in the meantime: check against that one
        }
        if (account is null)
        {
            hashing.SpendVerifyTime(password);
            return LoginVerdict.Refused(WrongCredentials, accountMissing: acceptable);
        }
        if (!hashing.Verify(account.passwordHash, password, out var rehash)) return LoginVerdict.Refused(WrongCredentials);
        // Reached only after the password matched, since a new hash needs the plain password.
        if (rehash is not null) await store.SetPasswordHashAsync(key, rehash);
        return new LoginVerdict(account, "");
    }

    /// <summary>
    /// Rounds up, so 29.2 seconds reads as 30 and nobody is told to return too early.
    /// </summary>
    public static string LockedMessage(TimeSpan wait) =>
        $"Too many failed log-in attempts. Please wait {(int)Math.Ceiling(wait.TotalSeconds)} seconds before trying again.";
}
