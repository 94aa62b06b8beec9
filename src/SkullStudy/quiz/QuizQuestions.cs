using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The record a question bank file holds: its version, the categories and each question in its text form.</summary>
public class QuizQuestions
{
    public float versionNumber;
    public List<string> categories;
    public List<string> questions;

    public QuizQuestions()
    {
        categories = new List<string>();
        questions = new List<string>();
    }

    public BankContents ToBankContents() => new(versionNumber, categories.ToArray(), questions.ToArray());

    public static QuizQuestions FromBankContents(BankContents bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        return new QuizQuestions
        {
            versionNumber = bank.versionNumber,
            categories = new List<string>(bank.categories),
            questions = new List<string>(bank.questions),
        };
    }
}
