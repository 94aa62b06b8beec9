using System.Globalization;
using System.Text;
using SkullStudy.Tests.Catalogue;
using static SkullStudy.MultiChoiceQuestion;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// Every starter question that names a piece shows it: applied in the quiz scene as a quiz applies it, the
/// question's setup must leave a clear share of the piece's surface in the model view, not hidden behind other
/// bones or outside the view.
/// </summary>
[Collection(RegistryStatics.Name)]
public class StarterBankVisibilityTests
{
    /// <summary>
    /// The least share of its sampled surface a question's piece must show. A closed piece shows at most about half
    /// of itself, and a piece on both sides of the skull about a quarter from one side; below this a student sees a
    /// sliver at best.
    /// </summary>
    public const float MinimumShare = PieceVisibility.ClearShare;

    [Fact]
    public void EveryStarterQuestionShowsAClearShareOfItsPiece()
    {
        var questions = StarterQuestions.All().Where(q => q.selectedSkullPieceName != "None").ToList();
        Assert.NotEmpty(questions);
        using var scene = new QuizRunScene();
        var shares = questions.Select(q => (share: Show(scene, q), q)).OrderBy(s => s.share).ToList();

        var poor = shares.Where(s => s.share < MinimumShare).ToList();
        var report = new StringBuilder();
        report.Append(poor.Count).Append(" of ").Append(shares.Count).Append(" questions show less than ")
            .Append(MinimumShare.ToString("P0", CultureInfo.InvariantCulture)).AppendLine(" of their piece; the worst:");
        foreach (var (share, q) in shares.Take(Math.Max(15, poor.Count)))
            report.Append("  ").Append(share.ToString("0.000", CultureInfo.InvariantCulture)).Append("  ").Append(q.sMode)
                .Append(' ').Append(q.cameraRot).Append(' ').Append(q.selectedSkullPieceName).Append("  ").AppendLine(q.question);
        Assert.True(poor.Count == 0, report.ToString());
    }

    /// <summary>
    /// Shows the question as a quiz does and measures the share of its piece that the model camera sees; -1 when
    /// the setup selected nothing. The process-wide quiz flag is left alone (the setup guards its own selection),
    /// so tests of other collections running meanwhile do not see a quiz that is not theirs.
    /// </summary>
    internal static float Show(QuizRunScene scene, MultiChoiceQuestion q)
    {
        var quiz = scene.Quiz;
        quiz.setupQuizUI!.SetActive(false);
        quiz.duringQuizUI!.SetActive(true);
        quiz.quizQuestionsRandomized = [q];
        quiz.currentQuestionNum = 0;
        quiz.DisplayQuestion();
        scene.Host.Step(2);
        var piece = scene.Selection.selectedObj;
        if (piece == null) return -1f;
        return PieceVisibility.VisibleShare(scene.Zoom.rotationCamera!, piece);
    }
}
