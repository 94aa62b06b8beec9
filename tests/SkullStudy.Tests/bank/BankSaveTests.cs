using System.Net;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Bank;

[Collection(QuestionServerCollection.Name)]
public class BankSaveTests
{
    [Fact]
    public void TwoSavesInOneVisitWriteOneThenOnePointOneTwice()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        var m = visit.Manager;
        m.allCategories.Add("Structures Test");
        m.allQuestions.Add(BankVisit.Question("Never loaded", "Structures Test"));

        m.SaveAllInformation();
        Assert.Equal(1f, BankVisit.Read(File.ReadAllBytes(visit.SavePath)).versionNumber);
        Assert.Equal("Quiz Vers. 1", visit.VersionText);
        Assert.Equal(
            ["Questions stored in variables.", "File path created.", "Cereamalized!!!", "Begin upload process..."],
            visit.Host.LogLines.Take(4));

        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Loaded 1", "Loaded 2"));
        Assert.True(m.LoadQuestionsLocally());
        var versions = new List<float>();
        for (int save = 0; save < 2; save++)
        {
            m.SaveAllInformation();
            var written = BankVisit.Read(File.ReadAllBytes(visit.SavePath));
            versions.Add(written.versionNumber);
            Assert.Equal(m.allQuestions.Select(q => q.ToString()), written.questions);
            Assert.Equal(m.allCategories, written.categories);
        }

        Assert.Equal([1.1f, 1.1f], versions);
        Assert.Equal(1f, m.questionsVersion);
        Assert.Equal("Quiz Vers. 1.1", visit.VersionText);
        Assert.Equal(2, visit.Count("Deleting old version of file..."));
        Assert.Equal(3, visit.Count("Cereamalized!!!"));
        visit.RunUntilIdle();
    }

    [Fact]
    public void ASaveWhoseWriteFailsKeepsThePreviousSave()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        var m = visit.Manager;
        m.allCategories.Add("Structures Test");
        m.allQuestions.Add(BankVisit.Question("First", "Structures Test"));
        m.SaveAllInformation();
        byte[] previous = File.ReadAllBytes(visit.SavePath);

        m.allQuestions.Add(BankVisit.Question("Second", "Structures Test"));
        // Something in the way of the new file: the write fails before the old save is touched.
        Directory.CreateDirectory(visit.SavePath + ".part");
        m.SaveAllInformation();

        Assert.Equal(previous, File.ReadAllBytes(visit.SavePath));
        Assert.Equal(1, visit.CountStarting("SaveAllInformation : Exception Caught : "));
        Assert.Equal(1, visit.Count("Cereamalized!!!"));
        Assert.Equal(2, visit.Count("Begin upload process..."));
        visit.RunUntilIdle();
    }

    [Fact]
    public void TheUploadPostsTheSaveFileWithTheSessionAndChecksThatTheServerPublishesIt()
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        visit.Web.Cookies.Add(new Uri(server.BaseUrl), new Cookie("skullstudy_session", "s3ss10n"));
        var m = visit.Manager;
        m.allCategories.Add("Structures Test");
        m.allQuestions.Add(BankVisit.Question("Uploaded", "Structures Test"));

        m.SaveAllInformation();
        visit.RunUntilIdle();

        byte[] saved = File.ReadAllBytes(visit.SavePath);
        Assert.Equal(saved, server.uploadedFile);
        Assert.Contains("name=action\r\n", server.uploadedBody);
        Assert.Contains("\r\n\r\nquiz info\r\n", server.uploadedBody);
        Assert.Contains("\r\n\r\nfile\r\n", server.uploadedBody);
        Assert.Contains("filename=Questions.quest", server.uploadedBody);
        Assert.Contains("Content-Type: text/quest", server.uploadedBody);
        Assert.Equal("skullstudy_session=s3ss10n", server.uploadCookie);

        var lines = visit.Host.LogLines;
        int begin = lines.ToList().IndexOf("Begin upload process...");
        Assert.Equal(["Begin upload process...", "Form Created!", "Binary Data Added", "WWW Created", "After Yield w"],
            lines.Skip(begin).Take(5));
        Assert.StartsWith("File: Questions.quest : Contents are: \n\n", lines[begin + 5]);
        Assert.Contains("Uploaded", lines[begin + 5]);
        Assert.Equal("Finished uploading file: Questions.quest", lines[begin + 6]);
        Assert.DoesNotContain(lines, l => l.Contains("s3ss10n", StringComparison.Ordinal));
    }

    public static TheoryData<int, int, string, string[]> UploadOutcomes => new()
    {
        { 403, 200, "", ["Error 1!!!!!", "Error 1: HTTP/1.1 403 Forbidden"] },
        { 200, 404, "", ["Error 2!!!!!!", "Error 2: HTTP/1.1 404 Not Found"] },
        { 200, 200, "", ["File: Questions.quest is empty!"] },
        { 200, 200, "Maintenance page", ["File: Questions.quest is invalid!", "w2 Text: Maintenance page"] },
    };

    [Theory]
    [MemberData(nameof(UploadOutcomes))]
    public void TheUploadReportsEachOutcomeOfTheCheckInTheLog(int uploadStatus, int checkStatus, string published, string[] expected)
    {
        using var server = new BankServer { uploadStatus = uploadStatus, bankStatus = checkStatus, publishUploads = false };
        server.bank = System.Text.Encoding.UTF8.GetBytes(published);
        using var visit = new BankVisit(server.BaseUrl);
        visit.Manager.allQuestions.Add(BankVisit.Question("Q", "Structures Test"));

        visit.Manager.SaveAllInformation();
        visit.RunUntilIdle();

        var lines = visit.Host.LogLines;
        int after = lines.ToList().IndexOf("After Yield w");
        Assert.Equal(expected, lines.Skip(after + 1));
    }

    [Fact]
    public void WithoutASaveFileTheUploadDoesNothing()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        var upload = visit.Manager.StartUpload();
        Assert.True(upload.isDone);
        Assert.Empty(visit.Host.LogLines);
    }
}
