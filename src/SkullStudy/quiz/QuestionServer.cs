namespace SkullStudy;

/// <summary>The question server's fixed paths below its base URL, and the names of the uploaded file.</summary>
public static class QuestionServer
{
    public const string Folder = "1_Gamification_Save_Files/";
    public const string FileName = "Questions.quest";
    public const string BankPath = Folder + FileName;
    public const string UploadPath = Folder + "QuizInfoUpload.php";

    /// <summary>The check reads the bank back from where the server publishes it.</summary>
    public const string CheckPath = Folder + FileName;

    public const string UploadContentType = "text/quest";

    /// <summary>A path below the base URL; a base without its closing "/" is forgiven.</summary>
    public static string Url(string baseUrl, string path)
    {
        if (string.IsNullOrEmpty(baseUrl)) return path;
        return baseUrl.EndsWith('/') ? baseUrl + path : baseUrl + "/" + path;
    }
}
