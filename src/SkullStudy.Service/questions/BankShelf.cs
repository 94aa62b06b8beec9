using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>
/// Which bank is served: the newest upload, or the starter bank until there is one. The starter bank is
/// checked once at start-up, so a broken file stops the service instead of reaching every install. A new bank
/// is taken only when its version is above the served one: installs keep a bank until a higher version comes,
/// so a lower one would never reach them, and the same one would reach only some.
/// </summary>
internal sealed class BankShelf
{
    public const string ShippedStarterFile = "StarterBank.quest";

    private readonly IServiceStore store;
    private StoredBank? lastRead;

    public BankShelf(IServiceStore store, ServiceSettings settings)
    {
        this.store = store;
        StarterBytes = LoadStarter(settings.StarterBankPath, out float version);
        StarterVersion = version;
    }

    public byte[] StarterBytes { get; }

    public float StarterVersion { get; }

    public async Task<byte[]> CurrentAsync() => (await ServedAsync()).content;

    /// <summary>
    /// The served bank and its version. The database is asked which upload is the latest every time; only its
    /// content is kept from the last read, since an upload's content never changes under its id. So every
    /// instance serves the same bank, and a download costs the database a small query instead of the whole bank.
    /// </summary>
    public async Task<(byte[] content, float version)> ServedAsync()
    {
        long? latestId = await store.LatestBankIdAsync();
        if (latestId is null) return (StarterBytes, StarterVersion);
        var known = Volatile.Read(ref lastRead);
        if (known?.id != latestId)
        {
            known = await store.LatestBankAsync();
            if (known is null) return (StarterBytes, StarterVersion);
            Volatile.Write(ref lastRead, known);
        }
        return (known.content, known.versionNumber);
    }

    /// <summary>Stores the bank when its version is above the served one; its upload id, or none, and the version served before.</summary>
    public Task<(long? id, float served)> AddIfNewerAsync(BankContents bank, string uploadedBy, DateTimeOffset now, string sha256, byte[] content) =>
        store.AddBankIfNewerAsync(bank.versionNumber, StarterVersion, uploadedBy, now, sha256, content);

    private static byte[] LoadStarter(string? configuredPath, out float version)
    {
        version = 0f;
        string? path = configuredPath;
        if (string.IsNullOrWhiteSpace(path))
        {
            string shipped = Path.Combine(AppContext.BaseDirectory, ShippedStarterFile);
            path = File.Exists(shipped) ? shipped : null;
        }
        if (path is null) return BankStream.Write(new BankContents(0f, [], []));
        if (!File.Exists(path)) throw new InvalidOperationException($"The starter bank file '{path}' does not exist.");
        byte[] bytes = File.ReadAllBytes(path);
        if (!BankStream.TryRead(bytes, out var bank, out string error) || bank is null)
            throw new InvalidOperationException($"The starter bank file '{path}' is not a question bank: {error}");
        version = bank.versionNumber;
        return bytes;
    }
}
