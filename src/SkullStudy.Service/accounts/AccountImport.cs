namespace SkullStudy.Service;

/// <summary>
/// Adds accounts in bulk from a class list: name, first name, last name, e-mail and year, one account a row, in
/// that order or in the order a header row names. Every row is checked before any is stored; an account that
/// exists already is left as it was. Each new account gets a generated password, printed as "name,password" as
/// soon as the account is stored, so a list cut short still holds every password that works.
/// </summary>
internal static class AccountImport
{
    public const int BatchSize = 256;
    public const int MaxFieldLength = 256;

    public sealed record Row(int line, string name, AccountProfile profile);

    private static readonly string[][] ColumnNames =
    [
        ["name", "username", "user name", "user", "login"],
        ["first name", "firstname", "first", "given name"],
        ["last name", "lastname", "last", "surname", "family name"],
        ["e-mail", "email", "mail", "e-mail address", "email address"],
        ["year", "graduation year", "graduation_year", "class of"],
    ];

    /// <summary>The rows of a class list, or the problems that keep it from being imported, one a line.</summary>
    public static List<Row> Parse(string text, out List<string> problems)
    {
        problems = [];
        var rows = new List<Row>();
        var lines = CsvText.Rows(text.TrimStart('\uFEFF'), CsvText.GuessSeparator(text));
        lines.RemoveAll(r => r.cells.All(string.IsNullOrWhiteSpace));
        int[] columns = [0, 1, 2, 3, 4];
        if (lines.Count > 0 && HeaderColumns(lines[0].cells) is { } named)
        {
            columns = named;
            lines.RemoveAt(0);
        }
        if (lines.Count == 0)
        {
            problems.Add("The file holds no accounts.");
            return rows;
        }

        var seen = new Dictionary<string, int>();
        foreach (var (line, cells) in lines)
        {
            string Cell(int field) => columns[field] >= 0 && columns[field] < cells.Count ? cells[columns[field]].Trim() : "";
            string name = Cell(0);
            if (!AccountNames.IsValidUserName(name))
            {
                problems.Add($"line {line}: \"{Shown(name)}\" is not a user name (1 to {AccountNames.MaxUserNameLength} letters, digits, '.', '_' or '-').");
                continue;
            }
            if (cells.Count > 5 && columns.SequenceEqual([0, 1, 2, 3, 4]))
            {
                problems.Add($"line {line}: {cells.Count} cells; a row has name, first name, last name, e-mail and year.");
                continue;
            }
            if (Enumerable.Range(1, 4).Select(Cell).Any(v => v.Length > MaxFieldLength || v.Any(char.IsControl)))
            {
                problems.Add($"line {line}: a name, e-mail or year is longer than {MaxFieldLength} characters or holds a control character.");
                continue;
            }
            string key = AccountNames.Key(name);
            if (seen.TryGetValue(key, out int first))
            {
                problems.Add($"line {line}: {name} is on line {first} already.");
                continue;
            }
            seen[key] = line;
            rows.Add(new Row(line, name, new AccountProfile(email: Cell(3), firstName: Cell(1), lastName: Cell(2), graduationYear: Cell(4))));
        }
        return rows;
    }

    /// <summary>Stores the rows in batches, hashing each batch's passwords on every core, and prints each new account's password.</summary>
    public static async Task<(int added, int existing)> RunAsync(IServiceStore store, IReadOnlyList<Row> rows, PasswordHashing hashing,
        TextWriter output, TextWriter progress)
    {
        int added = 0, existing = 0;
        for (int start = 0; start < rows.Count; start += BatchSize)
        {
            var batch = rows.Skip(start).Take(BatchSize).ToArray();
            var passwords = batch.Select(_ => InitialPasswords.New()).ToArray();
            var hashes = new string[batch.Length];
            Parallel.For(0, batch.Length, i => hashes[i] = hashing.Hash(passwords[i]));
            var stored = await store.AddAccountsAsync(
                batch.Select((r, i) => new NewAccount(r.name, AccountNames.Key(r.name), hashes[i], false, r.profile)).ToArray(), DateTimeOffset.UtcNow);
            for (int i = 0; i < batch.Length; i++)
            {
                if (stored[i] is { } account)
                {
                    await output.WriteLineAsync($"{account.userName},{passwords[i]}");
                    added++;
                }
                else
                {
                    await progress.WriteLineAsync($"line {batch[i].line}: {batch[i].name} exists already; left as it was (no new password).");
                    existing++;
                }
            }
            await output.FlushAsync();
            if (rows.Count > BatchSize) await progress.WriteLineAsync($"{Math.Min(start + BatchSize, rows.Count)} of {rows.Count} rows done");
        }
        return (added, existing);
    }

    /// <summary>Where each field stands when the first row is a header that names at least the user name column.</summary>
    private static int[]? HeaderColumns(List<string> cells)
    {
        var normal = cells.Select(c => c.Trim().ToLowerInvariant()).ToList();
        var columns = ColumnNames.Select(names => normal.FindIndex(names.Contains)).ToArray();
        return columns[0] >= 0 ? columns : null;
    }

    private static string Shown(string text) => text.Length > 40 ? text[..40] + "…" : text.Any(char.IsControl) ? "(control characters)" : text;
}
