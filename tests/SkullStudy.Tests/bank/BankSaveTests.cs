/*
 * Checks saving and uploading the question bank. SaveAllInformation writes the bank to SavePath
 * under the next version and then starts an upload that runs on over later frames, so tests call
 * RunUntilIdle before they read its outcome. The version in memory and on screen changes only once
 * the server has taken the bank, while the status text and a single log line tell how the upload
 * ended. BankServer is set up to accept, refuse or not publish the upload.
 */
using System.Net;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Bank;

[Collection(QuestionServerCollection.Name)]
public class BankSaveTests
{
    [Fact]
    public void EverySaveRaisesTheVersionAndTheVersionTextWaitsForTheServer()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        var m = visit.Manager;
        m.allCategories.Add("Structures Test");
        m.allQuestions.Add(BankVisit.Question("Never loaded", "Structures Test"));
        // A marker text no version could produce, so that any write to the version text would
        // show.
        visit.Manager.versionTxt!.GetComponent<Text>()!.text = "Quiz Vers. x.x";

        m.SaveAllInformation();
        // Nothing was loaded, so the version starts at 0 and the first save becomes 1.
        Assert.Equal(1f, BankVisit.Read(File.ReadAllBytes(visit.SavePath)).versionNumber);
        Assert.Equal(
            ["Questions stored in variables.", "File path created.", "Cereamalized!!!", "Begin upload process..."],
            visit.Host.LogLines.Take(4));
        // Lets the failed upload end, because a save during an upload is turned away.
        visit.RunUntilIdle();

        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Loaded 1", "Loaded 2"));
        Assert.True(m.LoadQuestionsLocally());
        var versions = new List<float>();
        for (int save = 0; save < 3; save++)
        {
            m.SaveAllInformation();
            var written = BankVisit.Read(File.ReadAllBytes(visit.SavePath));
            versions.Add(written.versionNumber);
            Assert.Equal(m.allQuestions.Select(q => q.ToString()), written.questions);
            Assert.Equal(m.allCategories, written.categories);
            visit.RunUntilIdle();
        }

