namespace SkullStudy;

/// <summary>
/// The quiz's side of the saved progress: the component that records each run (<see cref="progressRef"/>) and the
/// review quiz of the questions due today, asked most overdue first and scored in each question's own main category.
/// </summary>
public sealed partial class QuizManager
{
    public QuizProgress? progressRef;

    /// <summary>The questions on screen are the review quiz's (also when it is retaken), not the chosen categories'.</summary>
    public bool reviewRun;

    /// <summary>Starts a quiz of exactly these questions, in this order; nothing happens for none.</summary>
    public void StartReviewQuiz(IReadOnlyList<MultiChoiceQuestion> questions)
    {
        if (questions.Count == 0) return;
        if (loggedOnAsAdmin) adminModeBtn?.SetActive(false);
        helpPanel?.SetActive(false);
        reviewRun = true;
        quizInProgress = true;
        currentQuestionNum = 0;
        submittedAnswers.Clear();
        quizQuestionsWrong.Clear();
        wrongAnswers.Clear();
        quizQuestionsOrdered = questions.ToList();
        quizQuestionsRandomized = questions.ToList();
        setupQuizUI?.SetActive(false);
        duringQuizUI?.SetActive(true);
        DisplayQuestion();
    }

    /// <summary>
    /// The categories a question is scored in: the chosen ones, or in a review quiz (which chose none) all of its own,
    /// so that it counts once in each main category it belongs to.
    /// </summary>
    private IEnumerable<string> ScoringCategories(MultiChoiceQuestion question) =>
        reviewRun ? question.applicableCategories.Keys : selectedContentNames;
}
