/*
 * Follows a question bank from upload to download over HTTP. An admin posts a multipart form, the
 * service checks session, role, form, size, contents and version, and the bank address then gives
 * everyone the newest accepted bank, or a starter bank while there is none. Tests for refusals
 * look at the reply and also at the served bytes and the stored count, since a refused upload must
 * change neither. The two sample banks rise in version, so they are accepted only in that order.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using SkullStudy.Platform;

namespace SkullStudy.Service.Tests;

public sealed class QuestionServerTests : IAsyncLifetime
{
    private static readonly byte[] FirstBank = BankStream.Write(new BankContents(1f, ["Bones"], ["What is the largest bone of the skull?"]));
    private static readonly byte[] SecondBank = BankStream.Write(new BankContents(1.1f, ["Bones", "Foramina"], ["q1", "q2"]));

    private ServiceHarness service = null!;
    private string bankUrl = "";
    private string uploadUrl = "";

    public async Task InitializeAsync()
    {
        // The small limit lets a 5000-byte body count as too large, while both sample banks fit
        // beneath it.
        service = await ServiceHarness.StartAsync(maxUploadBytes: 4096);
        bankUrl = service.Service.QuestionServerBaseUrl + QuestionServerEndpoints.BankPath;
        uploadUrl = service.Service.QuestionServerBaseUrl + QuestionServerEndpoints.UploadPath;
    }

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task WithoutUploadsTheEmptyStarterBankIsServed()
    {
        // The client has no session: downloading a bank needs no log-in.
        var bytes = await service.NewClient().GetByteArrayAsync(bankUrl);
        Assert.True(BankStream.TryRead(bytes, out var bank, out _));
        Assert.Equal((0f, 0, 0), (bank!.versionNumber, bank.categories.Count, bank.questions.Count));
        Assert.True(bytes.Length >= 30); // the app treats a shorter file as no bank
    }

    [Fact]
    public async Task TwoUploadsAreBothKeptAndTheNewestIsServed()
    {
        var admin = await service.LoggedInClientAsync("teacher");

        var first = await UploadAsync(admin, FirstBank);
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        var reply = await ServiceHarness.ReadJsonAsync(first);
        Assert.Equal(("true", 1f), (reply.GetProperty("success").GetString(), reply.GetProperty("version_number").GetSingle()));
        // Byte-for-byte equality means the service hands out the upload as it came and does not
        // write it anew.
        Assert.Equal(FirstBank, await admin.GetByteArrayAsync(bankUrl));

        Assert.Equal(HttpStatusCode.OK, (await UploadAsync(admin, SecondBank)).StatusCode);
        var served = await service.NewClient().GetByteArrayAsync(bankUrl);
        Assert.Equal(SecondBank, served);
        Assert.Contains("Question", Encoding.UTF8.GetString(served)); // what the app's upload check looks for
        // The newer bank is added beside the older one and does not replace it.
        Assert.Equal(2, await service.Store.CountBanksAsync());
    }

    /// <summary>
    /// The first value is only a label that the test turns into a client, a body or a form; the
    /// second is the status it must get.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> RefusedUploads => new()
    {
        { "no session", HttpStatusCode.Unauthorized },
        { "student", HttpStatusCode.Forbidden },
        { "not a bank", HttpStatusCode.BadRequest },
        { "half a bank", HttpStatusCode.BadRequest },
        { "wrong action", HttpStatusCode.BadRequest },
        { "no file part", HttpStatusCode.BadRequest },
        { "too large", HttpStatusCode.RequestEntityTooLarge },
        { "same version", HttpStatusCode.Conflict },
        { "lower version", HttpStatusCode.Conflict },
    };

    [Theory]
    [MemberData(nameof(RefusedUploads))]
    public async Task ARefusedUploadLeavesTheServedBankUnchanged(string kind, HttpStatusCode status)
    {
        var admin = await service.LoggedInClientAsync("teacher");
        // With version 1 in place there is something to protect, and the version conflicts have a
        // number to compare with.
        await UploadAsync(admin, FirstBank);
        var client = kind switch
        {
            "no session" => service.NewClient(),
            "student" => await service.LoggedInClientAsync("student"),
            _ => admin,
        };
        // Cases about the session, role or form fall through to SecondBank, a valid and newer
        // bank, so nothing but the intended reason can refuse them. The HTML body contains the
        // word Question, so finding that word cannot be enough to accept a file.
        byte[] body = kind switch
        {
            "not a bank" => Encoding.UTF8.GetBytes("<html>Question? Not found</html>"),
            "half a bank" => SecondBank[..(SecondBank.Length / 2)],
            "too large" => new byte[5000],
            "same version" => BankStream.Write(new BankContents(1f, ["Bones"], ["Another question"])),
            "lower version" => BankStream.Write(new BankContents(0.9f, ["Bones"], ["An older question"])),
            _ => SecondBank,
        };

        // Renaming the file part to upload leaves only the plain text field called file, so the
        // form has a field of that name but no bank in it.
        var response = await UploadAsync(client, body, action: kind == "wrong action" ? "quiz" : "quiz info", filePart: kind == "no file part" ? "upload" : "file");

        Assert.Equal(status, response.StatusCode);
        var reply = await ServiceHarness.ReadJsonAsync(response);
        Assert.Equal("false", reply.GetProperty("success").GetString());
        Assert.NotEqual("", reply.GetProperty("msg").GetString());
        // Equal and lower versions both end here. The reply also gives the served version as a
        // number, so a client need not read it out of the message.
        if (status == HttpStatusCode.Conflict)
        {
            Assert.StartsWith("The server already serves version 1; this bank is version ", reply.GetProperty("msg").GetString());
            Assert.Equal(1f, reply.GetProperty("served_version").GetSingle());
        }
        Assert.Equal(FirstBank, await service.NewClient().GetByteArrayAsync(bankUrl));
        Assert.Equal(1, await service.Store.CountBanksAsync());
    }

    [Fact]
    public async Task AnUploadCutOffMidBodyIsNotStored()
    {
        var admin = await service.LoggedInClientAsync("teacher");
        // The raw request below carries the admin's cookie, so it is not refused for want of a
        // session.
        string cookie = service.SessionCookie(admin);
        var form = Form(SecondBank, "quiz info", "file");
        byte[] body = await form.ReadAsByteArrayAsync();
        var uri = new Uri(uploadUrl);

        // A plain socket is used because the request must break off halfway. The header announces
        // the full length, 20 bytes fewer are sent, and leaving this block closes the connection.
        using (var socket = new TcpClient())
        {
            await socket.ConnectAsync(uri.Host, uri.Port);
            var stream = socket.GetStream();
            string head = $"POST {uri.AbsolutePath} HTTP/1.1\r\nHost: {uri.Authority}\r\nCookie: {Sessions.CookieName}={cookie}\r\n" +
                $"Content-Type: {form.Headers.ContentType}\r\nContent-Length: {body.Length}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            // Everything but the closing boundary: the whole bank is there, the form is not.
            await stream.WriteAsync(body.AsMemory(0, body.Length - 20));
            await stream.FlushAsync();
        }

        // The socket is gone, so no response can be read; the status is taken from the request
        // log, which is written after the service has noticed the break.
        string line = await service.WaitForLogAsync("POST /questions/" + QuestionServerEndpoints.UploadPath);
        Assert.Contains("-> 400", line);
        Assert.Equal(0, await service.Store.CountBanksAsync());
        Assert.True(BankStream.TryRead(await service.NewClient().GetByteArrayAsync(bankUrl), out var served, out _));
        Assert.Equal(0f, served!.versionNumber);
    }

    [Fact]
    public async Task TheStarterBankFromTheSettingIsServedUntilTheFirstUpload()
    {
        // The fixture's data directory only lends a place for the file. The second service is
        // started without being given that directory, and no bank has been uploaded to it.
        string path = Path.Combine(service.DataDirectory, "starter.quest");
        await File.WriteAllBytesAsync(path, FirstBank);
        await using var withStarter = await ServiceHarness.StartAsync(starterBank: path);

        var client = await withStarter.LoggedInClientAsync("teacher");
        string url = withStarter.Service.QuestionServerBaseUrl + QuestionServerEndpoints.BankPath;
        Assert.Equal(FirstBank, await client.GetByteArrayAsync(url));

        // The starter's own version is the one to beat.
        string upload = withStarter.Service.QuestionServerBaseUrl + QuestionServerEndpoints.UploadPath;
        Assert.Equal(HttpStatusCode.Conflict, (await client.PostAsync(upload, Form(FirstBank, "quiz info", "file"))).StatusCode);
        // Version 1.1 beats the starter's 1, and from then on the upload is served in its place.
        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(upload, Form(SecondBank, "quiz info", "file"))).StatusCode);
        Assert.Equal(SecondBank, await client.GetByteArrayAsync(url));
    }

    /// <summary>
    /// A missing file and an unreadable one must both stop the start, with the path in the message
    /// so the operator can find the wrong setting.
    /// </summary>
    [Theory]
    [InlineData("missing.quest", false)]
    [InlineData("broken.quest", true)]
    public async Task AStarterBankThatIsNotABankStopsTheStart(string file, bool write)
    {
        string path = Path.Combine(service.DataDirectory, file);
        if (write) await File.WriteAllTextAsync(path, "not a bank");
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => ServiceHarness.StartAsync(starterBank: path));
        Assert.Contains(path, error.Message);
    }

    private Task<HttpResponseMessage> UploadAsync(HttpClient client, byte[] bytes, string action = "quiz info", string filePart = "file") =>
        client.PostAsync(uploadUrl, Form(bytes, action, filePart));

    /// <summary>The app's upload form, part for part.</summary>
    private static MultipartFormDataContent Form(byte[] bytes, string action, string filePart)
    {
        // In the normal form two parts are called file, the text field first and the bank after
        // it, so the server has to tell them apart by more than their name.
        var file = new ByteArrayContent(bytes);
        file.Headers.ContentType = new MediaTypeHeaderValue("text/quest");
        return new MultipartFormDataContent
        {
            { new StringContent(action), "action" },
            { new StringContent("file"), "file" },
            { file, filePart, "Questions.quest" },
        };
    }
}
