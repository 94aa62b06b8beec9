using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The quiz component on the quiz scene's "Canvas". This file holds the quiz run: start, one question at a time
/// with three or five answers, scoring per group, the result bars, review, retake and quit. The bank, the content
/// selection, the model setups and the editor live in the partial files beside it.
/// </summary>
public sealed partial class QuizManager : Component
{
    /// <summary>A quiz or review runs (set on entering the question or review panel, cleared by quitting); selection reads it.</summary>
    public static bool quizInProgress;

    /// <summary>Set by the login for configured admin users; shows the admin-mode button.</summary>
    public static bool loggedOnAsAdmin;

    public bool adminMode;

    /// <summary>The canvas holding the skull menu's "Main Menu" (shown in admin mode only).</summary>
    public SceneObject? gameSceneCanvas;

    /// <summary>Draws the question order and the answer places; seeded from the clock unless a test fixes it.</summary>
    public Random random = new();

    public List<MultiChoiceQuestion> quizQuestionsOrdered = new();
    public List<MultiChoiceQuestion> quizQuestionsRandomized = new();
    public List<MultiChoiceQuestion> quizQuestionsWrong = new();
    public List<string> submittedAnswers = new();
    public List<string> wrongAnswers = new();
    public int currentQuestionNum;

    public SceneObject? quizUI;
    public SceneObject? setupQuizUI;
    public SceneObject? duringQuizUI;
    public SceneObject? reviewQuizUI;
    public SceneObject? endOfQuizUI;
    public SceneObject? retakeWrongQsBtn;
    public SceneObject? reviewWrongQsBtn;
    public SceneObject? adminModeBtn;
    public SceneObject? warningText;
    public SceneObject? helpPanel;

    /// <summary>"Skip this question?": shown by Next while no answer is ticked.</summary>
    public SceneObject? skipPrompt;

    /// <summary>Seconds the result bars take to fill.</summary>
    public float resultBarFillSeconds = 25f;

    public const string NoAnswerText = "Didn't select an answer.";
    public const string NoMatchingQuestionsText = "No questions in the chosen categories";
    public const string NextLabel = "Next";
    public const string FinishQuizLabel = "Finish";
    public const string FinishReviewLabel = "Done";

    private const int StartMaxTextSize = 20;
    private string? warningDefaultText;
    private readonly Routine?[] barFills = new Routine?[4];

    /// <summary>The places of the four result bars as the scene made them: the bars shown take the first ones.</summary>
    private (System.Numerics.Vector2 min, System.Numerics.Vector2 max)[]? resultBarSlots;

    // ---- Start and frame ----

    protected override void Start()
    {
        downloadSafteyCounter = 0;
        if (quizUI == null)
        {
            Debug.Log("Quiz UI reference is null");
            quizUI = Engine.Find("Quiz UI");
        }
        if (adminUI == null)
        {
            Debug.Log("Admin UI reference is null");
            adminUI = Engine.Find("Admin UI");
        }
        FindModelReferences();
        warningDefaultText = TextOf(warningText)?.text;
        if (adminMode && quizUI != null && !loggedOnAsAdmin)
        {
            // The editor is for admins only, however the scene was set up.
            Debug.Log("QuizManager : Start : Not logged on as an admin");
            adminMode = false;
            gameSceneCanvas?.transform.Find("Main Menu")?.sceneObject.SetActive(false);
        }

        if (adminMode)
        {
            if (quizUI != null)
            {
                LoadQuestionsOnline();
                quizUI.SetActive(false);
                AddCategoryUIToggle();
                EditAnswerUIToggle();
                UpdateQuestionsDropdown();
                questionUIOn = true;
                UpdateCategoriesDropdown();
            }
        }
        else if (adminUI != null)
        {
            if (loggedOnAsAdmin) adminModeBtn?.SetActive(true);
            adminUI.SetActive(false);
            ToggleHelpPanel();
            LoadQuestionsOnline();
            ArrangeCategoriesUnderMainCategories();
            SpawnStructureCategories();
        }

        string version = QuestionNumbers.Format(questionsVersion);
        SetVersionText("Quiz Vers. " + version);
        Debug.Log("Question Version is currently: " + version);
    }

