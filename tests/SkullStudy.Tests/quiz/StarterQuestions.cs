namespace SkullStudy.Tests.Quiz;

/// <summary>The starter bank's questions read back from their text form, as the quiz reads them.</summary>
internal static class StarterQuestions
{
    public static List<MultiChoiceQuestion> Of(QuizQuestions bank) => bank.questions.Select(line =>
    {
        var q = new MultiChoiceQuestion();
        q.CopyQuestionInfo(line);
        return q;
    }).ToList();

    public static List<MultiChoiceQuestion> All() => Of(StarterBank.Build());
}
