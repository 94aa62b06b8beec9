namespace SkullStudy;

/// <summary>The service's reply to "My Results": the student's stored runs, oldest first, and its clock.</summary>
public sealed class QuizHistoryReply
{
    public string? success;
    public string msg = "";
    public string now = "";
    public List<QuizRunRecord>? runs;
}
