/*
 * Fixes the one-line text form in which a multiple-choice question is stored, with its fields
 * closed by bars. ToString writes the line and CopyQuestionInfo reads it into an existing record,
 * so most tests write, read or do both and compare the fields. ReaderCases covers odd and broken
 * input together with the log lines it causes. A round trip over random records then shows that
 * the machine's culture has no influence. Stored questions depend on this format, so a failure
 * here means that old lines may be read differently.
 */
using System.Globalization;
using System.Numerics;
using SkullStudy.Platform;
using SkullMode = SkullStudy.MultiChoiceQuestion.SkullMode;

namespace SkullStudy.Tests.Quiz;

public class MultiChoiceQuestionTests
{
    /// <summary>
    /// The fields in order are the categories as name_number_ pairs, the question, the right
    /// answer, four wrong answers, camera position, camera rotation, mode, animation number, video
    /// number and piece path. Each field ends with a bar, the last one too.
    /// </summary>
    private const string SutureLine =
        "Sutures_2_Landmarks_0_|Which suture joins the two parietal bones?|Sagittal suture|Coronal suture|" +
        "Lambdoidal suture|Squamous suture|Metopic suture|-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|";

    /// <summary>
    /// The seven leading bars close seven empty fields: categories, question, right answer and four
    /// wrong answers. The rest are the defaults of a new record.
    /// </summary>
    private const string NewRecordLine = "|||||||-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|";

    /// <summary>
    /// Sets only the texts and categories. Camera, mode, numbers and piece path come from the
    /// defaults of a new record, so a changed default would break the comparison with SutureLine.
    /// Sutures goes in first because the line lists the categories in that order.
    /// </summary>
    private static MultiChoiceQuestion SutureQuestion()
    {
        var q = new MultiChoiceQuestion
        {
            question = "Which suture joins the two parietal bones?",
            answer = "Sagittal suture",
            fakeAnswers = ["Coronal suture", "Lambdoidal suture", "Squamous suture", "Metopic suture"],
        };
        q.applicableCategories.Add("Sutures", 2);
        q.applicableCategories.Add("Landmarks", 0);
        return q;
    }

    /// <summary>
    /// Reads into a new record, so a field that the text does not reach keeps its default value.
    /// </summary>
    private static MultiChoiceQuestion Read(string text)
    {
        var q = new MultiChoiceQuestion();
        q.CopyQuestionInfo(text);
        return q;
    }

    [Fact]
    public void NewRecordHasTheDefaultSetupAndWritesItsLine()
    {
        var q = new MultiChoiceQuestion();

        Assert.Equal(NewRecordLine, q.ToString());
        Assert.Equal(new Vector3(-2f, 0.25f, -3.4f), q.cameraPos);
        Assert.Equal(new Vector3(6.8f, 31f, 0f), q.cameraRot);
        Assert.Equal(["", "", "", ""], q.fakeAnswers);
        Assert.Equal(SkullMode.Normal, q.sMode);
        Assert.Equal("None", q.selectedSkullPieceName);
        Assert.Equal((-1, -1), (q.animationNumber, q.videoNumber));
        Assert.Empty(q.applicableCategories);
    }

    [Fact]
    public void TwoCategoryQuestionWritesItsLine() => Assert.Equal(SutureLine, SutureQuestion().ToString());

    [Theory]
    [InlineData(SutureLine)]
    [InlineData(NewRecordLine)]
    public void ExampleLinesReadBackToTheSameRecord(string line)
    {
        // The host collects the log, so it has to exist before the line is read.
        using var host = new HeadlessHost();
        var expected = line == SutureLine ? SutureQuestion() : new MultiChoiceQuestion();

        var q = Read(line);

        AssertSameRecord(expected, q);
        Assert.Equal(line, q.ToString());
        // The -1 for animation and video is a normal value there and must not be logged, unlike a
        // -1 in a camera vector or as a question number.
        Assert.Empty(host.LogLines);
    }

    /// <summary>
    /// Starts with the bar that closes the last wrong answer, so six bars before it make the seven
    /// that lead up to the camera position.
    /// </summary>
    private const string Tail = "|-2,0.25,-3.4|6.8,31,0|";