    protected override void Update()
    {
        if (updateModelInfoRealTime) UpdateCurrentModelSetupTxt();
        else if (adminMode) RefreshSetupLinesOnModeChange();
    }

    /// <summary>A quiz ends with its scene: selection in the next scene must not stay switched off.</summary>
    protected override void OnDestroy() => quizInProgress = false;

    // ---- Starting ----

    public void StartQuiz()
    {
        if (selectedContentNames.Count == 0)
        {
            if (warningText != null && !warningText.activeSelf) StartRoutine(FlashWarningText(null));
            return;
        }
        // The question panel needs a question: a choice that matches none says so and starts nothing.
        CreateQuestionList();
        if (quizQuestionsOrdered.Count == 0)
        {
            if (warningText != null && !warningText.activeSelf) StartRoutine(FlashWarningText(NoMatchingQuestionsText));
            return;
        }

        if (loggedOnAsAdmin) adminModeBtn?.SetActive(false);
        reviewRun = false;
        quizInProgress = true;
        currentQuestionNum = 0;
        RandomizeQuestions();
        setupQuizUI?.SetActive(false);
        duringQuizUI?.SetActive(true);
        DisplayQuestion();
    }

    /// <summary>Shows the warning for 2 seconds, with another text than its own when one is given.</summary>
    public IEnumerator FlashWarningText(string? message)
    {
        if (warningText == null) yield break;
        var text = TextOf(warningText);
        if (text != null) text.text = message ?? warningDefaultText ?? text.text;
        warningText.SetActive(true);
        yield return new WaitForSeconds(2f);
        warningText.SetActive(false);
        if (text != null && warningDefaultText != null) text.text = warningDefaultText;
    }

    /// <summary>
    /// Every bank question carrying a selected category, per category in selection order, in bank order; a question
    /// in several chosen categories is taken once, where its first chosen category puts it.
    /// </summary>
    public void CreateQuestionList()
    {
        quizQuestionsOrdered.Clear();
        if (selectedContentNames.Count == 0)
        {
            Debug.Log("No content selected! Can't create question list!");
            return;
        }
        if (allQuestions.Count == 0)
        {
            Debug.Log("No questions available! Can't create question list!");
            return;
        }
        var taken = new HashSet<MultiChoiceQuestion>(ReferenceEqualityComparer.Instance);
        foreach (string category in selectedContentNames)
            foreach (var q in allQuestions)
                if (q.applicableCategories.ContainsKey(category) && taken.Add(q)) quizQuestionsOrdered.Add(q);
    }

    /// <summary>A uniformly shuffled copy of the ordered list.</summary>
    public void RandomizeQuestions()
    {
        var working = new List<MultiChoiceQuestion>(quizQuestionsOrdered);
        quizQuestionsRandomized = new List<MultiChoiceQuestion>();
        int n = working.Count;
        for (int i = 0; i < n; i++)
        {
            int index = random.Next(0, working.Count);
            quizQuestionsRandomized.Add(working[index]);
            working.RemoveAt(index);
        }
    }

    // ---- One question ----

