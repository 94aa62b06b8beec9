namespace SkullStudy;

/// <summary>
/// One asked question of a quiz run, as the app sends it and the service gives it back. Member names are the
/// service's JSON names.
/// </summary>
public sealed class QuizAnswerRecord
{
    /// <summary>The question's stable id (<see cref="QuestionId"/>).</summary>
    public string question_id = "";
    public string question = "";
    /// <summary>The main category it was asked under: "Structures", "Landmarks", "Animations" or "Post Test".</summary>
    public string category = "";
    /// <summary>Hierarchy path of the piece the question names, or "" when it names none.</summary>
    public string piece = "";
    /// <summary>The piece's name as the catalogue gives it ("" when none).</summary>
    public string structure = "";
    public string answer = "";
    public bool correct;
    public float seconds;
}
