using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The starter bank the app ships with, taken when neither the server nor this computer has given a bank: a student
/// offline, or whose service is down, with nothing cached, still has a quiz. The set-up panel says so in one line.
/// Any real bank replaces it as soon as one is read, whatever its version, and the editor never publishes it.
/// </summary>
public sealed partial class QuizManager
{
    public const string StarterBankNoteText = "No bank reached: starter questions";

    /// <summary>The set-up panel's line that says the starter bank stands in.</summary>
    public SceneObject? starterBankNote;

    /// <summary>The bank in memory is the shipped starter bank standing in for one that could not be had.</summary>
    public bool onStarterBank;

    /// <summary>With no bank at all in memory (outside the editor), the starter bank stands in for it.</summary>
    private void TakeStarterBankIfNone(string why)
    {
        if (onStarterBank) SetVersionText("Quiz Vers. " + QuestionNumbers.Format(questionsVersion));
        if (adminMode || !NothingToLose()) return;
        Debug.Log("LoadQuestionsOnline : No question bank could be had : " + why + " : taking the starter bank");
        ReplaceBank(StarterBank.Build().ToBankContents());
        onStarterBank = true;
        starterBankNote?.SetActive(true);
        if (adminUI != null) OnBankReloaded();
        SetVersionText("Quiz Vers. " + QuestionNumbers.Format(questionsVersion));
    }

    /// <summary>
    /// The editor's save refuses the starter bank: the server's own bank was never read this visit, and publishing the
    /// starter questions (they carry a high version) could replace it.
    /// </summary>
    public const string StarterBankNotSavedText =
        "Not saved: the server's bank has not been read yet, so these are the starter questions. Come back once the server is reached.";

    /// <summary>A real bank came in: the starter bank and its note go.</summary>
    private void LeaveStarterBank()
    {
        onStarterBank = false;
        starterBankNote?.SetActive(false);
    }
}