    public void DisplayQuestion()
    {
        if (duringQuizUI == null || currentQuestionNum < 0 || currentQuestionNum >= quizQuestionsRandomized.Count) return;
        var q = quizQuestionsRandomized[currentQuestionNum];
        SetChildText(duringQuizUI, "Question Number Txt",
            "Question: " + (currentQuestionNum + 1) + "/" + quizQuestionsRandomized.Count);

        int count = 3;
        foreach (var category in q.applicableCategories.Keys)
            if (sContentUnderPostTest.Contains(category))
            {
                count = 5;
                break;
            }

        var answers = RandomizeAnswers(count, q);
        SetChildText(duringQuizUI, "Question Txt", q.question);

        var shownTexts = new List<Text>();
        for (int i = 1; i <= 5; i++)
        {
            var toggleObj = AnswerObject(i);
            var label = AnswerLabel(i);
            if (i > 3)
            {
                toggleObj?.SetActive(count == 5);
                if (count != 5)
                {
                    if (label != null) label.text = "";
                    continue;
                }
            }
            if (label == null) continue;
            label.text = i - 1 < answers.Count ? answers[i - 1] : "";
            shownTexts.Add(label);
        }

        ResetMaxTextSize(shownTexts);
        StartRoutine(CallStandardizedTextSizes(shownTexts));
        // The same button, in the same place, says where it leads.
        SetButtonLabel(duringQuizUI, "Next Btn", currentQuestionNum == quizQuestionsRandomized.Count - 1 ? FinishQuizLabel : NextLabel);
        UpdateModelSetup();
        progressRef?.QuestionShown(currentQuestionNum);
    }

    /// <summary>The answers in shown order: all four wrong ones with five, two of them with three; the correct one once.</summary>
    public List<string> RandomizeAnswers(int answerCount, MultiChoiceQuestion question)
    {
        var result = new List<string>();
        var remaining = new List<string>(question.fakeAnswers);
        if (answerCount == 5)
        {
            int place = random.Next(0, 5);
            for (int i = 0; i < 5; i++)
            {
                if (i == place)
                {
                    result.Add(question.answer);
                    continue;
                }
                if (remaining.Count == 0) continue;
                int index = random.Next(0, remaining.Count);
                result.Add(remaining[index]);
                remaining.RemoveAt(index);
            }
        }
        else if (answerCount == 3)
        {
            for (int i = 0; i < 3 && remaining.Count > 0; i++)
            {
                int index = random.Next(0, remaining.Count);
                result.Add(remaining[index]);
                remaining.RemoveAt(index);
            }
            if (result.Count > 0) result[random.Next(0, result.Count)] = question.answer;
        }
        if (result.Count == 0) Debug.Log("RandomizeAnswers : Returned empty list");
        return result;
    }

    /// <summary>
    /// The answers are radio buttons: the answer pressed last is the one ticked, and once one is ticked one stays
    /// ticked (pressing it again keeps it). The others are switched without notifying, so no change of theirs comes
    /// back here, however fast the presses follow each other.
    /// </summary>
    public void TurnOffOtherToggles(int toggleNum)
    {
        var pressed = AnswerToggle(toggleNum);
        if (pressed == null) return;
        bool anyOther = false;
        for (int i = 1; i <= 5; i++)
        {
            if (i == toggleNum) continue;
            var t = AnswerToggle(i);
            if (t == null) continue;
            if (pressed.isOn) t.SetIsOnWithoutNotify(false);
            else anyOther |= t.isOn;
        }
        if (!pressed.isOn && !anyOther) pressed.SetIsOnWithoutNotify(true);
        skipPrompt?.SetActive(false);
    }

    /// <summary>
    /// The next question, or the results after the last. With no answer ticked it first asks "Skip this question?";
    /// <see cref="SkipQuestion"/> then goes on.
    /// </summary>
    public void NextQuestion()
    {
        if (currentQuestionNum < quizQuestionsRandomized.Count && !AnyAnswerOn() && skipPrompt != null)
        {
            skipPrompt.SetActive(true);
            return;
        }
        GoToNextQuestion();
    }

    /// <summary>Moves on from a question left unanswered: it is recorded as not answered, and so scored wrong.</summary>
    public void SkipQuestion() => GoToNextQuestion();

    /// <summary>Closes "Skip this question?" and stays on the question.</summary>
    public void CancelSkip() => skipPrompt?.SetActive(false);

    private bool AnyAnswerOn()
    {
        for (int i = 1; i <= 5; i++)
            if (AnswerToggle(i)?.isOn == true) return true;
        return false;
    }

