using System.Globalization;
using System.Security.Cryptography;
using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>The operator's bank commands: list the kept uploads, and serve an earlier one again.</summary>
internal static partial class StandaloneCommands
{
    private static int KeepBanks(Dictionary<string, string?> options)
    {
        if (options.GetValueOrDefault("keep-banks") is not { } text) return ServiceSettings.DefaultKeepBankVersions;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int keep) || keep < 1)
            throw new UsageException("--keep-banks needs a whole number of at least 1.");
        return keep;
    }

    private static async Task<int> ListBanksAsync((string? data, string? postgres) target, TextWriter output)
    {
        using var store = ServiceStores.Open(target.data, target.postgres);
        var banks = await store.ListBanksAsync();
        if (banks.Count == 0)
        {
            await output.WriteLineAsync("No bank has been uploaded; the starter bank is served.");
            return 0;
        }
        await output.WriteLineAsync($"{"Number",6}  {"Bank version",12}  {"Uploaded (UTC)",-19}  {"Size",10}  By");
        foreach (var bank in banks)
            await output.WriteLineAsync(string.Create(CultureInfo.InvariantCulture,
                $"{bank.id,6}  {Version(bank.versionNumber),12}  {bank.uploadedAt.UtcDateTime:yyyy-MM-dd HH:mm:ss}  {Size(bank.size),10}  {bank.uploadedBy}"));
        await output.WriteLineAsync($"Served: number {banks[0].id}.");
        return 0;
    }

    /// <summary>
    /// Stores the chosen upload's questions again as the newest version. Installs only take a bank whose version is
    /// higher than the one they hold, so the copy gets the next version number when its own is not higher already.
    /// </summary>
    private static async Task<int> RestoreBankAsync((string? data, string? postgres) target, string number, int keep, TextWriter output)
    {
        if (!long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out long id))
            throw new UsageException("bank restore takes the number that bank list shows.");
        using var store = ServiceStores.Open(target.data, target.postgres);
        var chosen = await store.FindBankAsync(id) ?? throw new InvalidOperationException($"There is no kept upload number {id}; see bank list.");
        var latest = (await store.LatestBankAsync())!;
        if (!BankStream.TryRead(chosen.content, out var bank, out string error) || bank is null)
            throw new InvalidOperationException($"Upload number {id} does not read as a question bank: {error}");

        float version = bank.versionNumber > latest.versionNumber ? bank.versionNumber : BankVersion.Next(latest.versionNumber);
        byte[] bytes = BankStream.Write(bank with { versionNumber = version });
        // Through the same check as an upload, so an upload that arrived meanwhile through any instance is not overtaken.
        var (restored, served) = await store.AddBankIfNewerAsync(version, latest.versionNumber, $"restore of {id}", DateTimeOffset.UtcNow,
            Convert.ToHexString(SHA256.HashData(bytes)), bytes);
        if (restored is null)
            throw new InvalidOperationException($"Bank version {Version(served)} was uploaded meanwhile; run bank restore {id} again to serve it over that one.");
        await store.PruneBanksAsync(keep);
        await output.WriteLineAsync($"Upload number {id} (bank version {Version(bank.versionNumber)}) is served again as number {restored}, " +
            $"bank version {Version(version)}, with {bank.questions.Count} questions.");
        return 0;
    }

    private static string Version(float version) => version.ToString("0.0##", CultureInfo.InvariantCulture);

    private static string Size(long bytes) => bytes < 1024 * 1024
        ? string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:0.0} KiB")
        : string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):0.0} MiB");
}
