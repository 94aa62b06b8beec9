/*
 * Pins which parts of a question's stored text decide its id, so progress saved under an id stays
 * valid when the question bank changes. The theory compares the id of one fixed line with the id
 * of a changed line. The fact then ties the two ways of getting an id together and fixes the hash
 * behind them. A change to the hashed text or the length of the id would part new ids from the
 * ones already stored.
 */
namespace SkullStudy.Tests.Progress;

public class QuestionIdTests
{
    /// <summary>
    /// The reference question; every theory case differs from it in one or more fields.
    /// </summary>
    private const string Line =
        "Structures Vault_2_Landmarks Sutures_0_|Which suture joins the two parietal bones?|Sagittal suture|Coronal suture|Lambdoidal suture|Squamous suture|Metopic suture|-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|";

    /// <summary>
    /// Runs of white space count as one space and ends are trimmed, as the third case shows with
    /// its double space and trailing space. Letter case does count: "which" for "Which" in the last
    /// case gives another id.
    /// </summary>
    [Theory]
    // A new bank version renumbers the categories, files the question elsewhere, changes the setup or a wrong answer.
    [InlineData("Structures Vault_7_|Which suture joins the two parietal bones?|Sagittal suture|Coronal suture|Lambdoidal suture|Squamous suture|Metopic suture|-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|", true)]
    [InlineData("Post Test Skull_0_|Which suture joins the two parietal bones?|Sagittal suture|Frontal suture|Lambdoidal suture|Squamous suture|Metopic suture|0,0,-4|10,200,0|Isolated|-1|-1|/cranium_overview/x|", true)]
    [InlineData("|Which suture joins  the two parietal bones? |Sagittal suture|||||-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|", true)]
    // Another question or another right answer is another question.
    [InlineData("Structures Vault_2_|Which suture joins the two frontal bones?|Sagittal suture|Coronal suture|Lambdoidal suture|Squamous suture|Metopic suture|-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|", false)]
    [InlineData("Structures Vault_2_|Which suture joins the two parietal bones?|Metopic suture|Coronal suture|Lambdoidal suture|Squamous suture|Sagittal suture|-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|", false)]
    [InlineData("Structures Vault_2_|which suture joins the two parietal bones?|Sagittal suture|Coronal suture|Lambdoidal suture|Squamous suture|Metopic suture|-2,0.25,-3.4|6.8,31,0|Normal|-1|-1|None|", false)]
    public void TheIdFollowsTheQuestionAndItsAnswerThroughNewBankVersions(string other, bool same)
    {
        string id = QuestionId.OfTextForm(Line);
        Assert.True(QuestionId.IsWellFormed(id), id);
        Assert.Equal(same, id == QuestionId.OfTextForm(other));
    }

    [Fact]
    public void TheRecordAndItsTextFormGiveOneId()
    {
        var q = new MultiChoiceQuestion();
        q.CopyQuestionInfo(Line);
        Assert.Equal(QuestionId.OfTextForm(q.ToString()), QuestionId.Of(q));
        // The first 64 bits of SHA-256("Which suture joins the two parietal bones?|Sagittal suture").
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes("Which suture joins the two parietal bones?|Sagittal suture")))[..16], QuestionId.Of(q));
    }
}
