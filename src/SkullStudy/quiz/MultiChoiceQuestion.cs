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
    public void CopyQuestionInfo(string info)
    {
        if (string.IsNullOrEmpty(info)) return;
        var reader = new TextFormReader(this);
        foreach (char c in info) reader.Read(c);
    }

    private static void AppendTriple(StringBuilder sb, Vector3 v) => sb
        .Append(QuestionNumbers.Format(v.X)).Append(',')
        .Append(QuestionNumbers.Format(v.Y)).Append(',')
        .Append(QuestionNumbers.Format(v.Z)).Append('|');

    /// <summary>The reader's state while it walks one text form character by character.</summary>
    private sealed class TextFormReader(MultiChoiceQuestion target)
    {
        private readonly StringBuilder a = new();
        private readonly StringBuilder b = new();
        private readonly StringBuilder c = new();
        private int field;
        private bool readingNumber;
        private bool tripleMode;
        private int commaCount;

        public void Read(char ch)
        {
            if (field == 0) ReadCategorySegment(ch);
            else ReadField(ch);
        }

        private void ReadCategorySegment(char ch)
        {
            switch (ch)
            {
                case '_' when !readingNumber:
                    readingNumber = true;
                    break;
                case '_':
                    AddCategory(a.ToString(), QuestionNumbers.ParseInt(b.ToString()));
                    a.Clear();
                    b.Clear();
                    readingNumber = false;
                    break;
                case '|':
                    // An unfinished pair is dropped.
                    a.Clear();
                    b.Clear();
                    readingNumber = false;
                    field = 1;
                    break;
                default:
                    (readingNumber ? b : a).Append(ch);
                    break;
            }
        }

        private void AddCategory(string name, int number)
        {
            // The writer never repeats a category; if a hand-edited line does, the first one stands.
            target.applicableCategories.TryAdd(name, number);
            if (number == -1) Debug.Log("ERROR : CopyQuestionInfo : Category - " + name + " : Question Number == -1");
        }

        private void ReadField(char ch)
        {
            if (ch == '|')
            {
                Store();
                a.Clear();
                field++;
                return;
            }
            if (!tripleMode)
            {
                a.Append(ch);
                return;
            }
            if (ch == ',')
            {
                commaCount++;
                return;
            }
            switch (commaCount)
            {
                case 0: a.Append(ch); break;
                case 1: b.Append(ch); break;
                case 2: c.Append(ch); break;
            }
        }

        private void Store()
        {
            string text = a.ToString();
            switch (field)
            {
                case 1:
                    target.question = text;
                    break;
                case 2:
                    target.answer = text;
                    break;
                case >= 3 and <= 6:
                    if (target.fakeAnswers.Length < 4) Array.Resize(ref target.fakeAnswers, 4);
                    target.fakeAnswers[field - 3] = text;
                    if (field == 6) tripleMode = true;
                    break;
                case 7:
                    target.cameraPos = TakeTriple("Camera Pos");
                    break;
                case 8:
                    target.cameraRot = TakeTriple("Camera Rot");
                    tripleMode = false;
                    break;
                case 9:
                    foreach (var mode in ModesInValueOrder)
                    {
                        if (string.Equals(text, mode.ToString(), StringComparison.OrdinalIgnoreCase))
                        {
                            target.sMode = mode;
                            break;
                        }
                    }
                    break;
                case 10:
                    target.animationNumber = QuestionNumbers.ParseInt(text);
                    if (target.animationNumber == -2) Debug.Log("ERROR : CopyQuestionInfo : animationNumber : x == -2");
                    break;
                case 11:
                    target.videoNumber = QuestionNumbers.ParseInt(text);
                    if (target.videoNumber == -2) Debug.Log("ERROR : CopyQuestionInfo : videoNumber : x == -2");
                    break;
                case 12:
                    target.selectedSkullPieceName = text;
                    break;
            }
        }

        private Vector3 TakeTriple(string label)
        {
            var v = new Vector3(
                QuestionNumbers.ParseFloat(a.ToString()),
                QuestionNumbers.ParseFloat(b.ToString()),
                QuestionNumbers.ParseFloat(c.ToString()));
            if (v.X == -1f) Debug.Log("ERROR : CopyQuestionInfo : " + label + " : x == -1");
            if (v.Y == -1f) Debug.Log("ERROR : CopyQuestionInfo : " + label + " : y == -1");
            if (v.Z == -1f) Debug.Log("ERROR : CopyQuestionInfo : " + label + " : z == -1");
            commaCount = 0;
            a.Clear();
            b.Clear();
            c.Clear();
            return v;
        }
    }
}
