using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Quiz;

namespace SkullStudy.Tests.View.Labels;

/// <summary>
/// A question that sets up the model must not tell its answer anywhere but among the choices: no name beside the
/// pointer resting on the asked piece, no pinned label, no info box, no search result. Before a quiz starts the same
/// pointer does name the piece, so the checks below look where a name would show.
/// </summary>
[Collection(RegistryStatics.Name)]
public class QuizAnswerSecrecyTests
{
    /// <summary>A point of the piece the model camera sees first, on no control; null when none is.</summary>
    private static Vector2? PointOn(QuizRunScene scene, SceneObject piece)
    {
        var camera = scene.Zoom.rotationCamera!;
        var events = EventSystem.For(scene.Host.Engine);
        foreach (var sample in PieceVisibility.SurfaceSamples(piece))
        {
            var s = camera.WorldToScreenPoint(sample.point);
            var p = new Vector2(s.X, s.Y);
            if (s.Z <= 0 || !camera.pixelRect.Contains(p.X, p.Y) || events.IsPointerOverGameObject(p)) continue;
            if (Physics.Raycast(camera, new Vector3(p, 0), out var hit) && hit.sceneObject == piece) return p;
        }
        return null;
    }

    /// <summary>Rests the mouse on a point for longer than a hover name waits.</summary>
    private static void RestOn(QuizRunScene scene, Vector2 p)
    {
        scene.Host.MoveMouse(p.X + 20, p.Y + 20);
        scene.Host.Step();
        scene.Host.MoveMouse(p.X, p.Y);
        scene.Host.StepSeconds(1.2f);
    }

    /// <summary>Every text on screen that holds <paramref name="words"/>, outside the answer choices.</summary>
    private static List<string> ShownOutsideTheChoices(QuizRunScene scene, string words)
    {
        var choices = Enumerable.Range(1, 5).Select(i => scene.Child(scene.Quiz.duringQuizUI!, "Answer " + i)).ToList();
        return scene.Host.Engine.FindAllComponents<Text>()
            .Where(t => t.sceneObject.activeInHierarchy && t.text.Contains(words, StringComparison.OrdinalIgnoreCase))
            .Where(t => !choices.Any(c => Within(t.transform, c.transform)))
            .Select(t => t.sceneObject.name + ": " + t.text)
            .ToList();
    }

    private static bool Within(Transform? t, Transform ancestor)
    {
        for (; t != null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a teacher who picked the first question's piece and searched its answer in the editor
    public void NoQuestionNamesItsAnswerOutsideTheChoicesWhileThePointerRestsOnItsPiece(bool throughTheEditor)
    {
        var questions = StarterQuestions.All().Where(q => q.selectedSkullPieceName != "None").Take(16).ToList();
        var categories = questions.SelectMany(q => q.applicableCategories.Keys).Distinct().ToList();
        using var scene = new QuizRunScene(admin: throughTheEditor);
        scene.UseBank(categories, questions.ToArray());
        scene.Quiz.helpPanel!.SetActive(false);
        var labels = PieceLabels.For(scene.Host.Engine)!;
        var menu = scene.Host.Engine.Find("Canvas")!.GetComponent<InGameMenuManager>()!;
        var infoBox = scene.Child(scene.Host.Engine.Find("Canvas")!, "Info Box");

        // Before the quiz, resting on a piece names it: the hover is there to be kept out of the questions.
        var first = scene.Host.Engine.FindByPath(questions[0].selectedSkullPieceName)!;
        var before = PointOn(scene, first) ?? PointOn(scene, scene.Host.Engine.Find("frontal_bone")!);
        Assert.NotNull(before);
        RestOn(scene, before!.Value);
        Assert.NotNull(labels.hovered);

        if (throughTheEditor)
        {
            scene.Quiz.EnterAdminMode();
            scene.Host.Step();
            scene.Selection.FindAndSelectObj(questions[0].selectedSkullPieceName);
            menu.ToggleSearchBar();
            menu.searchBar!.GetComponent<InputField>()!.text = questions[0].answer;
            menu.SearchForAllObjsContaining();
            scene.Host.Step(2);
            Assert.True(infoBox.activeInHierarchy && labels.PinnedText != "", "the editor names its choice");
            scene.Quiz.ExitAdminMode();
            scene.Host.Step();
        }

        foreach (string c in categories) scene.Quiz.UpdateQuizContentSelection(true, c);
        scene.Click(scene.Quiz.setupQuizUI!, "Start Btn");
        Assert.True(QuizManager.quizInProgress);

        int restedOnPiece = 0;
        for (int i = 0; i < scene.Quiz.quizQuestionsRandomized.Count; i++)
        {
            var q = scene.Quiz.quizQuestionsRandomized[i];
            var piece = scene.Selection.selectedObj;
            Assert.NotNull(piece);
            if (PointOn(scene, piece!) is { } p)
            {
                restedOnPiece++;
                RestOn(scene, p);
                scene.Host.Click(p.X, p.Y, 1); // a right-click on it selects nothing during a quiz
                RestOn(scene, p);
            }
            Assert.Null(labels.hovered);
            Assert.Equal("", labels.PinnedText);
            Assert.False(infoBox.activeInHierarchy, "the info box shows during question " + q.question);
            Assert.Empty(ShownOutsideTheChoices(scene, q.answer));
            scene.Choose(correct: i % 2 == 0);
            scene.Click(scene.Quiz.duringQuizUI!, "Next Btn");
        }
        Assert.True(restedOnPiece >= questions.Count / 2, $"the pointer found only {restedOnPiece} asked pieces");
    }
}
