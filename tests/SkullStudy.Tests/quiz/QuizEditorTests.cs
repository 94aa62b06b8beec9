/*
 * Drives the quiz's admin editor through a simulated scene and checks what comes back. Clicks,
 * typed text and dropdown choices go in through QuizRunScene and its Host; the tests then read the
 * quiz's lists, mode flags, panels and labels. Many tests start from Admin, which loads a bank
 * before it opens the editor, while those that need a student, a stored bank, a server or a closed
 * editor build the scene themselves. A question's applicableCategories maps each category name to
 * a number, and several tests pin how that number is worked out when questions or categories
 * change.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other, so this
/// class takes turns with the others that carry this collection name.
/// </summary>
[Collection(RegistryStatics.Name)]
public class QuizEditorTests
{
    /// <summary>
    /// The first word of a category name is its group. Vault and Base share "Structures" while
    /// Sutures is in "Landmarks", and the removal test relies on that: Base has to be the suggested
    /// target for Vault's questions although Sutures comes before it.
    /// </summary>
    private const string Vault = "Structures Vault";
    private const string Base = "Structures Base";
    private const string Sutures = "Landmarks Sutures";

    /// <summary>
    /// The bank goes in before the editor opens, so the dropdowns are filled from it on entry, and
    /// one step runs before the test acts. The caller owns the returned scene and disposes it with
    /// a using declaration.
    /// </summary>
    private static QuizRunScene Admin(string[] categories, params MultiChoiceQuestion[] questions)
    {
        var scene = new QuizRunScene(admin: true);
        scene.UseBank(categories, questions);
        scene.Quiz.EnterAdminMode();
        scene.Host.Step();
        return scene;
    }

    /// <summary>
    /// The null-forgiving marks only quiet the compiler. A missing object throws here, and a
    /// missing component throws at its first use, so either one fails the test.
    /// </summary>
    private static Dropdown Dd(SceneObject? obj) => obj!.GetComponent<Dropdown>()!;

    private static InputField Field(SceneObject? obj) => obj!.GetComponent<InputField>()!;

    /// <summary>
    /// Copies the labels into a new list in dropdown order, so a comparison covers order as well as
    /// content and later changes to the dropdown do not alter the copy.
    /// </summary>
    private static List<string> Options(SceneObject? obj) => Dd(obj).options.Select(o => o.text).ToList();

    /// <summary>
    /// TypeText goes to the host and names no field, so the click has to come first to choose the
    /// one that receives the text. Tests that only need a certain value assign the field's text
    /// directly instead.
    /// </summary>
    private static void Type(QuizRunScene scene, SceneObject? field, string text)
    {
        scene.ClickOn(field!);
        scene.Host.TypeText(text);
    }

    [Fact]
    public void AdminModeNeedsAnAdminAndSwapsThePanels()
    {
        // The block form disposes the student's scene before the admin's scene is built, so the
        // two do not exist side by side.
        using (var student = new QuizRunScene())
        {
            student.Quiz.EnterAdminMode();
            Assert.False(student.Quiz.adminMode);
            Assert.False(student.Quiz.adminUI!.activeSelf);
            Assert.Contains("QuizManager : EnterAdminMode : Not logged on as an admin", student.Host.LogLines);
        }

        using var scene = new QuizRunScene(admin: true);
        scene.UseBank([]);
        scene.Quiz.helpPanel!.SetActive(false);
        Assert.True(scene.Quiz.adminModeBtn!.activeSelf);
        var mainMenu = scene.Quiz.gameSceneCanvas!.transform.Find("Main Menu")!.sceneObject;
        Assert.False(mainMenu.activeSelf);
        var camera = scene.Camera.GetComponent<Camera>()!;

        scene.ClickOn(scene.Quiz.adminModeBtn);
        Assert.True(scene.Quiz.adminMode);
        Assert.True(scene.Quiz.adminUI!.activeSelf);
        Assert.False(scene.Quiz.quizUI!.activeSelf);
        Assert.True(mainMenu.activeSelf);
        // The model keeps the whole view under the editor's tools: its upper half is not left empty.
        Assert.Equal(ZoomAndRotationManager.QuizModelView, camera.rect);
        // The first toggles close the category input and the answer field.
        Assert.False(scene.Quiz.categoryInputfield!.activeSelf);
        Assert.False(scene.Quiz.answerInputfield!.activeSelf);
        Assert.Equal(["No Categories"], Options(scene.Quiz.categoryDropdown));
        Assert.Equal(["No Questions"], Options(scene.Quiz.questionDropdown));

        // The editor's search and animations, left open, do not follow into the quiz.
        scene.Quiz.menuManRef!.ToggleSearchBar();
        scene.Quiz.ToggleAnimationsForSetup();
        // Both are checked as on before the exit; without that, the false results after it would
        // hold even if leaving the editor closed nothing.
        Assert.True(scene.Quiz.menuManRef.searchBar!.activeSelf);
        Assert.True(scene.Quiz.menuManRef.GetSkullAnimationsActive());
        scene.Click(scene.Quiz.adminUI, "Exit Admin Btn");
        Assert.False(scene.Quiz.menuManRef.GetSkullAnimationsActive());
        Assert.False(scene.Quiz.menuManRef.searchBar.activeSelf);
        Assert.False(scene.Quiz.menuManRef.searchBox!.activeSelf);
        Assert.False(scene.Quiz.adminMode);
        Assert.False(scene.Quiz.adminUI.activeSelf);
        Assert.True(scene.Quiz.quizUI.activeSelf);
        Assert.False(mainMenu.activeSelf);
        Assert.Equal(ZoomAndRotationManager.QuizModelView, camera.rect);

        // A second visit starts closed as well, whatever was left open.
        scene.Quiz.EnterAdminMode();
        scene.Quiz.AddQuestionUIToggle();
        scene.Quiz.ExitAdminMode();
        scene.Quiz.EnterAdminMode();
        Assert.False(scene.Quiz.categoryInputfield!.activeSelf);
        Assert.False(scene.Quiz.answerInputfield!.activeSelf);
        Assert.False(scene.Quiz.questionInputfield!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneSetToStartInAdminModeOpensTheEditorForAnAdminOnly(bool admin)
    {
        // The bank is written to bytes and handed to the constructor, because UseBank can only be
        // called on a scene that has already started, too late for a test of the start itself.
        var bank = new QuizQuestions { versionNumber = 2f };
        bank.categories.Add(Vault);
        bank.questions.Add(QuizRunScene.Question("Q1", Vault).ToString());
        // adminMode is set before the start in both cases, so the admin argument alone decides
        // whether the editor or the quiz opens.
        using var scene = new QuizRunScene(admin, BankStream.Write(bank.ToBankContents()), beforeStart: q => q.adminMode = true);

        Assert.Equal(admin, scene.Quiz.adminMode);
        Assert.Equal(admin, scene.Quiz.adminUI!.activeSelf);
        Assert.Equal(!admin, scene.Quiz.quizUI!.activeSelf);
        Assert.Equal(ZoomAndRotationManager.QuizModelView, scene.Camera.GetComponent<Camera>()!.rect);
        Assert.Equal(admin, scene.Quiz.gameSceneCanvas!.transform.Find("Main Menu")!.sceneObject.activeSelf);
        if (admin)
        {
            Assert.Equal([Vault], Options(scene.Quiz.categoryDropdown));
            Assert.Equal(["Q1"], Options(scene.Quiz.questionDropdown));
        }
        else
        {
            Assert.Equal([Vault], scene.CategoryToggles().Select(o => o.name));
        }
    }

    [Fact]
    public void CategoriesAreAddedRenamedInEveryQuestionAndRemoved()
    {
        var q1 = QuizRunScene.Question("Q1", Vault);
        var q2 = QuizRunScene.Question("Q2", Sutures, Vault);
        // Q3 carries the new name before the rename, although the category list lacks it. One
        // question therefore already holds the name when Vault is renamed: Q1 gets number 1 and Q2
        // gets number 2. Without Q3 the test could not tell whether existing holders are counted.
        var q3 = QuizRunScene.Question("Q3", "Structures Renamed");
        using var scene = Admin([Vault, Sutures], q1, q2, q3);
        var quiz = scene.Quiz;

        scene.Click(quiz.adminUI!, "Add Category Btn");
        Assert.True(quiz.categoryInputfield!.activeSelf);
        Assert.Equal(0.2f, quiz.categoryDropdown!.rectTransform.anchorMin.Y);
        Type(scene, quiz.categoryInputfield, "Landmarks Foramina");
        scene.Click(quiz.adminUI!, "Submit Category Btn");
        Assert.Equal([Vault, Sutures, "Landmarks Foramina"], quiz.allCategories);
        Assert.Equal(quiz.allCategories, Options(quiz.categoryDropdown));
        Assert.Equal("", Field(quiz.categoryInputfield).text);

        // Names the bank's line form cannot hold, empty names and duplicates are refused, beside the field.
        var refusals = new List<string?>();
        // Each reason is collected in the loop because the next submit replaces it. A name of two
        // spaces gives the same message as an empty one, so white space alone does not count as a
        // name.
        foreach (string bad in new[] { "", "  ", "Bad_Name", "Bad|Name", Sutures })
        {
            Field(quiz.categoryInputfield).text = bad;
            scene.Click(quiz.adminUI!, "Submit Category Btn");
            refusals.Add(quiz.CategoryRefusalReason);
            Assert.True(quiz.categoryRefusalTxt!.activeInHierarchy);
            Assert.Equal(quiz.CategoryRefusalReason, quiz.categoryRefusalTxt.GetComponent<Text>()!.text);
            Assert.Equal(quiz.refusalColor, quiz.categoryInputfield.GetComponent<Image>()!.outlineColor);
        }
        Assert.Equal(["A category needs a name.", "A category needs a name.", "A category name cannot hold \"_\" or \"|\".",
            "A category name cannot hold \"_\" or \"|\".", "\"" + Sutures + "\" already exists."], refusals);
        // The two starting categories and Landmarks Foramina make three, so none of the five
        // refused names got in.
        Assert.Equal(3, quiz.allCategories.Count);
        // Typing again takes the refusal away.
        Type(scene, quiz.categoryInputfield, "x");
        Assert.Null(quiz.CategoryRefusalReason);
        Assert.False(quiz.categoryRefusalTxt!.activeSelf);
        Assert.NotEqual(quiz.refusalColor, quiz.categoryInputfield.GetComponent<Image>()!.outlineColor);

        // The same button opens and closes the input; the text still standing in the field is
        // dropped without a submit.
        scene.Click(quiz.adminUI!, "Add Category Btn");
        Assert.False(quiz.categoryInputfield.activeSelf);
        Assert.Equal(0.65f, quiz.categoryDropdown.rectTransform.anchorMax.Y);

        // Rename the chosen category (the first): it follows into every question carrying it.
        scene.Click(quiz.adminUI!, "Edit Category Btn");
        Assert.True(quiz.editingCategory);
        Assert.Equal(Vault, Field(quiz.categoryInputfield).text);
        Field(quiz.categoryInputfield).text = "Structures Renamed";
        scene.Click(quiz.adminUI!, "Submit Category Btn");
        Assert.Equal("Structures Renamed", quiz.allCategories[0]);
        Assert.False(q1.applicableCategories.ContainsKey(Vault));
        Assert.Equal(1, q1.applicableCategories["Structures Renamed"]);
        Assert.Equal(2, q2.applicableCategories["Structures Renamed"]);
        Assert.Equal([Sutures, "Structures Renamed"], q2.applicableCategories.Keys);
        // Q3 was not under Vault before. It is listed now because the chosen category has taken
        // the name Q3 already carried.
        Assert.Equal(["Q1", "Q2", "Q3"], Options(quiz.questionDropdown));

        scene.Click(quiz.adminUI!, "Exit Admin Btn");
        // Leaving the editor brings the edits into the quiz's own lists. Of the three categories
        // now in the bank, only the renamed one belongs to the Structures group.
        Assert.Equal(["Structures Renamed"], quiz.sContentUnderStructures);
    }

    /// <summary>
    /// The rows start from Q1 in Vault, Q2 in Sutures and Vault, and Q3 in Vault and Base. Moving
    /// swaps Vault for Base, and Q3, which already has Base, still holds it once. Removing deletes
    /// Q1, which had no other category, while Q2 and Q3 only lose Vault. Cancelling leaves it all
    /// as it was.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Removals => new()
    {
        // choice, questions left, their categories (joined), categories left
        { "Move Questions Btn", ["Q1", "Q2", "Q3"], [Base, Sutures + "+" + Base, Base], [Sutures, Base] },
        { "Remove Questions Btn", ["Q2", "Q3"], [Sutures, Base], [Sutures, Base] },
        { "Cancel Remove Btn", ["Q1", "Q2", "Q3"], [Vault, Sutures + "+" + Vault, Vault + "+" + Base], [Vault, Sutures, Base] },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void RemovingACategoryWithQuestionsAsksToMoveOrRemoveThem(string choice, string[] questions, string[] categories, string[] left)
    {
        var q1 = QuizRunScene.Question("Q1", Vault);
        var q2 = QuizRunScene.Question("Q2", Sutures, Vault);
        var q3 = QuizRunScene.Question("Q3", Vault, Base);
        using var scene = Admin([Vault, Sutures, Base], q1, q2, q3);
        var quiz = scene.Quiz;

        scene.Click(quiz.adminUI!, "Remove Category Btn");
        var prompt = quiz.removeCategoryPrompt!;
        Assert.True(prompt.activeInHierarchy);
        // The total counts every question carrying Vault, which is three. The second number counts
        // those with a further category: Q2 through Sutures and Q3 through Base.
        Assert.Equal("\"" + Vault + "\" holds 3 questions. 2 of them are in another category too and stay there.",
            scene.TextOf(prompt, "Remove Category Txt"));
        // Offered first: the other category of the same group.
        Assert.Equal([Sutures, Base], Options(scene.Child(prompt, "Move To Dropdown")));
        // Index 1 is Base. The category being removed is not offered, the others keep their bank
        // order, and the preselection goes by group, not by position, or it would be Sutures at 0.
        Assert.Equal(1, Dd(scene.Child(prompt, "Move To Dropdown")).value);
        // Opening the prompt changes nothing; the category goes only once a choice is made.
        Assert.Equal([Vault, Sutures, Base], quiz.allCategories);

        scene.Click(prompt, choice);

        Assert.False(prompt.activeSelf);
        Assert.Equal(questions, quiz.allQuestions.Select(q => q.question));
        Assert.Equal(categories, quiz.allQuestions.Select(q => string.Join("+", q.applicableCategories.Keys)));
        Assert.Equal(left, quiz.allCategories);
        Assert.Equal(left, Options(quiz.categoryDropdown));
        // Every question stays where a category reaches it, numbered by its category's count.
        Assert.All(quiz.allQuestions, q => Assert.NotEmpty(q.applicableCategories));
        // The numbering rule below is checked only for the choices that change the bank. For a
        // cancel, the unchanged categories and questions above are the whole expectation.
        if (choice == "Cancel Remove Btn") return;
        // After a move, Base is on all three questions and has number 3 in each, while Sutures on
        // Q2 has 1. After a removal, Q2's Sutures and Q3's Base both have 1.
        Assert.All(quiz.allQuestions, q => Assert.All(q.applicableCategories,
            c => Assert.Equal(quiz.allQuestions.Count(o => o.applicableCategories.ContainsKey(c.Key)), c.Value)));
        // The selection follows the questions to their new category, so the editor goes on showing
        // what was just moved.
        if (choice == "Move Questions Btn") Assert.Equal(Base, quiz.ChosenCategory());
    }

    [Fact]
    public void ACategoryWithoutQuestionsIsRemovedAtOnce()
    {
        using var scene = Admin([Vault, Base], QuizRunScene.Question("Q1", Vault));
        // Option 1 is Base, which no question carries. The remove button acts on the chosen
        // category, so the choice has to come first; option 0 would bring up the prompt for Q1.
        Dd(scene.Quiz.categoryDropdown).value = 1;
        scene.Click(scene.Quiz.adminUI!, "Remove Category Btn");
        Assert.False(scene.Quiz.removeCategoryPrompt!.activeSelf);
        Assert.Equal([Vault], scene.Quiz.allCategories);
    }

    [Fact]
    public void QuestionAndAnswerRefusalsAreShownBesideTheirFields()
    {
        using var scene = Admin([Vault, Base], QuizRunScene.Question("Q1", Vault));
        var quiz = scene.Quiz;

        scene.Click(quiz.adminUI!, "Add Question Btn");
        scene.Click(quiz.adminUI!, "Submit Question Btn");
        Assert.Equal("Type the question first.", quiz.QuestionRefusalReason);
        Type(scene, quiz.questionInputfield, "Which | bone?");
        scene.Click(quiz.adminUI!, "Submit Question Btn");
        Assert.Equal("A text cannot hold \"|\".", quiz.QuestionRefusalReason);
        Assert.Equal("A text cannot hold \"|\".", quiz.questionRefusalTxt!.GetComponent<Text>()!.text);
        Assert.True(quiz.questionRefusalTxt.activeInHierarchy);
        // Only Q1 is in the bank, so neither the empty text nor the one with the bar was added.
        Assert.Single(quiz.allQuestions);
        scene.Click(quiz.adminUI!, "Cancel Question Btn");
        Assert.False(quiz.questionRefusalTxt.activeSelf);

        // A category without questions: there is nothing to change.
        Dd(quiz.categoryDropdown).value = 1;
        scene.Click(quiz.adminUI!, "Edit Question Btn");
        Field(quiz.questionInputfield).text = "New text";
        scene.Click(quiz.adminUI!, "Submit Question Btn");
        Assert.Equal("Choose a question to change first.", quiz.QuestionRefusalReason);
        // The edit must not fall back on some other question: Q1 belongs to Vault, which is not
        // the chosen category, and keeps its text.
        Assert.Equal("Q1", quiz.allQuestions[0].question);

        // Back to Vault, because the answers can only be edited while a question is chosen.
        Dd(quiz.categoryDropdown).value = 0;
        scene.Click(quiz.adminUI!, "Edit Answers Btn");
        Field(quiz.answerInputfield).text = "Frontal | parietal";
        scene.Click(quiz.adminUI!, "Submit Answers Btn");
        Assert.Equal("A text cannot hold \"|\".", quiz.AnswerRefusalReason);
        Assert.True(quiz.answerRefusalTxt!.activeInHierarchy);
        // A refused submit leaves the answer the question was built with; only the accepted one
        // below replaces it and clears the reason.
        Assert.Equal("Q1 right", quiz.allQuestions[0].answer);
        Field(quiz.answerInputfield).text = "Frontal";
        scene.Click(quiz.adminUI!, "Submit Answers Btn");
        Assert.Null(quiz.AnswerRefusalReason);
        Assert.Equal("Frontal", quiz.allQuestions[0].answer);
    }

    [Fact]
    public void QuestionsGetTheNextCategoryNumberAndNewRecordDefaults()
    {
        using var scene = Admin([Vault]);
        var quiz = scene.Quiz;

        scene.Click(quiz.adminUI!, "Add Question Btn");
        Assert.True(quiz.questionInputfield!.activeSelf);
        Type(scene, quiz.questionInputfield, "Which bone forms the forehead?");
        scene.Click(quiz.adminUI!, "Submit Question Btn");
        // Add mode stays on after a submit, so the second question goes in without pressing the
        // add button again.
        Field(quiz.questionInputfield).text = "Second";
        quiz.SubmitQuestionBtn();

        Assert.Equal(2, quiz.allQuestions.Count);
        var first = quiz.allQuestions[0];
        // A new question is numbered by how many questions its category held before it, so the
        // first gets 0 and the second gets 1. This differs from the renumbering after a removal,
        // which gives every holder the full count.
        Assert.Equal(0, first.applicableCategories[Vault]);
        Assert.Equal(1, quiz.allQuestions[1].applicableCategories[Vault]);
        Assert.Equal("Enter Correct Answer Here", first.answer);
        Assert.Equal(["Fake Answer 1", "Fake Answer 2", "Fake Answer 3", "Fake Answer 4"], first.fakeAnswers);
        Assert.Equal(["Which bone forms the forehead?", "Second"], Options(quiz.questionDropdown));
        Assert.True(quiz.answerDropdown!.activeSelf);
        Assert.Equal(["Enter Correct Answer Here", "Fake Answer 1", "Fake Answer 2", "Fake Answer 3", "Fake Answer 4"],
            Options(quiz.answerDropdown));
    }

    [Fact]
    public void TheModeTogglesOpenCloseAndSwitchTheQuestionInput()
    {
        using var scene = Admin([Vault], QuizRunScene.Question("Q1", Vault));
        var quiz = scene.Quiz;
        var field = Field(quiz.questionInputfield);

        // Pressing the toggle of the open mode closes it, while pressing another mode's toggle
        // switches over and leaves the input open. Both paths are walked here, and qEditUIOn has
        // to follow the open state.
        quiz.AddQuestionUIToggle();
        Assert.True(quiz.qEditUIOn && quiz.addQuestionMode && quiz.questionInputfield!.activeSelf);
        quiz.AddQuestionUIToggle();
        Assert.False(quiz.qEditUIOn || quiz.addQuestionMode || quiz.questionInputfield!.activeSelf);

        quiz.EditQuestionUIToggle();
        Assert.Equal("Q1", field.text);
        quiz.RemoveQuestionUIToggle();
        Assert.Equal("REMOVE QUESTION?: Q1", field.text);
        Assert.True(quiz.removeQuestionMode && !quiz.editQuestionMode);
        // Switching to add mode empties the field, so the removal wording cannot be submitted as
        // the text of a new question.
        quiz.AddQuestionUIToggle();
        Assert.Equal("", field.text);
        Assert.True(quiz.addQuestionMode && !quiz.removeQuestionMode && quiz.questionInputfield!.activeSelf);

        scene.Click(quiz.adminUI!, "Cancel Question Btn");
        Assert.False(quiz.qEditUIOn || quiz.addQuestionMode || quiz.questionInputfield!.activeSelf);

        quiz.EditQuestionUIToggle();
        field.text = "Q1 changed";
        quiz.SubmitQuestionBtn();
        Assert.Equal("Q1 changed", quiz.allQuestions[0].question);
        Assert.Equal(["Q1 changed"], Options(quiz.questionDropdown));
    }

    [Fact]
    public void RemovingTheSecondQuestionOfACategoryRemovesExactlyThatOne()
    {
        // The bank order is Other, A, Same, B, but the Vault dropdown lists only A and B. Option 1
        // is therefore B, while position 1 in the bank is A. Using the option number as a bank
        // index would delete the wrong question.
        var other = QuizRunScene.Question("Other", Sutures);
        var a = QuizRunScene.Question("A", Vault);
        var same = QuizRunScene.Question("Same", Base);
        var b = QuizRunScene.Question("B", Vault);
        using var scene = Admin([Vault, Sutures], other, a, same, b);
        var quiz = scene.Quiz;
        Dd(quiz.questionDropdown).value = 1;

        quiz.RemoveQuestionUIToggle();
        Assert.Equal("REMOVE QUESTION?: B", Field(quiz.questionInputfield).text);
        scene.Click(quiz.adminUI!, "Submit Question Btn");

        Assert.Equal([other, a, same], quiz.allQuestions);
        Assert.Equal(["A"], Options(quiz.questionDropdown));
        // Remove mode stays on after a submit and the field moves on to A, the question a further
        // press would remove.
        Assert.Equal("REMOVE QUESTION?: A", Field(quiz.questionInputfield).text);

        // Choosing another category keeps the field naming what a submit would remove.
        Dd(quiz.categoryDropdown).value = 1;
        Assert.Equal("REMOVE QUESTION?: Other", Field(quiz.questionInputfield).text);
    }

    [Fact]
    public void ACategoryWithoutQuestionsListsNoneAndHidesTheAnswers()
    {
        using var scene = Admin([Vault, Sutures], QuizRunScene.Question("Q", Vault));
        var quiz = scene.Quiz;
        // The answers are visible first, so their disappearance below comes from choosing the
        // empty category and not from the way the scene starts.
        Assert.True(quiz.answerDropdown!.activeSelf);

        Dd(quiz.categoryDropdown).value = 1;

        Assert.Equal(["No Questions"], Options(quiz.questionDropdown));
        Assert.False(quiz.answerDropdown.activeSelf);
        Assert.False(quiz.editAnswersBtn!.activeSelf);
        Assert.Equal("Current Mode: None (no question)", scene.TextOf(quiz.adminUI!, "Current Mode Txt"));
    }

    [Fact]
    public void AnswersAreEditedThroughTheAnswerDropdown()
    {
        var q = QuizRunScene.Question("Q", Vault);
        q.answer = "";
        q.fakeAnswers[2] = "";
        using var scene = Admin([Vault], q);
        var quiz = scene.Quiz;
        // Option 0 is the correct answer and options 1 to 4 are fakeAnswers 0 to 3. Blank texts
        // are listed under their placeholder, so each answer keeps its place: the blank
        // fakeAnswers[2] appears as option 3.
        Assert.Equal(["Enter Correct Answer Here", "Q w1", "Q w2", "Fake Answer 3", "Q w4"], Options(quiz.answerDropdown));

        scene.Click(quiz.adminUI!, "Edit Answers Btn");
        Assert.True(quiz.answerInputfield!.activeSelf);
        Field(quiz.answerInputfield).text = "Frontal";
        scene.Click(quiz.adminUI!, "Submit Answers Btn");
        Dd(quiz.answerDropdown).value = 3;
        Field(quiz.answerInputfield).text = "Parietal";
        // The options are built again after an edit, yet the choice has to stay on option 3 and
        // the field has to be empty for the next answer.
        quiz.EditAnswer();

        Assert.Equal("Frontal", q.answer);
        Assert.Equal("Parietal", q.fakeAnswers[2]);
        Assert.Equal(["Frontal", "Q w1", "Q w2", "Parietal", "Q w4"], Options(quiz.answerDropdown));
        Assert.Equal(3, Dd(quiz.answerDropdown).value);
        Assert.Equal("", Field(quiz.answerInputfield).text);
    }

    [Fact]
    public void TheQuestionCategoriesViewGivesAndTakesCategories()
    {
        var q1 = QuizRunScene.Question("Q1", Vault);
        var q2 = QuizRunScene.Question("Q2", Vault, Sutures);
        var q3 = QuizRunScene.Question("Q3", Sutures);
        using var scene = Admin([Vault, Base, Sutures], q1, q2, q3);
        var quiz = scene.Quiz;

        scene.Click(quiz.adminUI!, "Question Categories Btn");
        Assert.True(quiz.questionCategoriesScrollview!.activeSelf);
        Assert.True(quiz.editQuestionCategoryMode && quiz.qEditUIOn);
        // The toggles sit two levels below the scroll view, one for each category in bank order,
        // and their starting state shows the categories of the chosen question, Q1.
        var content = quiz.questionCategoriesScrollview.transform.GetChild(0).GetChild(0);
        var toggles = content.Children.Select(t => t.sceneObject.GetComponent<Toggle>()!).ToList();
        Assert.Equal(["Structures VaultToggle", "Structures BaseToggle", "Landmarks SuturesToggle"], toggles.Select(t => t.name));
        Assert.Equal([true, false, false], toggles.Select(t => t.isOn));
        Assert.Equal(Base, content.GetChild(1).GetChild(1).sceneObject.GetComponent<Text>()!.text);

        // Mode toggles wait while the view is open.
        quiz.AddQuestionUIToggle();
        Assert.False(quiz.addQuestionMode);

        // Sutures is given before Vault is taken away, so Q1 has at least one category at every
        // step. Q2 and Q3 already carry Sutures, which is why Q1 gets number 2.
        toggles[2].isOn = true;
        Assert.Equal(2, q1.applicableCategories[Sutures]);
        toggles[0].isOn = false;
        Assert.Equal([Sutures], q1.applicableCategories.Keys);
        // Taking a category off renumbers every category of every question by its count.
        Assert.Equal(1, q2.applicableCategories[Vault]);
        Assert.Equal(3, q2.applicableCategories[Sutures]);
        Assert.Equal(3, q3.applicableCategories[Sutures]);

        quiz.EditQuestionCategoriesUIToggle();
        Assert.False(quiz.questionCategoriesScrollview.activeSelf);
        Assert.False(quiz.qEditUIOn || quiz.editQuestionCategoryMode);
        // Closing the view lists the chosen category again, and Q1 is gone from it because it no
        // longer carries Vault.
        Assert.Equal(["Q2"], Options(quiz.questionDropdown));
    }

    [Fact]
    public void AnEditedBankSavesAndReadsBackEqual()
    {
        using var scene = Admin([Vault, Sutures], QuizRunScene.Question("Q1", Vault), QuizRunScene.Question("Q2", Sutures, Vault));
        var quiz = scene.Quiz;
        Field(quiz.categoryInputfield).text = "Post Test Skull";
        quiz.AddCategoryUIToggle();
        quiz.SubmitCategoryBtn();
        Field(quiz.questionInputfield).text = "Q3, with a comma";
        quiz.AddQuestionUIToggle();
        // The text is set a second time because opening add mode clears the field; the value
        // assigned before the toggle would be lost and the submit refused as empty.
        Field(quiz.questionInputfield).text = "Q3, with a comma";
        quiz.SubmitQuestionBtn();
        quiz.zrmRef!.SetCameraPosRotZoom(ModelPieceInformation.ModelMode.Normal, new System.Numerics.Vector3(20, 45, 0), -3.3f);
        quiz.SaveModelSetup();

        scene.Click(quiz.adminUI!, "Save Btn");

        string savePath = DataFolder.For(scene.Host.Engine).Combine("/QuizQuestions/Questions.quest");
        Assert.True(BankStream.TryRead(File.ReadAllBytes(savePath), out var bank, out string error), error);
        Assert.Equal(1f, bank!.versionNumber);
        Assert.Equal(quiz.allCategories, bank.categories);
        // A bank holds its questions as the text that ToString gives, so the comparison is made on
        // those strings and not on question objects.
        Assert.Equal(quiz.allQuestions.Select(q => q.ToString()), bank.questions);

        // The saved file, as the cache of the next visit, gives the same bank.
        byte[] bytes = File.ReadAllBytes(savePath);
        using var next = new QuizRunScene(cachedBank: bytes);
        Assert.Equal(quiz.allCategories, next.Quiz.allCategories);
        Assert.Equal(quiz.allQuestions.Select(q => q.ToString()), next.Quiz.allQuestions.Select(q => q.ToString()));
        // The other two categories are left out: Sutures belongs to Landmarks, and Post Test Skull
        // has no Structures in its name.
        Assert.Equal(["Structures Vault"], next.Quiz.sContentUnderStructures);
        Assert.Equal("Quiz Vers. x.x", next.TextOf(next.Quiz.quizUI!, "Version Txt"));
    }

    [Fact]
    public void TheUploadOutcomeIsPutAwayWhenTheEditorIsLeft()
    {
        using var scene = Admin([Vault], QuizRunScene.Question("Q1", Vault));
        var quiz = scene.Quiz;
        var status = scene.Child(quiz.adminUI!, "Upload Status Txt");

        scene.Click(quiz.adminUI!, "Save Btn");
        // No server address was given to this scene, so the upload ends with a failure message
        // within these steps.
        scene.Host.Step(3);
        Assert.False(quiz.UploadUnderWay);
        Assert.True(status.activeInHierarchy);
        Assert.StartsWith("Not uploaded: ", status.GetComponent<Text>()!.text);

        scene.Click(quiz.adminUI!, "Exit Admin Btn");
        quiz.EnterAdminMode();
        scene.Host.Step();
        // The label must be both hidden and emptied; an old text left in place would come back as
        // soon as the label was shown again.
        Assert.False(status.activeSelf);
        Assert.Equal("", status.GetComponent<Text>()!.text);
    }

    [Fact]
    public void AnOutcomeSeenInTheEditorIsGoneAtTheNextVisitAndOneThatCameWhileAwayIsShownOnce()
    {
        using var server = new SkullStudy.Tests.Bank.BankServer();
        using var scene = new QuizRunScene(admin: true, serverUrl: server.BaseUrl);
        var quiz = scene.Quiz;
        var status = scene.Child(quiz.adminUI!, "Upload Status Txt");
        // Reads the label only while it is really on screen, so a text left on it inside a closed
        // editor counts as nothing shown.
        string Shown() => status.activeInHierarchy ? status.GetComponent<Text>()!.text : "";
        // The upload needs both engine steps and real time for the server to answer, so each round
        // does one step and sleeps 2 ms. The 3000 rounds put a bound on the wait, and the closing
        // assertion turns a condition that never comes true into a failure instead of a hang.
        void RunUntil(Func<bool> done)
        {
            for (int i = 0; i < 3000 && !done(); i++)
            {
                scene.Host.Step();
                Thread.Sleep(2);
            }
            Assert.True(done());
        }
        // The scene's own download and its retry are over before the edits start.
        RunUntil(() => scene.Host.Engine.Routines.Count == 0 && WebClient.For(scene.Host.Engine).PendingCount == 0);
        scene.UseBank([Vault], QuizRunScene.Question("Q1", Vault));
        quiz.EnterAdminMode();

        // Taken, and seen; the check that reads it back is still waiting when the admin leaves.
        quiz.uploadCheckDelay = 30f;
        scene.Click(quiz.adminUI!, "Save Btn");
        RunUntil(() => Shown().StartsWith("Uploaded as version", StringComparison.Ordinal));
        // An upload counts as under way until its read-back check is over, so the flag is still
        // true although the outcome already stands in the label.
        Assert.True(quiz.UploadUnderWay);
        scene.Click(quiz.adminUI!, "Exit Admin Btn");
        quiz.EnterAdminMode();
        scene.Host.Step();
        Assert.Equal("", Shown());

        // Left while it was still uploading: its outcome comes in meanwhile and is the news of the next visit only.
        RunUntil(() => !quiz.UploadUnderWay);
        quiz.uploadCheckDelay = 0f;
        // Held uploads keep the answer back until the admin has left. Without this the outcome
        // could arrive while the editor is still open and count as seen, and the next visit would
        // have nothing to show.
        server.HoldUploads();
        scene.Click(quiz.adminUI!, "Save Btn");
        Assert.StartsWith("Uploading version", Shown());
        scene.Click(quiz.adminUI!, "Exit Admin Btn");
        server.ReleaseUploads();
        RunUntil(() => !quiz.UploadUnderWay);
        quiz.EnterAdminMode();
        scene.Host.Step();
        Assert.StartsWith("Uploaded as version", Shown());
        scene.Click(quiz.adminUI!, "Exit Admin Btn");
        quiz.EnterAdminMode();
        scene.Host.Step();
        Assert.Equal("", Shown());
    }

    /// <summary>
    /// Each entry is also the name of the scene object, which the test passes to Find.
    /// </summary>
    public static TheoryData<string> ModalPrompts => new() { "Skip Prompt", "Remove Category Prompt", "Newer Bank Prompt" };

    [Theory]
    [MemberData(nameof(ModalPrompts))]
    public void WhileAModalPromptAsksNothingElseOnScreenTakesAPress(string name)
    {
        using var scene = new QuizRunScene(admin: true);
        var quiz = scene.Quiz;
        scene.UseBank([Vault], QuizRunScene.Question("Q1", Vault));
        quiz.helpPanel!.SetActive(false);
        // The skip prompt is reached the way a student gets there, by starting a quiz and pressing
        // Next without an answer. The two editor prompts are simply switched on, so for them the
        // test covers what they block and not what makes them appear.
        if (name == "Skip Prompt")
        {
            quiz.UpdateQuizContentSelection(true, Vault);
            scene.Click(quiz.setupQuizUI!, "Start Btn");
            scene.Click(quiz.duringQuizUI!, "Next Btn");
        }
        else
        {
            quiz.EnterAdminMode();
            scene.Host.Step();
            (name == "Remove Category Prompt" ? quiz.removeCategoryPrompt : quiz.newerBankPrompt)!.SetActive(true);
        }
        var prompt = scene.Host.Engine.Find(name)!;
        Assert.True(prompt.activeInHierarchy);
        // Taken while the prompt is already open, so that the same reading after the presses shows
        // whether one of them got through to the model.
        var mode = quiz.CurrentModelMode(out _, out _);

        // The model's half, its tools, the zoom slider and the panel that asked: every press lands on the dim layer.
        var events = EventSystem.For(scene.Host.Engine);
        // The prompt's rectangle serves as the screen, and the points are fractions of it. With a
        // corner at zero, a width of 1000 and a height of 600, the first two are (250, 300) and
        // (750, 582).
        var screen = UILayout.GetScreenRect(prompt.rectTransform);
        var points = new List<System.Numerics.Vector2>
        {
            new(screen.x + screen.width * 0.25f, screen.y + screen.height * 0.5f),
            new(screen.x + screen.width * 0.75f, screen.y + screen.height * 0.97f),
            Centre(quiz.zrmRef!.zoomSlider!.sceneObject),
        };
        if (quiz.adminMode) points.Add(Centre(scene.Child(quiz.gameSceneCanvas!, "Sacrum Btn")));
        // Every point is looked up before the first press, so a press that did change the screen
        // could not influence these checks.
        foreach (var point in points) Assert.Same(prompt, events.TopmostAt(point));

        foreach (var point in points) scene.Host.Click(point.X, point.Y);
        scene.Host.Step();
        Assert.True(prompt.activeInHierarchy);
        Assert.Null(scene.Selection.selectedObj);
        Assert.Equal(mode, quiz.CurrentModelMode(out _, out _));
        // The presses must not leave the place that asked either: the skip prompt still stands
        // over the running quiz, and the other two over the editor.
        Assert.Equal(name == "Skip Prompt", quiz.duringQuizUI!.activeInHierarchy);
        Assert.Equal(name != "Skip Prompt", quiz.adminMode);
    }

    /// <summary>
    /// Gives the middle of a control in the screen coordinates that TopmostAt and Host.Click take;
    /// a control at x 100 with a width of 40 is pressed at x 120.
    /// </summary>
    private static System.Numerics.Vector2 Centre(SceneObject control)
    {
        var r = UILayout.GetScreenRect(control.rectTransform);
        return new(r.x + r.width / 2, r.y + r.height / 2);
    }
}