    // Each case: the text read into a new record, the field looked at, its value, and the log lines written.
    [Theory]
    [InlineData("||||||" + Tail + "transcross|", "sMode", "Transcross", "")]
    [InlineData("||||||" + Tail + "Transcross|", "sMode", "Transcross", "")]
    [InlineData("||||||" + Tail + "TRANSCROSS|", "sMode", "Transcross", "")]
    [InlineData("||||||" + Tail + "iSoLaTeD|", "sMode", "Isolated", "")]
    [InlineData("||||||" + Tail + "Sideways|", "sMode", "Normal", "")]
    [InlineData("||||||" + Tail + "3|", "sMode", "Normal", "")]
    [InlineData("Sutures_-1_|", "categories", "Sutures=-1", "ERROR : CopyQuestionInfo : Category - Sutures : Question Number == -1")]
    [InlineData("Sutures_many_|", "categories", "Sutures=0", "")]
    [InlineData("Sutures_ +3 _Bones_12_|", "categories", "Sutures=3;Bones=12", "")]
    [InlineData("Sutures_1_Bones_|", "categories", "Sutures=1", "")]
    [InlineData("Sutures_1_Bones|", "categories", "Sutures=1", "")]
    [InlineData("Sutures_1_Sutures_2_|", "categories", "Sutures=1", "")]
    [InlineData("||||||" + Tail + "Animation|abc|", "animationNumber", "0", "")]
    [InlineData("||||||" + Tail + "Animation|-2|", "animationNumber", "-2", "ERROR : CopyQuestionInfo : animationNumber : x == -2")]
    [InlineData("||||||" + Tail + "Animation| 7 |", "animationNumber", "7", "")]
    [InlineData("||||||" + Tail + "Video|1|-2|", "videoNumber", "-2", "ERROR : CopyQuestionInfo : videoNumber : x == -2")]
    [InlineData("||||||" + Tail + "Video|1|x|", "videoNumber", "0", "")]
    [InlineData("|||||||-1,0,-1|", "cameraPos", "-1,0,-1",
        "ERROR : CopyQuestionInfo : Camera Pos : x == -1\nERROR : CopyQuestionInfo : Camera Pos : z == -1")]
    [InlineData("|||||||0,0,0|0,-1,0|", "cameraRot", "0,-1,0", "ERROR : CopyQuestionInfo : Camera Rot : y == -1")]
    [InlineData("||||||| 1.5e2 , -2.5E-3,+7 |", "cameraPos", "150,-0.0025,7", "")]
    [InlineData("|||||||1,2,3,4,5|", "cameraPos", "1,2,3", "")]
    [InlineData("|||||||1,,x|", "cameraPos", "1,0,0", "")]
    [InlineData("|||||||4|", "cameraPos", "4,0,0", "")]
    [InlineData("|Where, exactly?|Here, there|a,b|c|d,e,f|g|", "texts", "Where, exactly?/Here, there/a,b/c/d,e,f/g", "")]
    [InlineData("|Q|A|", "texts", "Q/A////", "")]
    [InlineData("|Q|A|", "cameraPos", "-2,0.25,-3.4", "")]
    [InlineData("|Q|A|w|x|y|z|1,2,3|4,5,6|Exploded|2|3|", "selectedSkullPieceName", "None", "")]
    [InlineData("|Q|A|w|x|y|z|1,2,3|4,5,6|Exploded|2|3|/a/b_c|extra|more|", "selectedSkullPieceName", "/a/b_c", "")]
    [InlineData("|Q|A|w|x|y|z|1,2,3|4,5,6|Exploded|2|3|/a/b|", "videoNumber", "3", "")]
    [InlineData("|Q|A|w|x|y|z|1,2,3|4,5,6|Exploded|2|3|/a/b|", "cameraRot", "4,5,6", "")]
    [InlineData("|Q|A|unfinished", "texts", "Q/A////", "")]
    public void ReaderCases(string text, string field, string expected, string log)
    {
        using var host = new HeadlessHost();

        // A field counts only once its bar is there: "|Q|A|unfinished" gives Q, A and four empty
        // wrong answers. A missing field keeps its default, but a present, unreadable number
        // becomes 0, so "abc" as animation number gives 0 and not -1. An unknown mode, or a digit
        // in its place, gives Normal. A category name without a closed number is dropped, and of
        // two equal names the first wins.
        var q = Read(text);

        // Camera vectors take the first three parts and fill gaps with 0: "1,2,3,4,5" gives 1,2,3
        // and "1,,x" gives 1,0,0. A value that is logged as an error is still stored, as with
        // Sutures=-1.
        Assert.Equal(expected, Field(q, field));
        // Splitting an empty string would give one empty entry, so a case without log lines needs
        // its own empty list.
        Assert.Equal(log.Length == 0 ? [] : log.Split('\n'), host.LogLines);
    }

    [Fact]
    public void EmptyTextLeavesTheRecordAsItWas()
    {
        // Starts from a filled record, because on a new one a reset to the defaults would go
        // unnoticed.
        var q = SutureQuestion();
        q.CopyQuestionInfo("");
        Assert.Equal(SutureLine, q.ToString());
    }

