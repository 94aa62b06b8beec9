/*
 * Writes one settings text into a temporary folder, reads it back through AppSettingsFile and
 * compares the admin names and the log. Names are trimmed, blank ones dropped, and comments and
 * trailing commas accepted; text that cannot be used gives no admins and a log line.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Accounts;

public sealed class AppSettingsFileTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("skullstudy-settings-").FullName);
    private readonly Log log = new() { echoToStandardError = false };

    public void Dispose() => Directory.Delete(folder.path, recursive: true);

    [Theory]
    [InlineData(null, new string[0], false)]
    [InlineData("{ \"admins\": [\"teacher\", \" head \", \"\"] }", new[] { "teacher", "head" }, false)]
    [InlineData("{ \"admins\": null }", new string[0], false)]
    [InlineData("{ // the school's editors\n \"admins\": [\"teacher\"], }", new[] { "teacher" }, false)]
    [InlineData("admins = teacher", new string[0], true)]
    [InlineData("{ \"admins\": \"teacher\" }", new string[0], true)]
    public void TheAdminsComeFromTheFileAndABrokenFileIsSaidAndIgnored(string? text, string[] admins, bool said)
    {
        // A null text leaves the folder empty, so that case covers a missing file, which gives no
        // admins and no complaint.
        if (text != null) File.WriteAllText(folder.Combine(AppSettingsFile.FileName), text);
        Assert.Equal(admins, AppSettingsFile.Read(folder, log).admins);
        Assert.Equal(said, log.Contains("is not a settings file"));
    }
}
