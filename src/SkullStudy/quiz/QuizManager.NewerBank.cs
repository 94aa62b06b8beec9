using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// A newer bank on the server while the editor is open. It never replaces the bank being edited by itself: the
/// editor offers it ("A newer bank is on the server: load it, your changes are lost, or keep editing"), and only
/// the admin's choice loads it.
/// </summary>
public sealed partial class QuizManager
{
    public const string NewerBankTitle = "A newer bank is on the server";

    /// <summary>The offer, shown over the editor; its children "Newer Bank Txt", "Load Newer Bank Btn", "Keep Editing Btn".</summary>
    public SceneObject? newerBankPrompt;

    /// <summary>The version the open offer is about (0 while none is open).</summary>
    public float offeredVersion;

    /// <summary>A bank never loaded and still empty: a download takes its place even in the editor.</summary>
    private bool NothingToLose() => questionsVersion == 0f && allCategories.Count == 0 && allQuestions.Count == 0;

    private void OfferNewerBank(float version)
    {
        if (version <= versionToPassOver)
        {
            Debug.Log("LoadQuestionsOnline : Keeping the bank being edited over version " + QuestionNumbers.Format(version));
            return;
        }
        offeredVersion = version;
        Debug.Log("LoadQuestionsOnline : Version " + QuestionNumbers.Format(version) + " is on the server; the bank being edited is kept until the admin chooses");
        if (newerBankPrompt == null) return;
        var text = FindDeep(newerBankPrompt, "Newer Bank Txt")?.GetComponent<Text>();
        if (text != null)
            text.text = "Version " + QuestionNumbers.Format(version) + " is on the server; you are editing version " +
                        QuestionNumbers.Format(questionsVersion) + ". Loading it replaces everything you changed since.";
        newerBankPrompt.SetActive(true);
    }

    /// <summary>"Load it": the server's bank (in the cache file since the download) replaces the one being edited.</summary>
    public void LoadNewerBank()
    {
        newerBankPrompt?.SetActive(false);
        try
        {
            if (!BankFiles.TryRead(BankFiles.CachePath(Engine), out var bank, out string error))
            {
                ShowUploadStatus("The server's bank could not be read: " + error, uploadFailedColor);
                return;
            }
            TakeBank(bank!);
            offeredVersion = 0f;
            ShowUploadStatus("Loaded version " + QuestionNumbers.Format(questionsVersion) + " from the server.", uploadDoneColor);
        }
        catch (Exception ex)
        {
            ShowUploadStatus("The server's bank could not be read: " + ex.Message, uploadFailedColor);
        }
    }

    /// <summary>"Keep editing": the edits stay, and the next save goes above the offered version.</summary>
    public void KeepEditing()
    {
        newerBankPrompt?.SetActive(false);
        versionToPassOver = MathF.Max(versionToPassOver, offeredVersion);
        offeredVersion = 0f;
    }

    /// <summary>Replaces the bank in memory; an open editor shows the new one at once.</summary>
    private void TakeBank(BankContents bank)
    {
        ReplaceBank(bank);
        SetVersionText("Quiz Vers. " + QuestionNumbers.Format(questionsVersion));
        if (!adminMode) return;
        CloseRemoveCategoryPrompt();
        UpdateCategoriesDropdown();
        UpdateQuestionsDropdown();
        RefreshOpenQuestionInput();
    }
}
