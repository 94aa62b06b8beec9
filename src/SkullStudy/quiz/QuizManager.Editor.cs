/*
 * Drives the admin's editing screen for the question bank: the handlers change allCategories and
 * allQuestions in memory, then refill the dropdowns and fields that show them. Most edits run the
 * same way: read the field, test the text, refuse with a reason or clear the old refusal, change
 * the bank, refresh the controls. The current category and question are not stored but worked out
 * from the dropdown positions on demand, so the dropdowns must be refilled after the bank changes
 * and in the order category, question, answer. Public flags record which inputs are open, and
 * several toggles simply flip them, so flags and visible objects have to change together.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The admin question editor: categories (add, rename, remove), questions (add, change, remove, choose their
/// categories) and answers, all on the bank in memory; the save button writes and uploads it.
/// </summary>
/// <remarks>
/// The editor refuses texts that the bank's line form cannot carry ("|" anywhere, "_" in a category name), empty
/// category names and duplicate ones, so an edit can never garble the bank it is saved into. Every refusal is shown
/// beside the field that caused it (and logged).
/// </remarks>
public sealed partial class QuizManager
{
    public const string QcsToggleTemplatePath = "Prefabs/QCS Toggle Prefab";
    /// <summary>
    /// Serves two ways: AddQuestion stores it as the real answer of a new question, and
    /// UpdateAnswersDropdown shows it for an answer that is empty.
    /// </summary>
    public const string NewQuestionAnswer = "Enter Correct Answer Here";

    /// <summary>
    /// True means the category field is open. It starts true so that the first AddCategoryUIToggle
    /// closes the field; CloseInputsForEntry puts it back to true for the same reason.
    /// </summary>
    public bool categoryUIOn = true;
    public bool editingCategory;
    public bool questionUIOn;
    /// <summary>
    /// True while either the question field or the categories view is open. Code that needs to tell
    /// them apart must test editQuestionCategoryMode first.
    /// </summary>
    public bool qEditUIOn;
    public bool addQuestionMode;
    public bool editQuestionMode;
    public bool removeQuestionMode;
    public bool editQuestionCategoryMode;
    public bool answerUIOn = true;
    public bool editAnswerUIOn = true;

    public SceneObject? categoryDropdown;
    public SceneObject? categoryInputfield;
    public SceneObject? submitCategoryBtn;
    public SceneObject? cancelCategoryBtn;
    public SceneObject? questionDropdown;
    public SceneObject? questionInputfield;
    public SceneObject? submitQuestionsBtn;
    public SceneObject? cancelQuestionBtn;
    public SceneObject? questionCategoriesScrollview;
    public SceneObject? answerDropdown;
    public SceneObject? answerInputfield;
    public SceneObject? editAnswersBtn;
    public SceneObject? submitAnswersBtn;

    /// <summary>The labels beside the three fields where a refusal tells why.</summary>
    public SceneObject? categoryRefusalTxt;
    public SceneObject? questionRefusalTxt;
    public SceneObject? answerRefusalTxt;
    public Color refusalColor = Color.red;

    private FieldRefusal? categoryRefusal;
    private FieldRefusal? questionRefusal;
    private FieldRefusal? answerRefusal;

    /// <summary>
    /// Built on first use. The lambdas read the scene references and the colour when they are
    /// called, so values assigned after construction still count.
    /// </summary>
    private FieldRefusal CategoryRefusal => categoryRefusal ??= new FieldRefusal(() => categoryInputfield, () => categoryRefusalTxt, () => refusalColor);
    private FieldRefusal QuestionRefusal => questionRefusal ??= new FieldRefusal(() => questionInputfield, () => questionRefusalTxt, () => refusalColor);
    private FieldRefusal AnswerRefusal => answerRefusal ??= new FieldRefusal(() => answerInputfield, () => answerRefusalTxt, () => refusalColor);

    /// <summary>Why the last category, question or answer edit was refused; none once it went through or was cancelled.</summary>
    public string? CategoryRefusalReason => categoryRefusal?.Reason;
    /// <summary>
    /// Reads the backing field rather than the creating property, so asking for the reason builds
    /// nothing and gives null before the first use.
    /// </summary>
    public string? QuestionRefusalReason => questionRefusal?.Reason;
    public string? AnswerRefusalReason => answerRefusal?.Reason;

    /// <summary>
    /// Vertical anchors of the category dropdown as fractions of its parent's height: low while the
    /// name field is open, high while it is closed.
    /// </summary>
    private const float CategoryDropdownLow = 0.2f;
    private const float CategoryDropdownHigh = 0.65f;

    // ---- Entering and leaving ----

    /// <summary>Opens the editor; only for a user logged on as an admin.</summary>
    public void EnterAdminMode()
    {
        if (!loggedOnAsAdmin)
        {
            Debug.Log("QuizManager : EnterAdminMode : Not logged on as an admin");
            return;
        }
        adminMode = true;
        FindPanels();
        adminUI?.SetActive(true);
        quizUI?.SetActive(false);
        MainMenuOfCanvas()?.SetActive(true);
        zrmRef?.EnterAdminMode();
        // Must come before the two toggles below. They flip or branch on the flags, and with
        // categoryUIOn and editAnswerUIOn both put back to true they are certain to close their
        // inputs instead of opening them.
        CloseInputsForEntry();
        ShowUploadStatusForEntry();
        AddCategoryUIToggle();
        EditAnswerUIToggle();
        UpdateQuestionsDropdown();
        questionUIOn = true;
        // Comes last because it has the final say on questionUIOn: true when there are categories,
        // false when there are none.
        UpdateCategoriesDropdown();
    }

    public void ExitAdminMode()
    {
        adminMode = false;
        CloseRemoveCategoryPrompt();
        newerBankPrompt?.SetActive(false);
        ClearRefusals();
        PutUploadStatusAway();
        // A category renamed or removed in the editor is no longer a choice.
        selectedContentNames.RemoveAll(name => !allCategories.Contains(name));
        FindPanels();
        adminUI?.SetActive(false);
        quizUI?.SetActive(true);
        MainMenuOfCanvas()?.SetActive(false);
        // The editor's search would otherwise stay over the model in the quiz, where nothing can close it.
        if (menuManRef?.searchBar?.activeSelf == true) menuManRef.ToggleSearchBar();
        zrmRef?.ExitAdminMode();
        ArrangeCategoriesUnderMainCategories();
        SpawnStructureCategories();
        zrmRef?.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
        zrmRef?.ResetSkullPositioning();
    }

    /// <summary>
    /// Every entry starts with the inputs closed: the flags are put back to the state in which the entry's own
    /// toggles close the category input and the answer field, and an open question input or view is closed.
    /// </summary>
    private void CloseInputsForEntry()
    {
        ClearRefusals();
        categoryUIOn = true;
        editingCategory = false;
        editAnswerUIOn = true;
        // The categories view also sets qEditUIOn, so it is tested first; otherwise it would be
        // taken for an open question field and stay on the screen.
        if (editQuestionCategoryMode) questionCategoriesScrollview?.SetActive(false);
        else if (qEditUIOn) QuestionInputFieldToggle();
        qEditUIOn = false;
        editQuestionCategoryMode = false;
        SetQuestionMode(QuestionMode.None);
    }

    /// <summary>
    /// Looks a panel up by name when its reference is empty. Both entering and leaving call it
    /// first, and a panel that is still not found stays null, which is why the callers use
    /// null-conditional calls.
    /// </summary>
    private void FindPanels()
    {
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
    }

    private SceneObject? MainMenuOfCanvas() => gameSceneCanvas?.transform.Find("Main Menu")?.sceneObject;

    // ---- Categories ----

    public void AddCategoryUIToggle()
    {
        if (!categoryUIOn)
        {
            SetCategoryInput(true);
            editingCategory = false;
            return;
        }
        SetCategoryInput(false);
        editingCategory = false;
    }

    /// <summary>
    /// Has three outcomes: a closed field opens with the chosen name, a field open for adding
    /// switches to renaming, and a field already renaming closes and is emptied. With no categories
    /// the first two do nothing, as there is no name to load.
    /// </summary>
    public void EditCategoryUIToggle()
    {
        if (!categoryUIOn)
        {
            if (allCategories.Count == 0) return;
            SetCategoryInput(true);
            editingCategory = true;
            SetField(categoryInputfield, ChosenCategory() ?? "");
            return;
        }
        if (!editingCategory)
        {
            if (allCategories.Count == 0) return;
            editingCategory = true;
            SetField(categoryInputfield, ChosenCategory() ?? "");
            return;
        }
        SetCategoryInput(false);
        editingCategory = false;
        SetField(categoryInputfield, "");
    }

    public void CancelCategoryBtn()
    {
        SetField(categoryInputfield, "");
        CategoryRefusal.Clear();
        if (!categoryUIOn) return;
        SetCategoryInput(false);
        editingCategory = false;
    }

    public void SubmitCategoryBtn()
    {
        if (!categoryUIOn) return;
        if (editingCategory) EditCategory();
        else AddCategory();
    }

    /// <summary>Shows or hides the category field with its two buttons and moves the dropdown out of their way.</summary>
    private void SetCategoryInput(bool open)
    {
        if (!open) CategoryRefusal.Clear();
        categoryUIOn = open;
        categoryInputfield?.SetActive(open);
        submitCategoryBtn?.SetActive(open);
        cancelCategoryBtn?.SetActive(open);
        if (categoryDropdown == null) return;
        var rect = categoryDropdown.rectTransform;
        float y = open ? CategoryDropdownLow : CategoryDropdownHigh;
        // Both vertical anchors get the same y, so the dropdown moves as a whole; the horizontal
        // anchors are kept.
        rect.anchorMin = new Vector2(rect.anchorMin.X, y);
        rect.anchorMax = new Vector2(rect.anchorMax.X, y);
    }

    public void AddCategory()
    {
        string name = FieldText(categoryInputfield);
        if (!CategoryNameAllowed(name, "AddCategory")) return;
        CategoryRefusal.Clear();
        // The name is stored as typed, with any spaces around it. The dropdown keeps its place, so
        // the new category is added at the end without being chosen, unless it is the first one.
        allCategories.Add(name);
        UpdateCategoriesDropdown();
        SetField(categoryInputfield, "");
    }

    public void EditCategory()
    {
        string? oldName = ChosenCategory();
        if (oldName == null) return;
        string newName = FieldText(categoryInputfield);
        if (newName == oldName)
        {
            RefuseCategory("EditCategory", "That is already its name: type the new one.");
            return;
        }
        if (!CategoryNameAllowed(newName, "EditCategory")) return;
        CategoryRefusal.Clear();
        // The questions refer to a category by its name, so they are renamed along with the list;
        // changing only one would leave them in a category that no longer exists. The entry is
        // replaced at its own index, so the dropdown still chooses the same category afterwards.
        UpdateAllQuestionsCategories(oldName, newName, false);
        allCategories[ChosenCategoryIndex()] = newName;
        UpdateCategoriesDropdown();
        UpdateQuestionsDropdown();
    }

    /// <summary>
    /// Blank is judged on the trimmed name, but the other tests use the name as typed. The
    /// duplicate test is exact: "Jaw" and "jaw" count as two categories.
    /// </summary>
    private bool CategoryNameAllowed(string name, string operation)
    {
        string? reason = null;
        if (name.Trim().Length == 0) reason = "A category needs a name.";
        else if (name.Contains('_') || name.Contains('|')) reason = "A category name cannot hold \"_\" or \"|\".";
        else if (allCategories.Contains(name)) reason = "\"" + name + "\" already exists.";
        if (reason == null) return true;
        RefuseCategory(operation, reason);
        return false;
    }

    private void RefuseCategory(string operation, string reason)
    {
        Debug.Log("QuizManager : " + operation + " : " + reason);
        CategoryRefusal.Show(reason);
    }

    private void ClearRefusals()
    {
        CategoryRefusal.Clear();
        QuestionRefusal.Clear();
        AnswerRefusal.Clear();
    }

    /// <summary>A change of an editor field's text: its refusal has been read and is taken away.</summary>
    public void OnEditorFieldChanged(SceneObject field)
    {
        if (field == categoryInputfield) CategoryRefusal.Clear();
        else if (field == questionInputfield) QuestionRefusal.Clear();
        else if (field == answerInputfield) AnswerRefusal.Clear();
    }

    /// <summary>Renames (or with <paramref name="removed"/> takes off) a category in every question carrying it.</summary>
    public void UpdateAllQuestionsCategories(string oldName, string newName, bool removed)
    {
        foreach (var q in allQuestions)
        {
            if (!q.applicableCategories.Remove(oldName)) continue;
            // The count is taken before this question gets the new name, so renaming a category
            // carried by three questions to an unused name numbers them 0, 1 and 2 in bank order.
            if (!removed) q.applicableCategories.TryAdd(newName, DetermineQuestionsNumberInCategory(newName));
        }
    }

    /// <summary>
    /// Refills the category dropdown only. A caller whose change affects the questions shown must
    /// also call UpdateQuestionsDropdown, as EditCategory does.
    /// </summary>
    public void UpdateCategoriesDropdown()
    {
        var dd = DropdownOf(categoryDropdown);
        if (allCategories.Count > 0)
        {
            SetOptions(dd, allCategories);
            questionUIOn = true;
        }
        else
        {
            SetOptions(dd, ["No Categories"]);
            // Makes UpdateQuestionInputField leave the question field untouched while there is no
            // category to pick a question from.
            questionUIOn = false;
        }
    }

    private int ChosenCategoryIndex() => DropdownOf(categoryDropdown)?.value ?? 0;

    /// <summary>The category the category dropdown chooses; none when there are no categories.</summary>
    public string? ChosenCategory()
    {
        int i = ChosenCategoryIndex();
        // The range test also covers the "No Categories" entry: the dropdown then stands at 0
        // while the list is empty, so the result is null and not an invalid access.
        return i >= 0 && i < allCategories.Count ? allCategories[i] : null;
    }

    // ---- Questions ----

    public void UpdateQuestionsDropdown()
    {
        var dd = DropdownOf(questionDropdown);
        if (allQuestions.Count == 0)
        {
            SetOptions(dd, ["No Questions"]);
            if (answerUIOn) AnswerUIToggle();
            DefaultModelSetupTxt();
            return;
        }
        string? category = ChosenCategory();
        if (category != null && DetermineIfCategoryHasQuestions(category))
        {
            SetOptions(dd, QuestionsIn(category).Select(q => q.question).ToList());
            // SetOptions would keep the old position, which belonged to another list; the first
            // question is chosen instead. Every refill that finds questions therefore moves the
            // choice to the first one, also after an edit.
            dd?.SetValueWithoutNotify(0);
            if (!answerUIOn) AnswerUIToggle();
            UpdateAnswersDropdown();
            UpdateModelSetup();
        }
        else
        {
            SetOptions(dd, ["No Questions"]);
            if (answerUIOn) AnswerUIToggle();
            DefaultModelSetupTxt();
        }
        questionUIOn = true;
    }

    /// <summary>The category dropdown chose another category: its questions, and the open input or view follow.</summary>
    public void OnCategoryChosen()
    {
        UpdateQuestionsDropdown();
        RefreshOpenQuestionInput();
    }

    /// <summary>The question dropdown chose another question: its answers, its setup, and the open input or view follow.</summary>
    public void OnQuestionChosen()
    {
        UpdateAnswersDropdown();
        UpdateModelSetup();
        RefreshOpenQuestionInput();
    }

    /// <summary>The open field or categories view always shows the question a submit would change.</summary>
    private void RefreshOpenQuestionInput()
    {
        if (editQuestionCategoryMode) UpdateQuestionCategoriesScrollview();
        else if (qEditUIOn) UpdateQuestionInputField();
    }

    /// <summary>
    /// Flips the question field and its two buttons without touching the mode. Callers pair it with
    /// SetQuestionMode so that a closed field has mode None.
    /// </summary>
    public void QuestionInputFieldToggle()
    {
        bool show = !qEditUIOn;
        if (!show) QuestionRefusal.Clear();
        questionInputfield?.SetActive(show);
        submitQuestionsBtn?.SetActive(show);
        cancelQuestionBtn?.SetActive(show);
        qEditUIOn = !qEditUIOn;
    }

    public void AddQuestionUIToggle() => QuestionModeToggle(QuestionMode.Add);

    public void EditQuestionUIToggle() => QuestionModeToggle(QuestionMode.Edit);

    public void RemoveQuestionUIToggle() => QuestionModeToggle(QuestionMode.Remove);

    private enum QuestionMode
    {
        None,
        Add,
        Edit,
        Remove,
    }

    /// <summary>
    /// Derives the mode from the three public flags. If more than one were set, Add would win over
    /// Edit, and Edit over Remove; SetQuestionMode sets at most one.
    /// </summary>
    private QuestionMode CurrentQuestionMode =>
        addQuestionMode ? QuestionMode.Add : editQuestionMode ? QuestionMode.Edit : removeQuestionMode ? QuestionMode.Remove : QuestionMode.None;

    private void SetQuestionMode(QuestionMode mode)
    {
        addQuestionMode = mode == QuestionMode.Add;
        editQuestionMode = mode == QuestionMode.Edit;
        removeQuestionMode = mode == QuestionMode.Remove;
    }

    /// <summary>
    /// Pressing the active mode's button closes the field, while another mode's button keeps it
    /// open and reloads its text. For example, Edit, Remove, Remove opens the field, changes it to
    /// the removal prompt, then closes it.
    /// </summary>
    private void QuestionModeToggle(QuestionMode mode)
    {
        // The categories view holds qEditUIOn true, so without this return the code below would
        // set a mode for a field that is not showing.
        if (editQuestionCategoryMode) return;
        if (!qEditUIOn)
        {
            QuestionInputFieldToggle();
            SetQuestionMode(mode);
            UpdateQuestionInputField();
            return;
        }
        if (CurrentQuestionMode == mode)
        {
            QuestionInputFieldToggle();
            SetQuestionMode(QuestionMode.None);
            return;
        }
        SetQuestionMode(mode);
        UpdateQuestionInputField();
    }

    public void UpdateQuestionInputField()
    {
        if (!questionUIOn) return;
        switch (CurrentQuestionMode)
        {
            case QuestionMode.Add:
                SetField(questionInputfield, "");
                break;
            case QuestionMode.Edit:
                SetField(questionInputfield, DetermineCurrentQuestion().question);
                break;
            case QuestionMode.Remove:
                // This text is only a prompt. RemoveQuestion goes by the dropdowns and does not
                // read the field, so typing here does not change what is removed.
                SetField(questionInputfield, "REMOVE QUESTION?: " + DetermineCurrentQuestion().question);
                break;
        }
    }

    public void SubmitQuestionBtn()
    {
        switch (CurrentQuestionMode)
        {
            case QuestionMode.Add:
                AddQuestion();
                break;
            case QuestionMode.Edit:
                EditQuestion();
                break;
            case QuestionMode.Remove:
                RemoveQuestion();
                break;
        }
    }

    /// <summary>
    /// Expects the field to be open, because the toggle flips its state whatever it is.
    /// </summary>
    public void CancelQuestionBtn()
    {
        SetField(questionInputfield, "");
        QuestionRefusal.Clear();
        QuestionInputFieldToggle();
        SetQuestionMode(QuestionMode.None);
    }

    public void AddQuestion()
    {
        string text = FieldText(questionInputfield);
        if (!TextAllowed(text, "AddQuestion", QuestionRefusal, "Type the question first.")) return;
        string? category = ChosenCategory();
        if (category == null)
        {
            Refuse(QuestionRefusal, "AddQuestion", "Add a category first: a question belongs to one.");
            return;
        }
        QuestionRefusal.Clear();
        var q = new MultiChoiceQuestion
        {
            question = text,
            answer = NewQuestionAnswer,
            fakeAnswers = ["Fake Answer 1", "Fake Answer 2", "Fake Answer 3", "Fake Answer 4"],
        };
        // The number is how many questions carried the category before this one, as it is not yet
        // in the bank: with two there already, the new question gets 2.
        q.applicableCategories.Add(category, DetermineQuestionsNumberInCategory(category));
        allQuestions.Add(q);
        UpdateQuestionsDropdown();
        SetField(questionInputfield, "");
    }

    public void EditQuestion()
    {
        string text = FieldText(questionInputfield);
        if (!TextAllowed(text, "EditQuestion", QuestionRefusal, "Type the new text of the question first.")) return;
        // Without a match DetermineCurrentQuestion gives a fresh record, and the new text would be
        // lost without a word. This check turns that case into a visible refusal.
        if (!HasCurrentQuestion())
        {
            Refuse(QuestionRefusal, "EditQuestion", "Choose a question to change first.");
            return;
        }
        QuestionRefusal.Clear();
        DetermineCurrentQuestion().question = text;
        UpdateQuestionsDropdown();
        // The refill above went back to the first question, so the field is reloaded to show the
        // question that the next submit would change.
        if (editQuestionMode) UpdateQuestionInputField();
    }

    public void RemoveQuestion()
    {
        if (!HasCurrentQuestion())
        {
            Refuse(QuestionRefusal, "RemoveQuestion", "There is no question here to remove.");
            return;
        }
        QuestionRefusal.Clear();
        allQuestions.Remove(DetermineCurrentQuestion());
        UpdateQuestionsDropdown();
        // The field must name the question a second press would remove.
        if (removeQuestionMode) UpdateQuestionInputField();
    }

    /// <summary>A text the bank can carry: not empty, no "|". Otherwise the refusal is shown beside its field.</summary>
    private static bool TextAllowed(string text, string operation, FieldRefusal refusal, string whenEmpty)
    {
        if (text.Trim().Length == 0) return Refuse(refusal, operation, whenEmpty);
        if (text.Contains('|')) return Refuse(refusal, operation, "A text cannot hold \"|\".");
        return true;
    }

    /// <summary>
    /// Always returns false, so a test can log, show the reason and fail in one return statement.
    /// </summary>
    private static bool Refuse(FieldRefusal refusal, string operation, string reason)
    {
        Debug.Log("QuizManager : " + operation + " : " + reason);
        refusal.Show(reason);
        return false;
    }

    /// <summary>The question dropdown names a bank question (not "No Questions").</summary>
    private bool HasCurrentQuestion()
    {
        string? category = ChosenCategory();
        return category != null && DetermineIfCategoryHasQuestions(category);
    }

    /// <summary>
    /// Keeps bank order. UpdateQuestionsDropdown fills its options from this same sequence, which
    /// is what lets DetermineCurrentQuestion use a dropdown position as an index into it.
    /// </summary>
    private IEnumerable<MultiChoiceQuestion> QuestionsIn(string category) =>
        allQuestions.Where(q => q.applicableCategories.ContainsKey(category));

    public int DetermineQuestionsNumberInCategory(string category) => QuestionsIn(category).Count();

    public bool DetermineIfCategoryHasQuestions(string category) => QuestionsIn(category).Any();

    /// <summary>
    /// The bank question the editor works on: the one the question dropdown chooses under the chosen category.
    /// None matching gives a new record, so changes to it reach no bank question.
    /// </summary>
    public MultiChoiceQuestion DetermineCurrentQuestion()
    {
        string? category = ChosenCategory();
        var dd = DropdownOf(questionDropdown);
        if (category != null && dd != null && dd.options.Count > 0)
        {
            // Position and text must both agree because the bank can change while the dropdown
            // still shows the old list. If it shows A, B, C with B chosen and A has since left the
            // category, position 1 is now C; the texts differ, so the search by text below finds
            // B.
            int index = Math.Clamp(dd.value, 0, dd.options.Count - 1);
            string chosen = dd.options[index].text;
            var inCategory = QuestionsIn(category).ToList();
            // Its place in the list tells two questions of the same text apart.
            if (index < inCategory.Count && inCategory[index].question == chosen) return inCategory[index];
            var byText = inCategory.FirstOrDefault(q => q.question == chosen);
            if (byText != null) return byText;
        }
        Debug.Log("Couldn't find the current question!");
        return new MultiChoiceQuestion();
    }

    // ---- The categories of one question ----

    public void EditQuestionCategoriesUIToggle()
    {
        if (allQuestions.Count == 0) return;
        // Closing sets both flags by hand, as the question field was already hidden when the view
        // opened.
        if (editQuestionCategoryMode)
        {
            questionCategoriesScrollview?.SetActive(false);
            editQuestionCategoryMode = false;
            qEditUIOn = false;
            // The question may have left the chosen category meanwhile.
            UpdateQuestionsDropdown();
            return;
        }
        // Closes the question field and ends its mode before the view opens, so the two are not
        // shown together. The toggle leaves qEditUIOn false, and it is set to true again below for
        // the view.
        if (qEditUIOn)
        {
            QuestionInputFieldToggle();
            SetQuestionMode(QuestionMode.None);
        }
        questionCategoriesScrollview?.SetActive(true);
        editQuestionCategoryMode = true;
        UpdateQuestionCategoriesScrollview();
        qEditUIOn = true;
    }

    /// <summary>One toggle per bank category, on where the current question carries it.</summary>
    public void UpdateQuestionCategoriesScrollview()
    {
        var content = ScrollContent();
        if (content == null) return;
        DestroyAllContent(content);

        int n = allCategories.Count;
        var view = questionCategoriesScrollview!.rectTransform;
        float h = view.anchorMax.Y - view.anchorMin.Y;
        // Sized in layout units: the canvas keeps its reference resolution (one unit = screen height / 768 px).
        float layoutHeight = CanvasScaler.DefaultReference.Y;
        var contentRect = content.rectTransform;
        // Gives each category a quarter of the view's height, so about four fit at once and the
        // content grows downwards. With a view spanning 0.5 of the height and 8 categories, the
        // bottom offset is 0.5 * 768 * -0.25 * 8 = -768 units.
        contentRect.offsetMin = new Vector2(0f, h * layoutHeight * -0.25f * n);

        // Fetched once and captured by the toggles below. Switching the chosen category off takes
        // the question out of the dropdown's category, and a fresh lookup could then no longer
        // find it to switch the category on again.
        var question = DetermineCurrentQuestion();
        if (n == 0) return;
        float c = 1f / n;
        // Each row takes 1 / n of the content, and its toggle fills 1 / 1.75 of that, with d as
        // the margin above and below. With 4 categories c is 0.25 and d about 0.054, so the first
        // toggle spans roughly 0.804 to 0.946, counted from the bottom.
        float d = (c - c / 1.75f) * 0.5f;
        for (int i = 0; i < n; i++)
        {
            string category = allCategories[i];
            var copy = Engine.Resources.Instantiate(QcsToggleTemplatePath, content.transform);
            if (copy == null) return;
            if (copy.transform.parent != content.transform) copy.transform.SetParent(content.transform, false);
            copy.name = category + "Toggle";
            // The prefab is expected to have its label as the second child and the Toggle on its
            // root. Without the label the row still works, using the category name from the loop.
            var label = copy.transform.childCount > 1 ? copy.transform.GetChild(1).sceneObject.GetComponent<Text>() : null;
            if (label != null) label.text = category;
            var rect = copy.rectTransform;
            rect.anchorMin = new Vector2(0.1f, 1f - c * (i + 1) + d);
            rect.anchorMax = new Vector2(1f, 1f - (d + c * i));
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
            var toggle = copy.GetComponent<Toggle>();
            if (toggle == null) continue;
            // Set without notifying, so showing the present state does not count as an edit.
            toggle.SetIsOnWithoutNotify(question.applicableCategories.ContainsKey(category));
            toggle.onValueChanged.AddListener(on => UpdateQuestionsCategories(question, on, label?.text ?? category));
        }
    }

    /// <summary>
    /// Follows the first child twice, from scroll view to viewport to content, so the order of the
    /// children in the scene matters. Gives null if either level is missing.
    /// </summary>
    private SceneObject? ScrollContent()
    {
        if (questionCategoriesScrollview == null || questionCategoriesScrollview.transform.childCount == 0) return null;
        var viewport = questionCategoriesScrollview.transform.GetChild(0);
        return viewport.childCount == 0 ? null : viewport.GetChild(0).sceneObject;
    }

    public void DestroyAllContent(SceneObject content)
    {
        // Runs backwards because DestroyImmediate takes the child out at once; counting upwards
        // would skip the sibling that moves into the freed index.
        for (int i = content.transform.childCount - 1; i >= 0; i--)
            SceneObject.DestroyImmediate(content.transform.GetChild(i).sceneObject);
    }

    /// <summary>Gives the current question a category or takes it off.</summary>
    public void UpdateCurrentQuestionsCategories(bool on, string categoryName) =>
        UpdateQuestionsCategories(DetermineCurrentQuestion(), on, categoryName);

    private void UpdateQuestionsCategories(MultiChoiceQuestion question, bool on, string categoryName)
    {
        if (on)
        {
            // The number is the count of the other questions carrying the category. If this
            // question already has it, TryAdd changes nothing.
            question.applicableCategories.TryAdd(categoryName, DetermineQuestionsNumberInCategory(categoryName));
            return;
        }
        question.applicableCategories.Remove(categoryName);
        // Taking a category off renumbers the whole bank: if three questions carried it, the two
        // that remain both get the number 2.
        UpdateAllQuestionsCategoryNumbers();
    }

    /// <summary>Every category number becomes the number of questions carrying that category.</summary>
    public void UpdateAllQuestionsCategoryNumbers()
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var q in allQuestions)
            foreach (var name in q.applicableCategories.Keys)
                counts[name] = counts.GetValueOrDefault(name) + 1;
        foreach (var q in allQuestions)
            foreach (var name in q.applicableCategories.Keys.ToList())
                q.applicableCategories[name] = counts[name];
    }

    // ---- Answers ----

    public void AnswerUIToggle()
    {
        answerDropdown?.SetActive(!answerUIOn);
        editAnswersBtn?.SetActive(!answerUIOn);
        answerUIOn = !answerUIOn;
    }

    /// <summary>
    /// Flips the answer field, and either way empties it and drops its refusal, so text typed for
    /// one answer is not carried over to another.
    /// </summary>
    public void EditAnswerUIToggle()
    {
        AnswerRefusal.Clear();
        answerInputfield?.SetActive(!editAnswerUIOn);
        submitAnswersBtn?.SetActive(!editAnswerUIOn);
        SetField(answerInputfield, "");
        editAnswerUIOn = !editAnswerUIOn;
    }

    public void UpdateAnswersDropdown()
    {
        if (allQuestions.Count == 0) return;
        string? category = ChosenCategory();
        if (category == null || !DetermineIfCategoryHasQuestions(category)) return;
        var q = DetermineCurrentQuestion();
        // The order is a contract with EditAnswer: option 0 is the correct answer and options 1 to
        // 4 are fakeAnswers 0 to 3. The texts put in for empty answers appear in the dropdown only
        // and are not written to the question.
        var options = new List<string> { q.answer.Length == 0 ? NewQuestionAnswer : q.answer };
        for (int i = 0; i < 4; i++)
            options.Add(q.fakeAnswers[i].Length == 0 ? "Fake Answer " + (i + 1) : q.fakeAnswers[i]);
        SetOptions(DropdownOf(answerDropdown), options);
    }

    public void EditAnswer()
    {
        string text = FieldText(answerInputfield);
        if (!TextAllowed(text, "EditAnswer", AnswerRefusal, "Type the new text of the answer first.")) return;
        if (!HasCurrentQuestion())
        {
            Refuse(AnswerRefusal, "EditAnswer", "Choose a question first.");
            return;
        }
        AnswerRefusal.Clear();
        var q = DetermineCurrentQuestion();
        int chosen = DropdownOf(answerDropdown)?.value ?? 0;
        // Turns the dropdown position back into the answer: position 3 changes fakeAnswers[2]. The
        // refill below keeps the position, so the edited answer stays chosen.
        if (chosen == 0) q.answer = text;
        else if (chosen is >= 1 and <= 4) q.fakeAnswers[chosen - 1] = text;
        UpdateAnswersDropdown();
        SetField(answerInputfield, "");
    }

    public void ToggleQuestionUI() => questionUIOn = !questionUIOn;

    // ---- Control helpers ----

    private static Dropdown? DropdownOf(SceneObject? obj) => obj?.GetComponent<Dropdown>();

    /// <summary>Replaces the options and keeps the chosen place where it still exists.</summary>
    private static void SetOptions(Dropdown? dd, List<string> options)
    {
        if (dd == null) return;
        // Read before the options are cleared, so that clearing cannot affect it. With position 4
        // kept and only 3 new options, the choice becomes 2.
        int keep = dd.value;
        dd.ClearOptions();
        dd.AddOptions(options);
        // The inner Max keeps the upper bound at 0 for an empty list, since Math.Clamp throws when
        // the maximum is below the minimum. Setting without notifying keeps a refill from acting
        // like a choice by the user.
        dd.SetValueWithoutNotify(Math.Clamp(keep, 0, Math.Max(0, options.Count - 1)));
        dd.RefreshShownValue();
    }

    /// <summary>
    /// A missing object or component reads as an empty text, which the name and text checks then
    /// refuse like a blank field.
    /// </summary>
    private static string FieldText(SceneObject? obj) => obj?.GetComponent<InputField>()?.text ?? "";

    private static void SetField(SceneObject? obj, string text)
    {
        var f = obj?.GetComponent<InputField>();
        if (f != null) f.text = text;
    }
}
