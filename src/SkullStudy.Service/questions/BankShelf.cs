using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>
/// Which bank is served: the newest upload, or the starter bank until there is one. The starter bank is
/// checked once at start-up, so a broken file stops the service instead of reaching every install.
/// </summary>
internal sealed class BankShelf
{
    public const string ShippedStarterFile = "StarterBank.quest";

    private readonly IServiceStore store;

    public BankShelf(IServiceStore store, ServiceSettings settings)
    {
        this.store = store;
        StarterBytes = LoadStarter(settings.StarterBankPath);
    }

    public byte[] StarterBytes { get; }

    public async Task<byte[]> CurrentAsync() => (await store.LatestBankAsync())?.content ?? StarterBytes;

    private static byte[] LoadStarter(string? configuredPath)
    {
        string? path = configuredPath;
        if (string.IsNullOrWhiteSpace(path))
        {
            string shipped = Path.Combine(AppContext.BaseDirectory, ShippedStarterFile);
            path = File.Exists(shipped) ? shipped : null;
        }
        if (path is null) return BankStream.Write(new BankContents(0f, [], []));
        if (!File.Exists(path)) throw new InvalidOperationException($"The starter bank file '{path}' does not exist.");
        byte[] bytes = File.ReadAllBytes(path);
        if (!BankStream.TryRead(bytes, out _, out string error))
            throw new InvalidOperationException($"The starter bank file '{path}' is not a question bank: {error}");
        return bytes;
    }
}
