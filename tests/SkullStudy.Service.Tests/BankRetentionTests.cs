/*
 * Runs a live service that keeps three uploaded question banks and drives the operator's bank list
 * and bank restore commands against its data directory while it is up. Tests upload over HTTP, run
 * a command in this process, then read the store or fetch the served bank, so a restore has to
 * reach the running service without a restart. Each xUnit test case gets its own class instance,
 * and InitializeAsync starts its service before the helpers can be used.
 */
using System.Net;
using System.Net.Http.Headers;
using SkullStudy.Platform;

namespace SkullStudy.Service.Tests;

/// <summary>The kept bank versions: only the newest few, listed and brought back by the operator's commands.</summary>
public sealed class BankRetentionTests : IAsyncLifetime
{
    private const int Keep = 3;
    private ServiceHarness service = null!;

    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync(keepBanks: Keep);

    public async Task DisposeAsync() => await service.DisposeAsync();

    private string BankUrl => service.Service.QuestionServerBaseUrl + QuestionServerEndpoints.BankPath;

    /// <summary>
    /// The question text names the version, so a bank brought back under a new number can still be
    /// recognised by its content.
    /// </summary>
    private static byte[] Bank(float version) => BankStream.Write(new BankContents(version, ["Bones"], [$"Question of version {version}"]));

    [Fact]
    public async Task UploadsBeyondTheLimitDropTheOldestAndAnOperatorBringsOneBack()
    {
        var admin = await service.LoggedInClientAsync("teacher");
        // Versions must rise from one upload to the next, because the server refuses a bank that
        // is not higher than the served one. Five uploads with a limit of 3 leave 1.4, 1.3 and
        // 1.2, newest first.
        foreach (float version in new[] { 1f, 1.1f, 1.2f, 1.3f, 1.4f })
            Assert.Equal(HttpStatusCode.OK, (await UploadAsync(admin, Bank(version))).StatusCode);
        var kept = await service.Store.ListBanksAsync();
        Assert.Equal([1.4f, 1.3f, 1.2f], kept.Select(b => b.versionNumber));

        var (code, list, _) = await RunAsync("bank", "list", "--data", service.DataDirectory);
        Assert.Equal(0, code);
        string[] rows = list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.StartsWith("Number", rows[0]);
        // After the header comes one row per kept bank, in the store's order. Dropping empty
        // pieces of the split undoes the column padding and leaves upload number and version to
        // compare.
        Assert.Equal(kept.Select(b => b.id + " " + b.versionNumber.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)), rows[1..4].Select(r => string.Join(' ', r.Split(' ', StringSplitOptions.RemoveEmptyEntries)[..2])));
        Assert.All(rows[1..4], r => Assert.EndsWith("teacher", r));

        // Version 1.2 back: its questions, with the next version number so every install takes it.
        (code, string restored, _) = await RunAsync("bank", "restore", kept[^1].id.ToString(), "--keep-banks", Keep.ToString(), "--data", service.DataDirectory);
        Assert.Equal(0, code);
        Assert.Contains("bank version 1.5", restored);
        Assert.True(BankStream.TryRead(await service.NewClient().GetByteArrayAsync(BankUrl), out var served, out string error), error);
        Assert.Equal((1.5f, "Question of version 1.2"), (served!.versionNumber, served.questions[0]));
        // The limit still holds after a restore; the command was given it through --keep-banks.
        Assert.Equal(Keep, await service.Store.CountBanksAsync());
    }

    [Theory]
    [InlineData(3.1f, 3.2f)]
    [InlineData(2.3f, 2.4f)]
    public async Task ARestoreTakesTheNextTenthSoTheEditorsNextSaveIsRefused(float uploaded, float restoredAs)
    {
        // Float sums fall short of a tenth (3.1f + 0.1f is 3.1999998): the editor's next save, the tenth itself,
        // would then overtake the restore although both read the same.
        var admin = await service.LoggedInClientAsync("teacher");
        Assert.Equal(HttpStatusCode.OK, (await UploadAsync(admin, Bank(uploaded))).StatusCode);
        long id = (await service.Store.ListBanksAsync())[0].id;

        var (code, _, error) = await RunAsync("bank", "restore", id.ToString(), "--data", service.DataDirectory);
        Assert.True(code == 0, error);
        Assert.Equal(restoredAs, (await service.Store.ListBanksAsync())[0].versionNumber);
        // The restored version itself must conflict: after 3.1 comes back as 3.2, an upload of 3.2
        // is not higher. Had the restore stored 3.1999998, this upload would have been taken.
        Assert.Equal(HttpStatusCode.Conflict, (await UploadAsync(admin, Bank(restoredAs))).StatusCode);
    }

    /// <summary>
    /// A well-formed number that no kept bank has ends with code 1, while unusable arguments end
    /// with code 2.
    /// </summary>
    [Theory]
    [InlineData("bank restore 999 --data DIR", 1, "no kept upload number 999")]
    [InlineData("bank restore latest --data DIR", 2, "the number that bank list shows")]
    [InlineData("bank restore 1 --keep-banks 0 --data DIR", 2, "--keep-banks needs a whole number")]
    public async Task ABadRestoreSaysWhy(string command, int expected, string reason)
    {
        // DIR is replaced after the split, so a data directory with spaces in its path stays one
        // argument.
        var (code, _, error) = await RunAsync(command.Split(' ').Select(a => a == "DIR" ? service.DataDirectory : a).ToArray());
        Assert.Equal(expected, code);
        Assert.Contains(reason, error);
    }

    [Fact]
    public async Task ListingWithoutUploadsSaysTheStarterBankIsServed()
    {
        var (code, output, _) = await RunAsync("bank", "list", "--data", service.DataDirectory);
        Assert.Equal((0, "No bank has been uploaded; the starter bank is served."), (code, output.Trim()));
    }

    private Task<HttpResponseMessage> UploadAsync(HttpClient client, byte[] bytes)
    {
        var file = new ByteArrayContent(bytes);
        file.Headers.ContentType = new MediaTypeHeaderValue("text/quest");
        // Two parts share the name file: a plain text field, then the bank itself with its file
        // name.
        var form = new MultipartFormDataContent { { new StringContent("quiz info"), "action" }, { new StringContent("file"), "file" }, { file, "file", "Questions.quest" } };
        return client.PostAsync(service.Service.QuestionServerBaseUrl + QuestionServerEndpoints.UploadPath, form);
    }

    private static async Task<(int code, string output, string error)> RunAsync(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = await StandaloneCommands.RunAsync(args, new StringReader(""), output, error);
        return (code, output.ToString(), error.ToString());
    }
}
