/*
 * Covers the bank record: a new one is empty, and a filled one comes back unchanged after being
 * written to bytes and read again.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Quiz;

public class QuizQuestionsTests
{
    [Fact]
    public void NewBankRecordIsEmpty()
    {
        var bank = new QuizQuestions();
        Assert.Equal(0f, bank.versionNumber);
        Assert.Empty(bank.categories);
        Assert.Empty(bank.questions);
    }

    [Fact]
    public void BankOfQuestionsSurvivesTheBankFile()
    {
        var question = new MultiChoiceQuestion { question = "Which bone?", answer = "Occipital" };
        question.applicableCategories.Add("Bones", 0);
        var bank = new QuizQuestions { versionNumber = 1.1f };
        bank.categories.AddRange(["Bones", "Sutures"]);
        // Questions travel as strings. The second one is left at its defaults, so blank fields
        // have to survive the trip as well.
        bank.questions.AddRange([question.ToString(), new MultiChoiceQuestion().ToString()]);

        byte[] bytes = BankStream.Write(bank.ToBankContents());
        Assert.True(BankStream.TryRead(bytes, out var contents, out string error), error);
        var back = QuizQuestions.FromBankContents(contents!);

        Assert.Equal(1.1f, back.versionNumber);
        Assert.Equal(bank.categories, back.categories);
        Assert.Equal(bank.questions, back.questions);
        // The stored string must also parse back into a question that writes the same string
        // again.
        var read = new MultiChoiceQuestion();
        read.CopyQuestionInfo(back.questions[0]);
        Assert.Equal(question.ToString(), read.ToString());
    }
}