    private void GoToNextQuestion()
    {
        skipPrompt?.SetActive(false);
        currentQuestionNum++;
        UpdateSubmittedAnswersList();
        RefreshAnswerToggles();
        if (currentQuestionNum < quizQuestionsRandomized.Count)
        {
            DisplayQuestion();
            return;
        }
        duringQuizUI?.SetActive(false);
        endOfQuizUI?.SetActive(true);
        CalculateAndDisplayResults();
        progressRef?.RunEnded();
    }

    /// <summary>Records the first answer that is on, or that none was chosen.</summary>
    public void UpdateSubmittedAnswersList()
    {
        for (int i = 1; i <= 5; i++)
        {
            var t = AnswerToggle(i);
            if (t != null && t.isOn)
            {
                submittedAnswers.Add(AnswerLabel(i)?.text ?? "");
                return;
            }
        }
        submittedAnswers.Add(NoAnswerText);
    }

    /// <summary>Every answer unticked for the next question (without notifying: the radio rule would tick one back).</summary>
    public void RefreshAnswerToggles()
    {
        for (int i = 1; i <= 5; i++) AnswerToggle(i)?.SetIsOnWithoutNotify(false);
    }

    // ---- Results ----

    /// <summary>
    /// Scores every asked question once in each group that holds one of its chosen categories; a wrong answer puts
    /// the question once in the wrong list, with the answer given.
    /// </summary>
    public void CalculateAndDisplayResults()
    {
        var groups = GroupLists();
        var totals = new int[4];
        var correct = new int[4];
        var inGroup = new bool[4];
        for (int i = 0; i < quizQuestionsRandomized.Count; i++)
        {
            var q = quizQuestionsRandomized[i];
            string submitted = i < submittedAnswers.Count ? submittedAnswers[i] : NoAnswerText;
            bool right = q.CorrectAnswer(submitted);
            Array.Clear(inGroup);
            foreach (string category in ScoringCategories(q))
            {
                if (!q.applicableCategories.ContainsKey(category)) continue;
                for (int g = 0; g < 4; g++) inGroup[g] |= groups[g].Contains(category);
            }
            for (int g = 0; g < 4; g++)
            {
                if (!inGroup[g]) continue;
                totals[g]++;
                if (right) correct[g]++;
            }
            if (right || quizQuestionsWrong.Contains(q)) continue;
            quizQuestionsWrong.Add(q);
            wrongAnswers.Add(submitted);
        }

        var bars = new SceneObject?[4];
        for (int g = 0; g < 4; g++) bars[g] = endOfQuizUI == null ? null : FindDeep(endOfQuizUI, "Results Bar " + (g + 1));
        resultBarSlots ??= bars.Select(b => b == null ? default : (b.rectTransform.anchorMin, b.rectTransform.anchorMax)).ToArray();
        int slot = 0;
        for (int g = 0; g < 4; g++)
        {
            var bar = bars[g];
            if (bar == null) continue;
            if (totals[g] == 0)
            {
                bar.SetActive(false);
                continue;
            }
            bar.SetActive(true);
            // The bars shown stand together from the top, in group order: no gap where a group had no questions.
            (bar.rectTransform.anchorMin, bar.rectTransform.anchorMax) = resultBarSlots[slot++];
            int score = ScorePercent(correct[g], totals[g]);
            var slider = bar.GetComponent<Slider>();
            // A quick retake must not leave the last results' fill running on the same bar.
            StopRoutine(barFills[g]);
            if (slider != null) barFills[g] = StartRoutine(FillResultBar(slider, score, resultBarFillSeconds));
            var label = bar.transform.childCount > 1 ? bar.transform.GetChild(1).sceneObject.GetComponent<Text>() : null;
            if (label != null) label.text = score + "%";
        }

        bool anyWrong = quizQuestionsWrong.Count > 0;
        retakeWrongQsBtn?.SetActive(anyWrong);
        reviewWrongQsBtn?.SetActive(anyWrong);
    }

