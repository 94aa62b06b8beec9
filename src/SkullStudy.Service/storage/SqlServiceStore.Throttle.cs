using System.Data.Common;

namespace SkullStudy.Service;

/// <summary>The log-in attempts the throttle counts: failed ones and ones still being checked, one row each.</summary>
internal abstract partial class SqlServiceStore
{
    /// <summary>Counts stop here: every limit lies far below, and a flood of failures must not make each count slower.</summary>
    private const long LoginCountCap = 100;

    // The address counts settled failures only: a class logging in together is many attempts under way from one
    // address, and must not slow itself down. For a name, an attempt counts from the moment it begins.
    public async Task<long?> BeginLoginAttemptAsync(string userKey, string address, DateTimeOffset now, DateTimeOffset since, Func<LoginCounts, bool> admit)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // Attempts from one address, and attempts for one name, wait for each other, on any instance. The two locks
        // have names of their own and are always taken in this order, so two transactions cannot wait on each other.
        await LockAsync(connection, transaction, "log-in address " + address);
        await LockAsync(connection, transaction, "log-in name " + userKey);
        await ExecuteAsync(connection, transaction, "DELETE FROM login_attempts WHERE at < @from;", ("@from", since.ToUnixTimeMilliseconds()));
        LoginCounts counts;
        await using (var command = Command(connection, transaction,
            """
            SELECT
                (SELECT COUNT(*) FROM (SELECT 1 FROM login_attempts WHERE user_key = @user AND address = @address LIMIT @cap) AS pair_rows),
                (SELECT MAX(at) FROM login_attempts WHERE user_key = @user AND address = @address),
                (SELECT COUNT(*) FROM (SELECT 1 FROM login_attempts WHERE user_key = @user LIMIT @cap) AS name_rows),
                (SELECT COUNT(*) FROM (SELECT 1 FROM login_attempts WHERE address = @address AND pending = @no LIMIT @cap) AS address_rows);
            """,
            ("@user", userKey), ("@address", address), ("@cap", LoginCountCap), ("@no", false)))
        await using (var reader = await command.ExecuteReaderAsync())
        {
            await reader.ReadAsync();
            counts = new LoginCounts(Convert.ToInt32(reader.GetValue(0)), reader.IsDBNull(1) ? null : DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)),
                Convert.ToInt32(reader.GetValue(2)), Convert.ToInt32(reader.GetValue(3)));
        }
        long? id = null;
        if (admit(counts))
            id = await ScalarLongAsync(connection, transaction, "INSERT INTO login_attempts (user_key, address, at) VALUES (@user, @address, @at) RETURNING id;",
                ("@user", userKey), ("@address", address), ("@at", now.ToUnixTimeMilliseconds()));
        await transaction.CommitAsync();
        return id;
    }

    public async Task FinishLoginAttemptAsync(long attemptId, bool succeeded)
    {
        await using var connection = await OpenConnectionAsync();
        if (succeeded)
            await ExecuteAsync(connection, null,
                """
                DELETE FROM login_attempts WHERE id IN (
                    SELECT others.id FROM login_attempts AS this JOIN login_attempts AS others
                    ON others.user_key = this.user_key AND others.address = this.address WHERE this.id = @id);
                """,
                ("@id", attemptId));
        else
            await ExecuteAsync(connection, null, "UPDATE login_attempts SET pending = @no WHERE id = @id;", ("@no", false), ("@id", attemptId));
    }
}
