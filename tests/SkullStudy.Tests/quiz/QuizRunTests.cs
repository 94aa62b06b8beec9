/*
 * Plays whole quizzes in the real scene, from choosing categories through answering, skipping and
 * scoring to the review, the retakes and quitting. Most tests get a running quiz from Started,
 * which fills the bank, chooses categories and presses Start; AnswerAll then carries it to the
 * results panel. Buttons are mostly pressed by clicks at their place on screen, so a control that
 * is hidden fails the test. The questions are asked in shuffled order, so the tests sort the texts
 * before comparing them or look up which question is current.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// The scene sets static fields such as quizInProgress and loggedOnAsAdmin. Sharing one collection
/// keeps these tests from running in parallel with others that use the same statics.
/// </summary>
[Collection(RegistryStatics.Name)]
public class QuizRunTests
{
    /// <summary>
    /// The start of a category's name decides its group. Vault and Base are scored together on the
    /// first results bar, Sutures on the second, and a question in Post shows five answers instead
    /// of three.
    /// </summary>
    private const string Vault = "Structures Vault";
    private const string Base = "Structures Base";
    private const string Sutures = "Landmarks Sutures";
    private const string Post = "Post Test Skull";

    /// <summary>
    /// Returns a scene standing on the first question. The categories are chosen through the
    /// manager and not by clicking their toggles, while Start is really clicked. The caller owns
    /// the scene and has to dispose of it.
    /// </summary>
    private static QuizRunScene Started(string[] chosen, params MultiChoiceQuestion[] questions)
    {
        var scene = new QuizRunScene();
        scene.UseBank([Vault, Base, Sutures, Post], questions);
        scene.Quiz.helpPanel!.SetActive(false);
        foreach (string c in chosen) scene.Quiz.UpdateQuizContentSelection(true, c);
        scene.Click(scene.Quiz.setupQuizUI!, "Start Btn");
        return scene;
    }

    /// <summary>Answers every question, the first <paramref name="correct"/> of them right, and presses Next each time.</summary>
    private static void AnswerAll(QuizRunScene scene, int correct)
    {
        // Choose ticks an answer each time, so Next never stops at the skip prompt, and the Next
        // of the last question opens the results. With 3 questions and 2 correct, questions 0 and
        // 1 are answered right and question 2 wrong.
        int n = scene.Quiz.quizQuestionsRandomized.Count;
        for (int i = 0; i < n; i++)
        {
            scene.Choose(i < correct);
            scene.Click(scene.Quiz.duringQuizUI!, "Next Btn");
        }
    }

    [Fact]
    public void TheSceneStartsOnTheSetUpPanel()
    {
        using var scene = new QuizRunScene();
        // Errors inside the scene are looked for in the host's log, so a script that failed during
        // the start is noticed here even if nothing was thrown to the test.
        Assert.DoesNotContain(scene.Host.LogLines, l => l.Contains("Exception:") || l.Contains(": NullReference"));
        Assert.True(scene.Quiz.setupQuizUI!.activeInHierarchy);
        Assert.False(scene.Quiz.duringQuizUI!.activeSelf);
        Assert.False(scene.Quiz.adminUI!.activeSelf);
        Assert.False(scene.Quiz.adminModeBtn!.activeSelf);
        Assert.True(scene.Quiz.helpPanel!.activeSelf);
        Assert.Contains("Question Version is currently: 0", scene.Host.LogLines);
        // The model's view takes the left half of the screen and nine tenths of its height; the
        // rest is left to the panels.
        Assert.Equal(new Rect(0, 0, 0.5f, 0.9f), scene.Camera.GetComponent<Camera>()!.rect);
    }

    [Fact]
    public void EachMatchingQuestionIsAskedOnceHoweverManyChosenCategoriesHoldIt()
    {
        using var scene = Started([Vault, Base],
            QuizRunScene.Question("Q1", Vault), QuizRunScene.Question("Q2", Vault, Base),
            QuizRunScene.Question("Q3", Sutures), QuizRunScene.Question("Q4", Base));

        Assert.True(QuizManager.quizInProgress);
        Assert.False(scene.Quiz.setupQuizUI!.activeSelf);
        // Q2 lies in both chosen categories but appears once, and Q3 is left out because Sutures
        // was not chosen. The ordered list keeps the order of the bank; the shuffled one is sorted
        // before it is compared.
        Assert.Equal(["Q1", "Q2", "Q4"], scene.Quiz.quizQuestionsOrdered.Select(q => q.question));
        Assert.Equal(["Q1", "Q2", "Q4"], scene.Quiz.quizQuestionsRandomized.Select(q => q.question).Order());
        Assert.Equal("Question: 1/3", scene.TextOf(scene.Quiz.duringQuizUI!, "Question Number Txt"));
        Assert.Equal(scene.Quiz.quizQuestionsRandomized[0].question, scene.TextOf(scene.Quiz.duringQuizUI!, "Question Txt"));
    }

    [Theory]
    [InlineData(Vault, 3)]
    [InlineData(Post, 5)]
    public void PostTestQuestionsShowFiveAnswersAndTheOthersThree(string category, int shown)
    {
        // Question supplies four wrong answers. Three shown answers are the right one and two of
        // those four; five shown answers use all four.
        var q = QuizRunScene.Question("Q", category);
        using var scene = Started([category], q);

        var texts = Enumerable.Range(1, shown).Select(scene.AnswerText).ToList();
        Assert.Single(texts, t => t == q.answer);
        Assert.All(texts.Where(t => t != q.answer), t => Assert.Contains(t, q.fakeAnswers));
        // No text may appear twice, which would happen if the same wrong answer were drawn for two
        // places.
        Assert.Equal(shown, texts.Distinct().Count());
        for (int i = 4; i <= 5; i++)
            Assert.Equal(shown == 5, scene.Child(scene.Quiz.duringQuizUI!, "Answer " + i).activeSelf);
        // One size for all answers: the one the longest needs.
        scene.Host.Step(2);
        var sizes = Enumerable.Range(1, shown)
            .Select(i => scene.Child(scene.Quiz.duringQuizUI!, "Answer " + i).transform.GetChild(1).sceneObject.GetComponent<Text>()!.resizeTextMaxSize)
            .Distinct();
        Assert.Single(sizes);
    }

    /// <summary>Presses in the same frame, in following frames and a moment apart: the last press wins every time.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    public void AnswersAreRadioButtonsTheLastPressWins(float secondsBetween)
    {
        using var scene = Started([Post], QuizRunScene.Question("Q", Post));
        Assert.False(scene.Quiz.helpPanel!.activeInHierarchy);
        var during = scene.Quiz.duringQuizUI!;
        scene.Click(during, "Answer 3");
        scene.Host.StepSeconds(secondsBetween);
        scene.Click(during, "Answer 2");
        Assert.Equal([false, true, false, false, false], Enumerable.Range(1, 5).Select(i => scene.Answer(i).isOn));

        // Pressing the ticked answer again keeps it: once one is ticked, one stays ticked.
        scene.Click(during, "Answer 2");
        Assert.True(scene.Answer(2).isOn);
        scene.Click(during, "Answer 5");
        Assert.Equal([false, false, false, false, true], Enumerable.Range(1, 5).Select(i => scene.Answer(i).isOn));

        // Read before Next is pressed, since this is the only question and Next leaves it for the
        // results.
        string chosen = scene.AnswerText(5);
        scene.Click(during, "Next Btn");
        Assert.Equal([chosen], scene.Quiz.submittedAnswers);
    }

    [Fact]
    public void NextWithNothingTickedAsksToSkipAndOnlySkipMovesOn()
    {
        using var scene = Started([Vault], QuizRunScene.Question("Q1", Vault), QuizRunScene.Question("Q2", Vault));
        var during = scene.Quiz.duringQuizUI!;
        var prompt = scene.Quiz.skipPrompt!;
        Assert.Equal("Next", scene.TextOf(scene.Child(during, "Next Btn"), "Text"));

        scene.Click(during, "Next Btn");
        Assert.True(prompt.activeSelf);
        Assert.Equal("Skip this question?", scene.TextOf(prompt, "Skip Title Txt"));
        // Opening the prompt must not record anything yet. An entry made here would be followed by
        // a second one for the same question when it is finally skipped or answered.
        Assert.Empty(scene.Quiz.submittedAnswers);

        // Back to the question; Next asks again, and Skip records it as not answered.
        scene.Click(prompt, "Back To Question Btn");
        Assert.False(prompt.activeSelf);
        Assert.Equal(0, scene.Quiz.currentQuestionNum);
        scene.Click(scene.Quiz.duringQuizUI!, "Next Btn");
        scene.Click(prompt, "Skip Btn");
        Assert.False(prompt.activeSelf);
        // A skipped question still adds an entry, so the submitted answers stay in step with the
        // questions asked.
        Assert.Equal([QuizManager.NoAnswerText], scene.Quiz.submittedAnswers);
        Assert.Equal("Question: 2/2", scene.TextOf(during, "Question Number Txt"));
        Assert.Equal("Finish", scene.TextOf(scene.Child(during, "Next Btn"), "Text"));

        scene.Choose(correct: true);
        scene.Click(during, "Next Btn");
        Assert.False(prompt.activeSelf);
        Assert.True(scene.Quiz.endOfQuizUI!.activeSelf);
    }

    [Fact]
    public void TheQuizAndTheReviewKeepNextInOnePlaceAndLeavingTheReviewFarFromIt()
    {
        using var scene = new QuizRunScene();
        var next = UILayout.GetScreenRect(scene.Child(scene.Quiz.duringQuizUI!, "Next Btn").rectTransform);
        var reviewNext = UILayout.GetScreenRect(scene.Child(scene.Quiz.reviewQuizUI!, "Next Review Btn").rectTransform);
        var back = UILayout.GetScreenRect(scene.Child(scene.Quiz.reviewQuizUI!, "Back To Results Btn").rectTransform);
        var previous = UILayout.GetScreenRect(scene.Child(scene.Quiz.reviewQuizUI!, "Previous Review Btn").rectTransform);

        Assert.Equal(next, reviewNext);
        // Compares the edges from left to right: the button that leaves the review ends before
        // Previous begins, and Previous ends before Next begins. A user pressing Next repeatedly
        // therefore cannot leave the review by a small slip.
        Assert.True(back.xMax < previous.x && previous.xMax < reviewNext.x, $"{back} {previous} {reviewNext}");
    }

    /// <summary>
    /// 2 of 3 is 66.67 and shows as 67. 5 of 8 is exactly 62.5, which goes to the even 62 where
    /// rounding halves up would give 63.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "67%")]
    [InlineData(8, 5, "62%")]
    [InlineData(2, 0, "0%")]
    public void ScoresRoundHalvesToEven(int asked, int correct, string label)
    {
        var questions = Enumerable.Range(1, asked).Select(i => QuizRunScene.Question("Q" + i, Vault)).ToArray();
        using var scene = Started([Vault], questions);

        AnswerAll(scene, correct);

        var end = scene.Quiz.endOfQuizUI!;
        Assert.True(end.activeSelf);
        var bar = scene.Child(end, "Results Bar 1");
        Assert.Equal(label, bar.transform.GetChild(1).sceneObject.GetComponent<Text>()!.text);
        // All the questions are in Vault, so only the structures group has a score and the other
        // bars stay hidden.
        for (int i = 2; i <= 4; i++) Assert.False(scene.Child(end, "Results Bar " + i).activeSelf);
        Assert.Equal(asked - correct, scene.Quiz.quizQuestionsWrong.Count);
        Assert.Equal(asked > correct, scene.Quiz.reviewWrongQsBtn!.activeSelf);

        // The bar starts low and closes in on the score over 25 seconds.
        var slider = bar.GetComponent<Slider>()!;
        // The label is the rounded score, so the last check allows a difference of 0.5: for 5 of 8
        // the bar may end at 62 or at 62.5. The two waits add up to 26 seconds, just past the 25
        // the bar takes.
        float score = float.Parse(label.TrimEnd('%'));
        scene.Host.StepSeconds(5f);
        Assert.InRange(slider.value, 0f, score);
        scene.Host.StepSeconds(21f);
        Assert.Equal(score, slider.value, 0.5f);
    }

    [Fact]
    public void TheBarsShownStandTogetherFromTheTopWhateverGroupsTheQuizHad()
    {
        using var scene = Started([Sutures], QuizRunScene.Question("Suture", Sutures));
        AnswerAll(scene, 0);
        var end = scene.Quiz.endOfQuizUI!;
        var first = scene.Child(end, "Results Bar 1").rectTransform;
        var landmarks = scene.Child(end, "Results Bar 2");
        // Landmarks alone: its bar takes the top place, where structures stand when they are scored.
        Assert.True(landmarks.activeSelf);
        // The first bar is hidden here but keeps its anchors, so they can serve as the measure of
        // the top place.
        Assert.Equal((first.anchorMin, first.anchorMax), (landmarks.rectTransform.anchorMin, landmarks.rectTransform.anchorMax));
    }

    [Fact]
    public void AQuestionInTwoChosenCategoriesIsScoredOncePerGroupAndListedWrongOnce()
    {
        // "Both" lies twice in the structures group and must count once there. "Across" lies in
        // structures and in landmarks and counts once in each. That makes two scored questions per
        // group out of three asked.
        using var scene = Started([Vault, Base, Sutures],
            QuizRunScene.Question("Both", Vault, Base), QuizRunScene.Question("Across", Base, Sutures),
            QuizRunScene.Question("Suture", Sutures));
        Assert.Equal(3, scene.Quiz.quizQuestionsRandomized.Count);
        for (int i = 0; i < 3; i++)
        {
            scene.Click(scene.Quiz.duringQuizUI!, "Next Btn");
            scene.Click(scene.Quiz.skipPrompt!, "Skip Btn");
        }

        // The wording is spelled out here instead of taken from the manager's constant, so a
        // change to the text a student sees makes this test fail.
        Assert.All(scene.Quiz.submittedAnswers, a => Assert.Equal("Didn't select an answer.", a));
        Assert.Equal(["Across", "Both", "Suture"], scene.Quiz.quizQuestionsWrong.Select(q => q.question).Order());
        Assert.Equal(3, scene.Quiz.wrongAnswers.Count);
        Assert.Equal("0%", scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 1").transform.GetChild(1).sceneObject.GetComponent<Text>()!.text);
        Assert.True(scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 2").activeSelf);

        // The retake of the wrong ones asks each once, and a right answer to "Both" counts once in its group.
        scene.Click(scene.Quiz.endOfQuizUI!, "Retake Wrong Btn");
        Assert.Equal(["Across", "Both", "Suture"], scene.Quiz.quizQuestionsRandomized.Select(q => q.question).Order());
        for (int i = 0; i < 3; i++)
        {
            // The retake is shuffled again, so the question to answer correctly is found by its
            // text and not by its position.
            scene.Choose(scene.Quiz.quizQuestionsRandomized[i].question == "Both");
            scene.Click(scene.Quiz.duringQuizUI!, "Next Btn");
        }
        // Structures: "Both" right, "Across" wrong; landmarks: "Across" and "Suture" wrong.
        Assert.Equal("50%", scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 1").transform.GetChild(1).sceneObject.GetComponent<Text>()!.text);
        // Both groups scored: landmarks stand right below structures.
        Assert.True(scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 2").rectTransform.anchorMax.Y <=
                    scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 1").rectTransform.anchorMin.Y);
        Assert.Equal("0%", scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 2").transform.GetChild(1).sceneObject.GetComponent<Text>()!.text);
        Assert.Equal(["Across", "Suture"], scene.Quiz.quizQuestionsWrong.Select(q => q.question).Order());
    }

    [Fact]
    public void ReviewShowsTheWrongAnswersAndPreviousFromTheFirstGoesBack()
    {
        using var scene = Started([Vault], QuizRunScene.Question("Q1", Vault), QuizRunScene.Question("Q2", Vault));
        AnswerAll(scene, 0);

        scene.Click(scene.Quiz.endOfQuizUI!, "Review Wrong Btn");
        var review = scene.Quiz.reviewQuizUI!;
        Assert.True(review.activeSelf);
        Assert.False(scene.Quiz.endOfQuizUI!.activeSelf);
        var first = scene.Quiz.quizQuestionsWrong[0];
        Assert.Equal("Question: 1/2", scene.TextOf(review, "Question Number Txt"));
        Assert.Equal(first.question, scene.TextOf(review, "Question Txt"));
        // The two lists run side by side: the entry at an index in wrongAnswers is what was
        // submitted for the question at that index in quizQuestionsWrong.
        Assert.Equal("Your Answer: " + scene.Quiz.wrongAnswers[0], scene.TextOf(review, "Your Answer Txt"));
        Assert.Equal("Correct Answer: " + first.answer, scene.TextOf(review, "Correct Answer Txt"));

        scene.Click(review, "Next Review Btn");
        Assert.Equal("Question: 2/2", scene.TextOf(review, "Question Number Txt"));
        scene.Click(review, "Previous Review Btn");
        // The first press returned to question 1. This one has nothing before it, so it closes the
        // review and shows the results again, with the quiz still in progress.
        scene.Click(review, "Previous Review Btn");
        Assert.False(review.activeSelf);
        Assert.True(scene.Quiz.endOfQuizUI!.activeSelf);
        Assert.True(QuizManager.quizInProgress);
    }

    [Fact]
    public void RetakingTheWrongQuestionsAsksTheReducedSetAgainOnRetake()
    {
        using var scene = Started([Vault], QuizRunScene.Question("Q1", Vault), QuizRunScene.Question("Q2", Vault),
            QuizRunScene.Question("Q3", Vault));
        AnswerAll(scene, 2);
        // Which question came last depends on the shuffle, so the one answered wrong is read from
        // the list.
        string wrong = scene.Quiz.quizQuestionsWrong.Single().question;

        scene.Click(scene.Quiz.endOfQuizUI!, "Retake Wrong Btn");
        Assert.Equal([wrong], scene.Quiz.quizQuestionsRandomized.Select(q => q.question));
        Assert.Equal("Question: 1/1", scene.TextOf(scene.Quiz.duringQuizUI!, "Question Number Txt"));
        Assert.Empty(scene.Quiz.quizQuestionsWrong);
        AnswerAll(scene, 1);
        Assert.Equal("100%", scene.Child(scene.Quiz.endOfQuizUI!, "Results Bar 1").transform.GetChild(1).sceneObject.GetComponent<Text>()!.text);
        Assert.False(scene.Quiz.retakeWrongQsBtn!.activeSelf);

        scene.Click(scene.Quiz.endOfQuizUI!, "Retake Btn");
        // Retake repeats the set that was asked last, which is now the single wrong question and
        // not the three the quiz began with.
        Assert.Equal([wrong], scene.Quiz.quizQuestionsRandomized.Select(q => q.question));
        Assert.Empty(scene.Quiz.submittedAnswers);
    }

    [Fact]
    public void QuitPutsTheModelBackAndReturnsToTheSetUpPanel()
    {
        // The question asks for the sacrum and a view of its own, so that each value checked after
        // quitting differs from what the quiz had set.
        var q = QuizRunScene.Question("Q", Vault);
        q.sMode = MultiChoiceQuestion.SkullMode.Sacrum;
        q.cameraRot = new System.Numerics.Vector3(20, -40, 0);
        q.cameraPos = new System.Numerics.Vector3(0, 0, -3f);
        using var scene = Started([Vault], q);
        Assert.False(scene.Zoom.skullActive);
        AnswerAll(scene, 1);

        scene.Click(scene.Quiz.endOfQuizUI!, "Quit Btn");

        Assert.False(QuizManager.quizInProgress);
        Assert.True(scene.Quiz.setupQuizUI!.activeSelf);
        Assert.False(scene.Quiz.endOfQuizUI!.activeSelf);
        Assert.True(scene.Zoom.skullActive);
        Assert.False(scene.Zoom.sacrumActive);
        Assert.Null(scene.Selection.selectedObj);
        // Zoom -4.2 and yaw 31 belong to the start view; the question had moved them to -3 and
        // -40.
        Assert.Equal(-4.2f, scene.Zoom.zoomSlider!.value);
        Assert.Equal(31f, scene.Zoom.rotationYAxis);
        Assert.Empty(scene.Quiz.submittedAnswers);
    }

    [Fact]
    public void StartWithoutAChoiceFlashesTheWarningForTwoSeconds()
    {
        using var scene = new QuizRunScene();
        scene.UseBank([Vault], QuizRunScene.Question("Q", Vault));
        scene.Quiz.StartQuiz();

        var warning = scene.Quiz.warningText!;
        Assert.True(warning.activeSelf);
        Assert.Equal("Choose at least one category first", warning.GetComponent<Text>()!.text);
        scene.Host.StepSeconds(1.5f);
        Assert.True(warning.activeSelf);
        // 1.5 and 0.6 seconds add up to 2.1, just past the two seconds the warning stays up.
        scene.Host.StepSeconds(0.6f);
        Assert.False(warning.activeSelf);
        Assert.False(QuizManager.quizInProgress);
        Assert.True(scene.Quiz.setupQuizUI!.activeSelf);
    }

    [Fact]
    public void StartWithChoicesThatMatchNoQuestionSaysSoAndDoesNotStart()
    {
        using var scene = new QuizRunScene();
        scene.UseBank([Vault, Base], QuizRunScene.Question("Q", Vault));
        // Base exists in the bank but no question carries it, so a choice has been made and yet
        // the quiz would be empty.
        scene.Quiz.UpdateQuizContentSelection(true, Base);

        scene.Quiz.StartQuiz();

        Assert.Equal("No questions in the chosen categories", scene.Quiz.warningText!.GetComponent<Text>()!.text);
        Assert.True(scene.Quiz.warningText.activeSelf);
        Assert.False(QuizManager.quizInProgress);
        Assert.False(scene.Quiz.duringQuizUI!.activeSelf);
        scene.Host.StepSeconds(2.1f);
        Assert.False(scene.Quiz.warningText.activeSelf);
        // The other warning's text is put back once this one disappears, so the next start without
        // a choice shows the right message.
        Assert.Equal("Choose at least one category first", scene.Quiz.warningText.GetComponent<Text>()!.text);
    }

    [Fact]
    public void ExitQuizModeLoadsTheModelSceneWithSelectionBackOn()
    {
        using var scene = new QuizRunScene();
        scene.Quiz.helpPanel!.SetActive(false);
        // Set by hand, without starting a quiz, so that the check at the end can see the exit
        // clear it.
        QuizManager.quizInProgress = true;
        scene.Click(scene.Quiz.setupQuizUI!, "Exit Quiz Btn");
        Assert.Equal(AppScenes.GameScene, scene.Host.Engine.Scenes.activeSceneName);
        Assert.False(QuizManager.quizInProgress);
    }
}