    /// <summary>correct ÷ total × 100 in 32-bit floats, halves to the even integer (62.5 gives 62).</summary>
    public static int ScorePercent(int correct, int total)
    {
        float share = (float)correct / total * 100f;
        return (int)MathF.Round(share, MidpointRounding.ToEven);
    }

    /// <summary>Closes in on the score from 0, quickly at first, and reaches it by the end of the duration.</summary>
    public IEnumerator FillResultBar(Slider bar, float endValue, float duration)
    {
        float value = 0f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            value += Math.Clamp(elapsed / duration, 0f, 1f) * (endValue - value);
            bar.value = value;
            elapsed += Time.deltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        yield return null;
    }

    // ---- Review ----

    public void ReviewWrongQuestions()
    {
        quizInProgress = true;
        endOfQuizUI?.SetActive(false);
        currentQuestionNum = 0;
        reviewQuizUI?.SetActive(true);
        DisplayReviewQuestion();
    }

    public void DisplayReviewQuestion()
    {
        if (reviewQuizUI == null || currentQuestionNum < 0 || currentQuestionNum >= quizQuestionsWrong.Count) return;
        var q = quizQuestionsWrong[currentQuestionNum];
        SetChildText(reviewQuizUI, "Question Number Txt",
            "Question: " + (currentQuestionNum + 1) + "/" + quizQuestionsWrong.Count);
        SetChildText(reviewQuizUI, "Question Txt", q.question);
        string yours = currentQuestionNum < wrongAnswers.Count ? wrongAnswers[currentQuestionNum] : NoAnswerText;
        var yourText = SetChildText(reviewQuizUI, "Your Answer Txt", "Your Answer: " + yours);
        var correctText = SetChildText(reviewQuizUI, "Correct Answer Txt", "Correct Answer: " + q.answer);
        var texts = new List<Text>();
        if (yourText != null) texts.Add(yourText);
        if (correctText != null) texts.Add(correctText);
        ResetMaxTextSize(texts);
        StartRoutine(CallStandardizedTextSizes(texts));
        SetButtonLabel(reviewQuizUI, "Next Review Btn", currentQuestionNum == quizQuestionsWrong.Count - 1 ? FinishReviewLabel : NextLabel);
        UpdateModelSetup();
        ShowAboutTheAnswer(q);
    }

    /// <summary>
    /// Under the question, the page of its piece, which the setup has just selected on the model; the piece is then
    /// framed from the question's own angles, which were chosen so that it is in sight, and named on the model.
    /// </summary>
    private void ShowAboutTheAnswer(MultiChoiceQuestion q)
    {
        var about = FindDeep(reviewQuizUI!, AboutTheAnswer.ObjectName)?.GetComponent<AboutTheAnswer>();
        if (about == null) return;
        about.the3vAvudRef ??= the3vAvudRef;
        about.Show(q);
        if (about.shownPage == null || mouseManRef?.selectedObj == null) return;
        mouseManRef.FrameAndPin(about.sceneObject);
    }

    public void NextReviewQuestion()
    {
        currentQuestionNum++;
        if (currentQuestionNum < quizQuestionsWrong.Count)
        {
            DisplayReviewQuestion();
            return;
        }
        reviewQuizUI?.SetActive(false);
        endOfQuizUI?.SetActive(true);
    }

    public void PreviousReviewQuestion()
    {
        currentQuestionNum--;
        if (currentQuestionNum >= 0)
        {
            DisplayReviewQuestion();
            return;
        }
        reviewQuizUI?.SetActive(false);
        endOfQuizUI?.SetActive(true);
    }

    public void ReturnToResultsScreen()
    {
        currentQuestionNum = 0;
        reviewQuizUI?.SetActive(false);
        endOfQuizUI?.SetActive(true);
    }

    // ---- Retake and quit ----

    public void RetakeQuiz()
    {
        quizInProgress = true;
        submittedAnswers.Clear();
        quizQuestionsWrong.Clear();
        wrongAnswers.Clear();
        endOfQuizUI?.SetActive(false);
        currentQuestionNum = 0;
        RandomizeQuestions();
        duringQuizUI?.SetActive(true);
        DisplayQuestion();
    }