    [Theory]
    [InlineData("Sagittal suture", true)]
    [InlineData("sagittal suture", false)]
    [InlineData("Sagittal suture ", false)]
    [InlineData("Coronal suture", false)]
    [InlineData("", false)]
    public void CorrectAnswerIsAnExactMatch(string entered, bool correct) =>
        Assert.Equal(correct, SutureQuestion().CorrectAnswer(entered));

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void RandomRecordsSurviveTheRoundTripInAnyCulture(string culture)
    {
        // The culture belongs to the thread, which may run other tests afterwards, so the finally
        // block puts it back even when a check fails.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The fixed seed gives the same 200 records on each run, so a failure can be repeated.
            var random = new Random(20240501);
            for (int i = 0; i < 200; i++)
            {
                var original = RandomRecord(random);
                string line = original.ToString();

                var copy = Read(line);

                Assert.Equal(line, copy.ToString());
                AssertSameRecord(original, copy, floatsAsWritten: true);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Makes a record that the format can hold without loss, apart from float digits. The texts
    /// never contain a bar, since it would end the field early.
    /// </summary>
    private static MultiChoiceQuestion RandomRecord(Random random)
    {
        const string textChars = "abcdefghij XYZ,.?-_0123456789éö頭";
        // The same characters without the underscore, which separates name and number in the
        // category field.
        const string nameChars = "abcdefghij XYZ,.?-0123456789éö頭";
        // The upper bound of Next is exclusive, so texts have 0 to 11 characters and empty ones
        // occur.
        string Text(string chars) => new(Enumerable.Range(0, random.Next(0, 12)).Select(_ => chars[random.Next(chars.Length)]).ToArray());
        // Four kinds of number in equal shares: hundredths from -9999.99 to 9999.99, tiny values
        // below 1e-6, large ones up to about 5e11 either way, and arbitrary bit patterns. The last
        // kind can hit infinity or NaN, which are replaced by 1.
        float Float() => random.Next(4) switch
        {
            0 => random.Next(-999999, 1000000) / 100f,
            1 => (float)(random.NextDouble() * 1e-6),
            2 => (float)((random.NextDouble() - 0.5) * 1e12),
            _ => BitConverter.Int32BitsToSingle(random.Next()) is var f && float.IsFinite(f) ? f : 1f,
        };

        var q = new MultiChoiceQuestion
        {
            question = Text(textChars),
            answer = Text(textChars),
            fakeAnswers = [Text(textChars), Text(textChars), Text(textChars), Text(textChars)],
            cameraPos = new Vector3(Float(), Float(), Float()),
            cameraRot = new Vector3(Float(), Float(), Float()),
            sMode = (SkullMode)random.Next(7),
            selectedSkullPieceName = random.Next(2) == 0 ? "None" : "/cranium_overview/" + Text(textChars),
            animationNumber = random.Next(-1, 40),
            videoNumber = random.Next(int.MinValue, int.MaxValue),
        };
        int categories = random.Next(0, 4);
        // The index at the end keeps a name from being empty and makes the names differ in their
        // last character, so TryAdd never meets a duplicate.
        for (int c = 0; c < categories; c++) q.applicableCategories.TryAdd(Text(nameChars) + c, random.Next(-1, 500));
        return q;
    }

    private static void AssertSameRecord(MultiChoiceQuestion expected, MultiChoiceQuestion actual, bool floatsAsWritten = false)
    {
        // Compared as lists, so the order of the categories counts as well as their content.
        Assert.Equal(expected.applicableCategories.ToList(), actual.applicableCategories.ToList());
        Assert.Equal(expected.question, actual.question);
        Assert.Equal(expected.answer, actual.answer);
        Assert.Equal(expected.fakeAnswers, actual.fakeAnswers);
        // A written float has seven digits, so a random value may come back slightly changed. The
        // expected value is then put through the same rounding; the fixed examples need none and
        // are compared exactly.
        Assert.Equal(floatsAsWritten ? AsWritten(expected.cameraPos) : expected.cameraPos, actual.cameraPos);
        Assert.Equal(floatsAsWritten ? AsWritten(expected.cameraRot) : expected.cameraRot, actual.cameraRot);
        Assert.Equal(expected.sMode, actual.sMode);
        Assert.Equal(expected.selectedSkullPieceName, actual.selectedSkullPieceName);
        Assert.Equal(expected.animationNumber, actual.animationNumber);
        Assert.Equal(expected.videoNumber, actual.videoNumber);
    }

    // Floats come back as their seven written digits.
    private static Vector3 AsWritten(Vector3 v)
    {
        // For example, 12345678 is written as 1.234568E+07 and comes back as 12345680.
        static float Seven(float f) => float.Parse(f.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return new Vector3(Seven(v.X), Seven(v.Y), Seven(v.Z));
    }

    /// <summary>
    /// Turns one field into text so that a single theory can check fields of different types. Under
    /// "texts" the six texts are joined by slashes, so "Q/A////" means four empty wrong answers. An
    /// unknown field name throws, which keeps a mistyped case from passing.
    /// </summary>
    private static string Field(MultiChoiceQuestion q, string field)
    {
        static string F(float f) => f.ToString(CultureInfo.InvariantCulture);
        static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
        return field switch
        {
            "sMode" => q.sMode.ToString(),
            "categories" => string.Join(";", q.applicableCategories.Select(p => $"{p.Key}={p.Value}")),
            "animationNumber" => q.animationNumber.ToString(CultureInfo.InvariantCulture),
            "videoNumber" => q.videoNumber.ToString(CultureInfo.InvariantCulture),
            "cameraPos" => V(q.cameraPos),
            "cameraRot" => V(q.cameraRot),
            "selectedSkullPieceName" => q.selectedSkullPieceName,
            "texts" => string.Join("/", [q.question, q.answer, .. q.fakeAnswers]),
            _ => throw new ArgumentException(field),
        };
    }
}
