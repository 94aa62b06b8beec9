using System.Numerics;
using System.Text;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// One quiz question with its answers, its categories and the model setup shown with it. The bank stores it as one
/// line of text ("|" after every field), written by <see cref="ToString"/> and read by <see cref="CopyQuestionInfo"/>;
/// every install reads the same lines, so the form is fixed to the character.
/// </summary>
public class MultiChoiceQuestion
{
    public enum SkullMode
    {
        Normal = 0,
        Sacrum = 1,
        Exploded = 2,
        Transcross = 3,
        Isolated = 4,
        Animation = 5,
        Video = 6,
    }

    private static readonly SkullMode[] ModesInValueOrder = Enum.GetValues<SkullMode>().OrderBy(m => (int)m).ToArray();
    private static readonly string[] ModeNames = ModesInValueOrder.Select(m => m.ToString()).ToArray();

    /// <summary>Category name to category number, in the order the categories were given.</summary>
    public OrderedDictionary<string, int> applicableCategories = new(StringComparer.Ordinal);
    public string question = "";
    public string answer = "";
    public string[] fakeAnswers = ["", "", "", ""];
    public Vector3 cameraPos = new(-2f, 0.25f, -3.4f);
    public Vector3 cameraRot = new(6.8f, 31f, 0f);
    public SkullMode sMode = SkullMode.Normal;
    public string selectedSkullPieceName = "None";
    public int animationNumber = -1;
    public int videoNumber = -1;

    /// <summary>Exact comparison: case and white space count.</summary>
    public bool CorrectAnswer(string enteredAnswer) => string.Equals(enteredAnswer, answer, StringComparison.Ordinal);

    /// <summary>The question text form. Nothing is escaped: texts must not hold "|", category names not "_".</summary>
    public override string ToString()
    {
        var sb = new StringBuilder(128);
        foreach (var (name, number) in applicableCategories)
            sb.Append(name).Append('_').Append(QuestionNumbers.Format(number)).Append('_');
        sb.Append('|');
        sb.Append(question).Append('|');
        sb.Append(answer).Append('|');
        for (int i = 0; i < 4; i++) sb.Append(i < fakeAnswers.Length ? fakeAnswers[i] : "").Append('|');
        AppendTriple(sb, cameraPos);
        AppendTriple(sb, cameraRot);
        sb.Append(sMode.ToString()).Append('|');
        sb.Append(QuestionNumbers.Format(animationNumber)).Append('|');
        sb.Append(QuestionNumbers.Format(videoNumber)).Append('|');
        sb.Append(selectedSkullPieceName).Append('|');
        return sb.ToString();
    }

    /// <summary>
    /// Fills this (new) record from a question text form. Never fails: numbers that do not parse become 0, an unknown
    /// mode keeps the current one, missing trailing fields keep their values; suspicious values are only logged.
    /// </summary>
    /// <remarks>
    /// Every buffer of the character-by-character reading (a category name, its number, a field, one part of a camera
    /// triple) is a contiguous run of the text, so the reading works on slices and allocates only the texts it keeps.
    /// Text after the last "|" belongs to no finished field and is ignored.
    /// </remarks>
    public void CopyQuestionInfo(string info)
    {
        if (string.IsNullOrEmpty(info)) return;
        ReadOnlySpan<char> rest = info;
        int bar = rest.IndexOf('|');
        ReadCategories(bar < 0 ? rest : rest[..bar]);
        if (bar < 0) return;
        rest = rest[(bar + 1)..];
        for (int field = 1; (bar = rest.IndexOf('|')) >= 0; field++)
        {
            StoreField(field, rest[..bar]);
            rest = rest[(bar + 1)..];
        }
    }

    /// <summary>Pairs of name "_" number "_"; a pair left unfinished is dropped.</summary>
    private void ReadCategories(ReadOnlySpan<char> segment)
    {
        while (true)
        {
            int nameEnd = segment.IndexOf('_');
            if (nameEnd < 0) return;
            var afterName = segment[(nameEnd + 1)..];
            int numberEnd = afterName.IndexOf('_');
            if (numberEnd < 0) return;
            string name = segment[..nameEnd].ToString();
            int number = QuestionNumbers.ParseInt(afterName[..numberEnd]);
            // The writer never repeats a category; if a hand-edited line does, the first one stands.
            applicableCategories.TryAdd(name, number);
            if (number == -1) Debug.Log("ERROR : CopyQuestionInfo : Category - " + name + " : Question Number == -1");
            segment = afterName[(numberEnd + 1)..];
        }
    }

    private void StoreField(int field, ReadOnlySpan<char> text)
    {
        switch (field)
        {
            case 1:
                question = text.ToString();
                break;
            case 2:
                answer = text.ToString();
                break;
            case >= 3 and <= 6:
                if (fakeAnswers.Length < 4) Array.Resize(ref fakeAnswers, 4);
                fakeAnswers[field - 3] = text.ToString();
                break;
            case 7:
                cameraPos = ReadTriple(text, "Camera Pos");
                break;
            case 8:
                cameraRot = ReadTriple(text, "Camera Rot");
                break;
            case 9:
                for (int i = 0; i < ModeNames.Length; i++)
                {
                    if (text.Equals(ModeNames[i], StringComparison.OrdinalIgnoreCase))
                    {
                        sMode = ModesInValueOrder[i];
                        break;
                    }
                }
                break;
            case 10:
                animationNumber = QuestionNumbers.ParseInt(text);
                if (animationNumber == -2) Debug.Log("ERROR : CopyQuestionInfo : animationNumber : x == -2");
                break;
            case 11:
                videoNumber = QuestionNumbers.ParseInt(text);
                if (videoNumber == -2) Debug.Log("ERROR : CopyQuestionInfo : videoNumber : x == -2");
                break;
            case 12:
                selectedSkullPieceName = text.ToString();
                break;
        }
    }

    /// <summary>"x,y,z": commas separate the three parts; a missing part reads 0, anything after a third comma is dropped.</summary>
    private static Vector3 ReadTriple(ReadOnlySpan<char> text, string label)
    {
        Span<float> parts = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            int comma = text.IndexOf(',');
            parts[i] = QuestionNumbers.ParseFloat(comma < 0 ? text : text[..comma]);
            text = comma < 0 ? [] : text[(comma + 1)..];
        }
        if (parts[0] == -1f) Debug.Log("ERROR : CopyQuestionInfo : " + label + " : x == -1");
        if (parts[1] == -1f) Debug.Log("ERROR : CopyQuestionInfo : " + label + " : y == -1");
        if (parts[2] == -1f) Debug.Log("ERROR : CopyQuestionInfo : " + label + " : z == -1");
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    private static void AppendTriple(StringBuilder sb, Vector3 v) => sb
        .Append(QuestionNumbers.Format(v.X)).Append(',')
        .Append(QuestionNumbers.Format(v.Y)).Append(',')
        .Append(QuestionNumbers.Format(v.Z)).Append('|');
}
