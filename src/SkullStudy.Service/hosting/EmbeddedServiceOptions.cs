namespace SkullStudy.Service;

/// <summary>How the desktop app starts the service in its own process.</summary>
public sealed class EmbeddedServiceOptions
{
    /// <summary>Folder for the database file (created when missing), normally the app's data folder.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>User names that are admins (may upload a bank); compared ignoring case.</summary>
    public IReadOnlyList<string> AdminUsers { get; init; } = [];

    /// <summary>A user name without an account gets a new local account on its first log-in.</summary>
    public bool LocalMode { get; init; } = true;

    /// <summary>Bank served until an admin uploads one; unset takes the StarterBank.quest shipped next to the service, else an empty bank.</summary>
    public string? StarterBankPath { get; init; }

    /// <summary>Receives the service's log lines (the app passes its debug log); null writes them to the console.</summary>
    public Action<string>? Log { get; init; }
}
