/*
 * Parses the command line, runs one command and turns the outcome into a process exit code.
 * RunAsync splits the arguments into words and options, settles which store is meant, then picks a
 * command by matching the words. Serving goes through ServiceApp and lasts until shutdown, while
 * the account and bank commands open the store directly, do their work and close it. Helpers
 * report bad input by throwing UsageException, which RunAsync alone catches, so a command needs no
 * error printing of its own for that case.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using Npgsql;

namespace SkullStudy.Service;

/// <summary>
/// The standalone service's command line: serving, and the operator's account commands. Passwords are read
/// from standard input only, never from the arguments, which other users of the machine can see.
/// </summary>
internal static partial class StandaloneCommands
{
    public const string CertificatePasswordVariable = "SKULLSTUDY_CERT_PASSWORD";
    /// <summary>
    /// Applies to passwords that an operator supplies to user add and user reset-password;
    /// ReadPassword enforces it.
    /// </summary>
    public const int MinOperatorPasswordLength = 8;

    /// <summary>
    /// Printed to standard output for help and to standard error after a usage mistake. Keep it in
    /// step with the patterns in RunAsync and the option names read below.
    /// </summary>
    private const string Usage = """
        Usage:
          SkullStudy.Service [serve] STORE [--urls URL[;URL...]] [--admin NAME[,NAME...]] [--local]
                             [--starter-bank PATH] [--cert PFX] [--max-upload-mib N] [--trusted-proxy IP[,IP...]]
                             [--keep-banks N]
          SkullStudy.Service user add NAME STORE --password-stdin [--admin] [--email E] [--first F] [--last L] [--year Y]
          SkullStudy.Service user import FILE.csv STORE     (name, first name, last name, e-mail, year; "-" reads standard input)
          SkullStudy.Service user reset-password NAME STORE (new password from standard input)
          SkullStudy.Service user grant-admin NAME STORE
          SkullStudy.Service bank list STORE                (the kept uploads, newest first)
          SkullStudy.Service bank restore NUMBER STORE [--keep-banks N]
                             (serves the upload of that number again, as the newest bank)
        STORE is --data DIR (SQLite, one machine) or --postgres CONNECTION (an Npgsql connection string such as
        "Host=db.example;Database=skullstudy;Username=skullstudy", for several instances on one database; its password
        from PGPASSWORD or a passfile, never on the command line).
        user import prints "name,password" with a generated initial password for each new account to standard output.
        --trusted-proxy names the reverse proxies whose X-Forwarded-For and X-Forwarded-Proto headers are believed.
        --keep-banks is how many uploaded banks are kept, the newest (20 unless given).
        Plain http:// is served on loopback addresses only; anything else needs https:// and --cert
        (the certificate's password, if any, in the environment variable SKULLSTUDY_CERT_PASSWORD).
        """;

    /// <summary>
    /// Returns 0 on success, 1 when the command could not be carried out and 2 when the command
    /// line itself is wrong. Exceptions of other types pass through to the caller.
    /// </summary>
    public static async Task<int> RunAsync(string[] args, TextReader input, TextWriter output, TextWriter error)
    {
        try
        {
            var (words, options) = Split(args);
            // Help is answered before the store is looked at, so it works without --data or
            // --postgres.
            if (options.ContainsKey("help") || words.FirstOrDefault() == "help")
            {
                await output.WriteLineAsync(Usage);
                return 0;
            }
            var target = StoreTarget(options);
            // The patterns match the exact number of words, so a missing or surplus word, as in
            // "user add" without a name, ends in the unknown command case. No words at all means
            // serve.
            return words switch
            {
                [] or ["serve"] => await ServeAsync(target, options, output),
                ["user", "add", var name] => await AddUserAsync(target, name, options, input, output),
                ["user", "import", var file] => await ImportUsersAsync(target, file, input, output, error),
                ["user", "reset-password", var name] => await ResetPasswordAsync(target, name, input, output),
                ["user", "grant-admin", var name] => await GrantAdminAsync(target, name, output),
                ["bank", "list"] => await ListBanksAsync(target, output),
                ["bank", "restore", var number] => await RestoreBankAsync(target, number, KeepBanks(options), output),
                _ => throw new UsageException("Unknown command: " + string.Join(' ', words)),
            };
        }
        catch (UsageException e)
        {
            await error.WriteLineAsync(e.Message);
            await error.WriteLineAsync(Usage);
            return 2;
        }
        catch (InvalidOperationException e)
        {
            // Commands throw InvalidOperationException for failures the operator can act on, such
            // as an account that does not exist, so these print a message without the usage text.
            await error.WriteLineAsync("Cannot start: " + e.Message);
            return 1;
        }
        catch (DbException e)
        {
            // DbException is the common base of the database providers' errors, so one handler
            // covers both SQLite and PostgreSQL.
            await error.WriteLineAsync("Cannot use the database: " + e.Message);
            return 1;
        }
    }

    private static async Task<int> ServeAsync((string? data, string? postgres) target, Dictionary<string, string?> options, TextWriter output)
    {
        X509Certificate2? certificate = null;
        // Without --cert the certificate stays null, which ServiceApp passes on to the address
        // check. An unset password variable gives a null password, for a file that has none.
        if (options.GetValueOrDefault("cert") is { } certPath)
            certificate = X509CertificateLoader.LoadPkcs12FromFile(certPath, Environment.GetEnvironmentVariable(CertificatePasswordVariable));
        long maxUpload = ServiceSettings.DefaultMaxUploadBytes;
        // Fractions are accepted and the decimal sign is a point whatever the machine's culture:
        // "1.5" gives 1.5 * 1024 * 1024 = 1572864 bytes.
        if (options.GetValueOrDefault("max-upload-mib") is { } mib)
            maxUpload = (long)(double.Parse(mib, CultureInfo.InvariantCulture) * 1024 * 1024);
        // A missing --admin or --trusted-proxy becomes an empty text and so an empty list. URLs
        // are separated by semicolons, the other lists by commas.
        var settings = new ServiceSettings
        {
            DataDirectory = target.data,
            PostgresConnection = target.postgres,
            Urls = List(options.GetValueOrDefault("urls") ?? "http://127.0.0.1:5080", ';'),
            AdminUsers = List(options.GetValueOrDefault("admin") ?? "", ','),
            LocalMode = options.ContainsKey("local"),
            StarterBankPath = options.GetValueOrDefault("starter-bank") ?? options.GetValueOrDefault("starterbankpath"),
            Certificate = certificate,
            MaxUploadBytes = maxUpload,
            KeepBankVersions = KeepBanks(options),
            TrustedProxies = List(options.GetValueOrDefault("trusted-proxy") ?? "", ',').Select(ProxyAddress).ToArray(),
        };
        // Disposal at the end of the method stops the app and closes the store, also when writing
        // the addresses below fails.
        await using var service = await ServiceApp.StartAsync(settings);
        foreach (var (label, url) in service.Endpoints) await output.WriteLineAsync($"{label}: {url}");
        await output.WriteLineAsync("Question server: " + service.QuestionServerBaseUrl);
        // Flushed before the long wait, so a program reading the output through a pipe gets the
        // addresses while the service runs.
        await output.FlushAsync();
        await service.WaitForShutdownAsync();
        return 0;
    }

    private static async Task<int> AddUserAsync((string? data, string? postgres) target, string name, Dictionary<string, string?> options, TextReader input, TextWriter output)
    {
        // The flag carries no value; requiring it makes the operator state that the password comes
        // from standard input. Name and password are both checked before the store is opened, so a
        // rejected one leaves the database untouched.
        if (!options.ContainsKey("password-stdin")) throw new UsageException("user add reads the password from standard input: give --password-stdin.");
        CheckName(name);
        string password = ReadPassword(input);
        var profile = new AccountProfile(options.GetValueOrDefault("email") ?? "", options.GetValueOrDefault("first") ?? "",
            options.GetValueOrDefault("last") ?? "", options.GetValueOrDefault("year") ?? "");
        using var store = ServiceStores.Open(target.data, target.postgres);
        // The trimmed name is stored beside its key; the other account commands find the account
        // by that key, so it must come from AccountNames.Key here too. A null result means the
        // name is taken.
        var added = await store.AddAccountAsync(name.Trim(), AccountNames.Key(name), new PasswordHashing().Hash(password),
            options.ContainsKey("admin"), profile, DateTimeOffset.UtcNow);
        if (added is null) throw new InvalidOperationException($"An account named {name} exists already.");
        await output.WriteLineAsync($"Added {added.userName}{(added.isAdmin ? " (admin)" : "")}.");
        return 0;
    }

    private static async Task<int> ResetPasswordAsync((string? data, string? postgres) target, string name, TextReader input, TextWriter output)
    {
        string password = ReadPassword(input);
        using var store = ServiceStores.Open(target.data, target.postgres);
        // The store answers false when no account has this key, which becomes an error instead of
        // a silent success.
        if (!await store.SetPasswordHashAsync(AccountNames.Key(name), new PasswordHashing().Hash(password)))
            throw new InvalidOperationException($"There is no account named {name}.");
        await output.WriteLineAsync($"Password of {name} reset; its open sessions have ended.");
        return 0;
    }

    private static async Task<int> GrantAdminAsync((string? data, string? postgres) target, string name, TextWriter output)
    {
        using var store = ServiceStores.Open(target.data, target.postgres);
        if (!await store.SetAdminAsync(AccountNames.Key(name), true)) throw new InvalidOperationException($"There is no account named {name}.");
        await output.WriteLineAsync($"{name} is now an admin.");
        return 0;
    }

    /// <summary>
    /// Standard output is kept for the "name,password" lines, so problems and the closing count go
    /// to standard error and the output can be redirected to a file.
    /// </summary>
    private static async Task<int> ImportUsersAsync((string? data, string? postgres) target, string file, TextReader input, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            text = file == "-" ? await input.ReadToEndAsync() : await File.ReadAllTextAsync(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Rethrown as the type RunAsync reports with exit code 1; a file that is absent or may
            // not be read is an ordinary failure here.
            throw new InvalidOperationException($"Cannot read {file}: {e.Message}");
        }
        var rows = AccountImport.Parse(text, out var problems);
        // One bad line stops the whole import before the store is opened, so the mended file can
        // be run again from the start.
        if (problems.Count > 0)
        {
            foreach (string problem in problems) await error.WriteLineAsync(problem);
            await error.WriteLineAsync($"Nothing was imported: mend the {problems.Count} line(s) above and run the import again.");
            return 1;
        }
        using var store = ServiceStores.Open(target.data, target.postgres);
        var result = await AccountImport.RunAsync(store, rows, new PasswordHashing(), output, error);
        await error.WriteLineAsync($"Added {result.added} account(s); {result.existing} existed already and were left as they were.");
        return 0;
    }

    /// <summary>The store the options point at: --data DIR (SQLite) or --postgres CONNECTION, exactly one.</summary>
    private static (string? data, string? postgres) StoreTarget(Dictionary<string, string?> options)
    {
        // Only null counts as not given.
        string? data = options.GetValueOrDefault("data");
        string? postgres = options.GetValueOrDefault("postgres");
        if (data is not null && postgres is not null) throw new UsageException("Give --data DIR or --postgres CONNECTION, not both.");
        if (data is null && postgres is null) throw new UsageException("--data DIR (SQLite) or --postgres CONNECTION (PostgreSQL) is required.");
        if (postgres is not null)
        {
            // Parsed just to check the text and look for a password; the caller gets the
            // connection string exactly as typed.
            NpgsqlConnectionStringBuilder parsed;
            try
            {
                parsed = new NpgsqlConnectionStringBuilder(postgres);
            }
            catch (ArgumentException e)
            {
                throw new UsageException("--postgres is not a connection string: " + e.Message);
            }
            // Other users of the machine can read a process's arguments.
            if (!string.IsNullOrEmpty(parsed.Password))
                throw new UsageException("Keep the database password off the command line: put it in PGPASSWORD or a passfile (~/.pgpass, PGPASSFILE).");
        }
        return (data, postgres);
    }

    /// <summary>
    /// Brackets are stripped so an IPv6 address can be written as in a URL: "[::1]" is read as
    /// "::1".
    /// </summary>
    private static System.Net.IPAddress ProxyAddress(string text) =>
        System.Net.IPAddress.TryParse(text.Trim('[', ']'), out var address) ? address
            : throw new UsageException($"--trusted-proxy takes IP addresses; '{text}' is not one.");

    private static void CheckName(string name)
    {
        if (!AccountNames.IsValidUserName(name))
            throw new UsageException($"A user name has 1 to {AccountNames.MaxUserNameLength} letters, digits, '.', '_' or '-'.");
    }

    /// <summary>
    /// Typed at a terminal, the password is read key by key so it is not echoed; from a pipe, file
    /// or other reader it is the first line. End of input gives an empty text, which the length
    /// check refuses.
    /// </summary>
    private static string ReadPassword(TextReader input)
    {
        string password;
        if (ReferenceEquals(input, Console.In) && !Console.IsInputRedirected)
        {
            // The prompt goes to standard error to keep it out of the command's output.
            Console.Error.Write("Password: ");
            var typed = new System.Text.StringBuilder();
            for (var key = Console.ReadKey(intercept: true); key.Key != ConsoleKey.Enter; key = Console.ReadKey(intercept: true))
            {
                // Backspace on an empty text does nothing, and other control keys are ignored
                // instead of becoming part of the password.
                if (key.Key == ConsoleKey.Backspace) { if (typed.Length > 0) typed.Length--; }
                else if (!char.IsControl(key.KeyChar)) typed.Append(key.KeyChar);
            }
            Console.Error.WriteLine();
            password = typed.ToString();
        }
        else
        {
            password = input.ReadLine() ?? "";
        }
        if (password.Length < MinOperatorPasswordLength || password.Length > AccountNames.MaxPasswordLength)
            throw new UsageException($"A password has {MinOperatorPasswordLength} to {AccountNames.MaxPasswordLength} characters.");
        return password;
    }

    /// <summary>
    /// Trims the entries and drops empty ones: "a, ,b" split at the comma gives "a" and "b", and an
    /// empty text gives an empty array.
    /// </summary>
    private static string[] List(string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Options that stand alone. Split stores them with a null value, so test them with
    /// ContainsKey; GetValueOrDefault returns null whether or not they were given.
    /// </summary>
    private static readonly HashSet<string> Flags = ["local", "admin", "password-stdin", "help"];

    /// <summary>Positional words, and options as "--name value" (or "--name=value"; flags take no value).</summary>
    private static (List<string> words, Dictionary<string, string?> options) Split(string[] args)
    {
        var words = new List<string>();
        // Names ignore case on lookup, and a repeated option keeps its last value.
        var options = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // A single "-" is a word, which is how user import can name standard input.
            if (!arg.StartsWith("--", StringComparison.Ordinal)) { words.Add(arg); continue; }
            string name = arg[2..];
            int equals = name.IndexOf('=');
            // Cuts at the first "=" only, so "--postgres=Host=db" gives the name "postgres" and
            // the value "Host=db".
            if (equals >= 0) { options[name[..equals]] = name[(equals + 1)..]; continue; }
            // With "serve --admin ann,bob" the next argument is the value. In "user add ann
            // --admin" the first word is "user", so the option falls through to the flags below,
            // as it does when another option or nothing follows.
            if (name is "admin" && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && words.FirstOrDefault() != "user")
            {
                options[name] = args[++i]; // serve --admin NAMES takes a value; user add --admin is a flag
                continue;
            }
            if (Flags.Contains(name)) { options[name] = null; continue; }
            if (name == "password") throw new UsageException("Passwords are never given as arguments: use --password-stdin.");
            // The next argument is taken as the value even if it begins with "--"; only the end of
            // the line counts as missing.
            if (i + 1 >= args.Length) throw new UsageException($"--{name} needs a value.");
            options[name] = args[++i];
        }
        return (words, options);
    }

    /// <summary>
    /// Marks a mistake in the command line: RunAsync prints its message and the usage text, and
    /// returns 2.
    /// </summary>
    private sealed class UsageException(string message) : Exception(message);
}
