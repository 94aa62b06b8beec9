namespace SkullStudy.Service;

/// <summary>
/// The outcome of a throttled password check: the account when the password was right (or the account was made for
/// it), else the message to show. <see cref="accountMissing"/> tells that a valid name has no account.
/// </summary>
internal sealed record LoginVerdict(Account? account, string message, bool accountMissing = false, bool created = false)
{
    public static LoginVerdict Refused(string message, bool accountMissing = false) => new(null, message, accountMissing);
}