        // The version in memory stays at 1 throughout, yet the numbers rise, so each save also
        // counts on from the one before it.
        Assert.Equal([1.1f, 1.2f, 1.3f], versions);
        // No server took any of them: the bank in memory and the version on screen are as they were.
        Assert.Equal(1f, m.questionsVersion);
        Assert.Equal("Quiz Vers. x.x", visit.VersionText);
        Assert.StartsWith("Not uploaded: ", visit.UploadStatus);
        // The very first save found no file to replace. Each of the three in the loop did.
        Assert.Equal(3, visit.Count("Deleting old version of file..."));
    }

    /// <summary>
    /// The result is the next full tenth, not the version plus 0.1: 1.15 gives 1.2 rather than
    /// 1.25. Version 0 is a case of its own and goes to 1. The comparison rounds to five decimals,
    /// as tenths are not exact in a float.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1.1f)]
    [InlineData(1.9f, 2f)]
    [InlineData(1.1f, 1.2f)]
    [InlineData(2.3f, 2.4f)]
    [InlineData(1.15f, 1.2f)]
    [InlineData(9.9f, 10f)]
    public void TheNextVersionIsTheNextTenthAbove(float current, float next) =>
        Assert.Equal(next, QuizManager.NextVersion(current), 5);

    [Fact]
    public void ASaveWhoseWriteFailsKeepsThePreviousSaveAndUploadsNothing()
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        var m = visit.Manager;
        m.allCategories.Add("Structures Test");
        m.allQuestions.Add(BankVisit.Question("First", "Structures Test"));
        m.SaveAllInformation();
        visit.RunUntilIdle();
        byte[] previous = File.ReadAllBytes(visit.SavePath);
        // Clears the first upload, so that anything found here later must come from the second
        // save.
        server.uploadedFile = null;

        m.allQuestions.Add(BankVisit.Question("Second", "Structures Test"));
        // Something in the way of the new file: the write fails before the old save is touched.
        Directory.CreateDirectory(visit.SavePath + ".part");
        m.SaveAllInformation();
        visit.RunUntilIdle();

        Assert.Equal(previous, File.ReadAllBytes(visit.SavePath));
        Assert.Equal(1, visit.CountStarting("SaveAllInformation : Exception Caught : "));
        // The one line is from the first save, so the second never got as far as its upload.
        Assert.Equal(1, visit.Count("Begin upload process..."));
        Assert.Null(server.uploadedFile);
        Assert.StartsWith("Not saved: ", visit.UploadStatus);
    }

    [Fact]
    public void TheUploadPostsTheSaveFileWithTheSessionAndLogsOneLineWithoutTheBank()
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        // The session cookie sits in the client's cookie store, and the upload has to send it
        // along without being told to.
        visit.Web.Cookies.Add(new Uri(server.BaseUrl), new Cookie("skullstudy_session", "s3ss10n"));
        var m = visit.Manager;
        m.allCategories.Add("Structures Test");
        m.allQuestions.Add(BankVisit.Question("Uploaded question text", "Structures Test"));

        m.SaveAllInformation();
        visit.RunUntilIdle();

        byte[] saved = File.ReadAllBytes(visit.SavePath);
        // The server must receive the save file byte for byte.
        Assert.Equal(saved, server.uploadedFile);
        Assert.Contains("name=action\r\n", server.uploadedBody);
        // The blank line ends the headers of a form part, so this matches the value of a field and
        // not text inside a header.
        Assert.Contains("\r\n\r\nquiz info\r\n", server.uploadedBody);
        Assert.Contains("\r\n\r\nfile\r\n", server.uploadedBody);
        Assert.Contains("filename=Questions.quest", server.uploadedBody);
        Assert.Contains("Content-Type: text/quest", server.uploadedBody);
        Assert.Equal("skullstudy_session=s3ss10n", server.uploadCookie);

        Assert.Equal("Uploaded as version 1", visit.UploadStatus);
        Assert.Equal("Quiz Vers. 1", visit.VersionText);
        Assert.Equal(1f, m.questionsVersion);
        // The whole line is compared: file name, size, version and outcome, with nothing of the
        // bank's content.
        Assert.Equal([$"UploadQuizQuestions : Questions.quest, {saved.Length} bytes, version 1 : uploaded; the server serves it"],
            visit.UploadLines);
        var lines = visit.Host.LogLines;
        Assert.DoesNotContain(lines, l => l.Contains("Uploaded question text", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("QuizQuestions", StringComparison.Ordinal) && l.Length > 200);
        // The session value must stay out of the log, although the request carried it.
        Assert.DoesNotContain(lines, l => l.Contains("s3ss10n", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the upload status, the reply body, the status of the check that follows, the
    /// text shown and the end of the log line. A null body leaves the reply to BankServer. The long
    /// HTML page is not shown to the user, so its row falls back to the status line.
    /// </summary>
    public static TheoryData<int, string?, int, string, string> UploadOutcomes => new()
    {
        // Refused, in the service's own words (its message; a short plain reply with the status; the status alone).
        { 403, "{\"success\":\"false\",\"msg\":\"Only an admin account may upload a question bank.\"}", 200,
            "Not uploaded: Only an admin account may upload a question bank.",
            "refused (HTTP 403): Only an admin account may upload a question bank." },
        { 403, null, 200, "Not uploaded: Refused (HTTP/1.1 403 Forbidden)", "refused (HTTP 403): Refused (HTTP/1.1 403 Forbidden)" },
        { 500, "<html><body>" + new string('x', 500) + "</body></html>", 200,
            "Not uploaded: HTTP/1.1 500 Internal Server Error", "refused (HTTP 500): HTTP/1.1 500 Internal Server Error" },
        // A 200 that says no is a refusal too.
        { 200, "{\"success\":\"false\",\"msg\":\"Uploads are closed today.\"}", 200,
            "Not uploaded: Uploads are closed today.", "refused (HTTP 200): Uploads are closed today." },
        // Taken, but the check does not find it published.
        { 200, null, 404, "Uploaded as version 1, but the check could not read it back: HTTP/1.1 404 Not Found.",
            "uploaded; the check could not read it back: HTTP/1.1 404 Not Found" },
    };

    [Theory]
    [MemberData(nameof(UploadOutcomes))]
    public void TheUploadShowsItsOutcomeAndLogsItOnce(int uploadStatus, string? reply, int checkStatus, string shown, string logged)
    {
        // Uploads are not published here, so the check that reads the bank back meets just the
        // status given in the row.
        using var server = new BankServer { uploadStatus = uploadStatus, uploadReply = reply, bankStatus = checkStatus, publishUploads = false };
        using var visit = new BankVisit(server.BaseUrl);
        visit.Manager.allQuestions.Add(BankVisit.Question("Q", "Structures Test"));
        visit.Manager.versionTxt!.GetComponent<Text>()!.text = "Quiz Vers. x.x";

        visit.Manager.SaveAllInformation();
        visit.RunUntilIdle();

        Assert.Equal(shown, visit.UploadStatus);
        string line = Assert.Single(visit.UploadLines);
        Assert.EndsWith("version 1 : " + logged, line);
        // Status 200 with a null reply is the one accepted upload. Its version is shown even
        // though the check then fails, while a 200 whose body says "false" leaves the text alone.
        Assert.Equal(uploadStatus == 200 && reply == null ? "Quiz Vers. 1" : "Quiz Vers. x.x", visit.VersionText);
    }

    [Fact]
    public void ASaveWhileAnUploadIsUnderWayWaitsForIt()
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        visit.Manager.allQuestions.Add(BankVisit.Question("Q", "Structures Test"));
        visit.Manager.SaveAllInformation();
        // No frame is stepped between the two saves, so the first upload is still open when the
        // second is tried.
        Assert.Equal("Uploading version 1...", visit.UploadStatus);

        visit.Manager.SaveAllInformation();
        Assert.Equal("An upload is under way: wait for its outcome before saving again.", visit.UploadStatus);
        Assert.Equal(1, visit.Count("Begin upload process..."));
        visit.RunUntilIdle();
        // The refused save must not disturb the running upload, which still reports its own
        // outcome as version 1.
        Assert.Equal("Uploaded as version 1", visit.UploadStatus);
    }

    [Fact]
    public void WithoutASaveFileTheUploadDoesNothing()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        // StartUpload is called without a save before it. It returns a finished routine, so a
        // caller waiting on it is not held up, and it writes nothing to the log.
        var upload = visit.Manager.StartUpload();
        Assert.True(upload.isDone);
        Assert.Empty(visit.Host.LogLines);
    }
}