    /// <summary>Asks only the wrongly answered questions; a later retake asks this reduced set again.</summary>
    public void RetakeWrongQuestions()
    {
        quizInProgress = true;
        submittedAnswers.Clear();
        wrongAnswers.Clear();
        endOfQuizUI?.SetActive(false);
        currentQuestionNum = 0;
        quizQuestionsOrdered = quizQuestionsWrong;
        RandomizeQuestions();
        duringQuizUI?.SetActive(true);
        DisplayQuestion();
        quizQuestionsWrong = new List<MultiChoiceQuestion>();
    }

    public void QuitQuiz()
    {
        if (loggedOnAsAdmin) adminModeBtn?.SetActive(true);
        submittedAnswers.Clear();
        quizQuestionsWrong.Clear();
        wrongAnswers.Clear();
        endOfQuizUI?.SetActive(false);
        setupQuizUI?.SetActive(true);
        quizInProgress = false;
        zrmRef?.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
        mouseManRef?.ResetSkullCompletely();
        zrmRef?.ResetSkullPositioning();
    }

    /// <summary>Back to the model scene.</summary>
    public void ExitQuizMode() => Engine.Scenes.LoadScene(AppScenes.GameScene);

    public void ToggleHelpPanel()
    {
        if (helpPanel != null) helpPanel.SetActive(!helpPanel.activeSelf);
    }

    // ---- Equal answer sizes ----

    public void ResetMaxTextSize(List<Text> texts)
    {
        foreach (var t in texts) t.resizeTextMaxSize = StartMaxTextSize;
    }

    /// <summary>Waits a frame so the texts are laid out, then draws them all at the size the longest needs.</summary>
    public IEnumerator CallStandardizedTextSizes(List<Text> texts)
    {
        yield return null;
        StandardizeTextSizes(texts);
    }

    public void StandardizeTextSizes(List<Text> texts)
    {
        int smallest = StartMaxTextSize;
        foreach (var t in texts)
            if (!t.sceneObject.destroyed) smallest = Math.Min(smallest, t.bestFitSize);
        foreach (var t in texts) t.resizeTextMaxSize = smallest;
    }

    // ---- Helpers ----

    private SceneObject? AnswerObject(int number) =>
        duringQuizUI == null ? null : FindDeep(duringQuizUI, "Answer " + number);

    private Toggle? AnswerToggle(int number) => AnswerObject(number)?.GetComponent<Toggle>();

    private Text? AnswerLabel(int number)
    {
        var obj = AnswerObject(number);
        return obj != null && obj.transform.childCount > 1 ? obj.transform.GetChild(1).sceneObject.GetComponent<Text>() : null;
    }

    private List<string>[] GroupLists() =>
        [sContentUnderStructures, sContentUnderLandmarks, sContentUnderAnimations, sContentUnderPostTest];

    private static Text? SetChildText(SceneObject parent, string childName, string value)
    {
        var t = TextOf(FindDeep(parent, childName));
        if (t != null) t.text = value;
        return t;
    }

    private static Text? TextOf(SceneObject? obj) => obj?.GetComponent<Text>();

    /// <summary>The label of a button (its child "Text").</summary>
    private static void SetButtonLabel(SceneObject parent, string buttonName, string label)
    {
        var button = FindDeep(parent, buttonName);
        var text = button == null ? null : TextOf(FindDeep(button, "Text"));
        if (text != null) text.text = label;
    }

    /// <summary>The first object of that name below the parent, depth first, hidden ones included.</summary>
    internal static SceneObject? FindDeep(SceneObject parent, string childName)
    {
        foreach (var child in parent.transform.Children)
        {
            var o = child.sceneObject;
            if (o.destroyed) continue;
            if (o.name == childName) return o;
            var found = FindDeep(o, childName);
            if (found != null) return found;
        }
        return null;
    }
}
