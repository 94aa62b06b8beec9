/*
 * Plays a whole quiz with wrong answers and checks the review that follows, where a card tells
 * about the piece each question was about. Reviewing drives the real buttons from setup to review
 * and hands back the scene with the first wrong question open. One test then walks through the
 * review and compares card, selection, camera and name label with the question. The other checks
 * that a question about an animation gets no card.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using static SkullStudy.MultiChoiceQuestion;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class never runs at the same
/// time as the others that share the name.
/// </summary>
[Collection(RegistryStatics.Name)]
public class AboutTheAnswerTests
{
    private const string Cat = "Structures Test";

    /// <summary>
    /// Mode and piece path are set together because the review has to find the piece on the model
    /// that the mode shows.
    /// </summary>
    private static MultiChoiceQuestion Asking(string text, SkullMode mode, string path)
    {
        var q = QuizRunScene.Question(text, Cat);
        q.sMode = mode;
        q.selectedSkullPieceName = path;
        return q;
    }

    /// <summary>Both questions answered wrong, then the review opened on the first of them.</summary>
    private static QuizRunScene Reviewing(params MultiChoiceQuestion[] questions)
    {
        // The scene is passed on open; the caller owns it and disposes it with using.
        var scene = new QuizRunScene();
        scene.UseBank([Cat], questions);
        scene.Quiz.helpPanel!.SetActive(false);
        scene.Quiz.UpdateQuizContentSelection(true, Cat);
        scene.Click(scene.Quiz.setupQuizUI!, "Start Btn");
        // One round per question, so the quiz must hold exactly the questions passed in. They
        // share the one chosen category, and after the last Next click the end screen has to be up
        // for the Review click to work.
        for (int i = 0; i < questions.Length; i++)
        {
            scene.Choose(correct: false);
            scene.Click(scene.Quiz.duringQuizUI!, "Next Btn");
        }
        scene.Click(scene.Quiz.endOfQuizUI!, "Review Wrong Btn");
        return scene;
    }

    [Fact]
    public void AWrongAnswerIsReviewedWithThePageOfItsPieceSelectedOnTheModel()
    {
        const string bone = "/cranium_overview/individual_bones/facial_bones/ethmoid/crista_galli";
        const string sacrum = "/cranium_overview/sacrum/promontory";
        using var scene = Reviewing(Asking("Ethmoid", SkullMode.Normal, bone), Asking("Sacrum", SkullMode.Sacrum, sacrum));
        var review = scene.Quiz.reviewQuizUI!;

        // The loop variable only counts the rounds. The question on screen is looked up through
        // currentQuestionNum, which the Next Review click at the end of each round moves on.
        foreach (var _ in scene.Quiz.quizQuestionsWrong)
        {
            var q = scene.Quiz.quizQuestionsWrong[scene.Quiz.currentQuestionNum];
            var card = scene.Child(review, AboutTheAnswer.ObjectName);
            Assert.True(card.activeInHierarchy, q.question);
            Assert.Equal(AboutTheAnswer.HeadingText, scene.TextOf(card, "Caption"));
            var page = card.GetComponent<AboutTheAnswer>()!.shownPage!;
            Assert.Equal(page.myName, scene.TextOf(card, "Name Txt"));
            Assert.Equal(PageTexts.InfoText(page), scene.TextOf(card, "Info Txt"));
            Assert.StartsWith("Latin: ", scene.TextOf(card, "Info Txt"));
            Assert.Equal(q.selectedSkullPieceName, The3VAvud.GetObjsHierarchyPath(scene.Selection.selectedObj!));
            // The page on the card must be the very object the model lookup gives for the selected
            // piece, not another page with the same text.
            Assert.Same(page, scene.Host.Engine.FindComponent<The3VAvud>()!.FindExactModelInfo(scene.Selection.selectedObj!)!.modelInfo);
            // Framed: the camera turns about the piece, from the question's own angles.
            Assert.Equal(scene.Selection.selectedObj!.GetComponent<MeshRenderer>()!.worldBounds.center, scene.Zoom.orbitPivot);
            // The angles are compared to three decimals, which leaves room for float rounding.
            Assert.Equal(q.cameraRot.X, scene.Zoom.rotationXAxis, 3);
            Assert.Equal(q.cameraRot.Y, scene.Zoom.rotationYAxis, 3);
            // Named on the model too: the piece is pinned with its name while its card is up.
            var labels = PieceLabels.For(scene.Host.Engine)!;
            // The label is read only after a frame has run, and the same goes for the check after
            // the loop.
            scene.Host.Step();
            Assert.Same(scene.Selection.selectedObj, labels.pinned);
            Assert.Equal(InfoBoxText.NameOf(scene.Selection.selectedObj!, scene.Host.Engine.FindComponent<The3VAvud>()), labels.PinnedText);
            Assert.True(InGameMenuManager.FindBelow(scene.Host.Engine.Find("Canvas")!, "Pin Label")!.activeInHierarchy);
            scene.Click(review, "Next Review Btn");
        }
        // The review over, the name on the model goes with its card.
        scene.Host.Step();
        Assert.Null(PieceLabels.For(scene.Host.Engine)!.pinned);
        // The names are sorted, so the check holds in whatever order the wrong questions were
        // reviewed. PageOf finds the page from the path alone, with the review already over.
        Assert.Equal(["Crista Galli", "Promontory"], scene.Quiz.quizQuestionsWrong
            .Select(q => scene.Child(review, AboutTheAnswer.ObjectName).GetComponent<AboutTheAnswer>()!.PageOf(q.selectedSkullPieceName)!.myName)
            .Order());
    }

    [Fact]
    public void AQuestionWithoutAPieceReviewsWithoutTheCard()
    {
        var animation = QuizRunScene.Question("Animation", Cat);
        animation.sMode = SkullMode.Animation;
        animation.animationNumber = 1;
        using var scene = Reviewing(animation);
        // activeSelf shows that the card itself is switched off, not just hidden by a parent. The
        // answer text, active in the hierarchy, proves that the review is open all the same.
        Assert.False(scene.Child(scene.Quiz.reviewQuizUI!, AboutTheAnswer.ObjectName).activeSelf);
        Assert.True(scene.Child(scene.Quiz.reviewQuizUI!, "Correct Answer Txt").activeInHierarchy);
    }
}
