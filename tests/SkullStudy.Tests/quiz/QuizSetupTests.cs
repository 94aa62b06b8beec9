/*
 * Checks the model setup stored with each question: display mode, camera turn, zoom, selected
 * piece and animation. One direction shows a question and reads the model; the other changes the
 * model, saves and reads the question. Between them stands the editor's status line, which must
 * say whether the model still matches what is stored. StarterSetup builds a question around a
 * piece that exists in the model, Admin opens the editor on given questions, and Status reads a
 * line of the editor's panel.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using static SkullStudy.MultiChoiceQuestion;

namespace SkullStudy.Tests.Quiz;

[Collection(RegistryStatics.Name)]
public class QuizSetupTests
{
    private const string Cat = "Structures Test";

    /// <summary>
    /// A starter-bank question of that mode with a piece to select, as the only question of a quiz; the piece's own
    /// menu entry uses the same mode, so selecting it outside a quiz leaves the mode as it is.
    /// </summary>
    private static MultiChoiceQuestion StarterSetup(SkullMode mode)
    {
        var entries = new The3VAvud().allModelInformation;
        // The paths for index i belong to the menu entry at index i. The two modes are different
        // enum types, so they are compared by name.
        bool menuUses(string path) => Enumerable.Range(0, ModelObjectPaths.Count)
            .Any(i => ModelObjectPaths.For(i).Contains(path) && entries[i].modelMode.ToString() == mode.ToString());
        // First throws if no starter question of this mode has a piece whose menu entry uses the
        // same mode, so a mode without one cannot be passed here.
        var source = StarterQuestions.All().First(q => q.sMode == mode && q.selectedSkullPieceName != "None" && menuUses(q.selectedSkullPieceName));
        var q = QuizRunScene.Question("Setup " + mode, Cat);
        q.sMode = mode;
        q.selectedSkullPieceName = source.selectedSkullPieceName;
        // A view unlike the start view, so a test that reads these numbers back knows they came
        // from the question.
        q.cameraRot = new Vector3(14f, -52f, 0f);
        q.cameraPos = new Vector3(0f, 0f, -3.1f);
        return q;
    }

    /// <summary>
    /// The bank goes in before the editor opens, so the editor comes up with the first question
    /// shown and its setup applied. The extra step lets the status lines settle. The caller
    /// disposes of the scene.
    /// </summary>
    private static QuizRunScene Admin(params MultiChoiceQuestion[] questions)
    {
        var scene = new QuizRunScene(admin: true);
        scene.UseBank([Cat, "Landmarks Other"], questions);
        scene.Quiz.EnterAdminMode();
        scene.Host.Step();
        return scene;
    }

    private static string Status(QuizRunScene scene, string name) => scene.TextOf(scene.Quiz.adminUI!, name);

    [Theory]
    [InlineData(SkullMode.Normal)]
    [InlineData(SkullMode.Sacrum)]
    [InlineData(SkullMode.Exploded)]
    [InlineData(SkullMode.Transcross)]
    public void AQuestionShowsItsModeCameraAndPiece(SkullMode mode)
    {
        var q = StarterSetup(mode);
        using var scene = new QuizRunScene();
        scene.UseBank([Cat], q);
        scene.Quiz.UpdateQuizContentSelection(true, Cat);
        scene.Quiz.StartQuiz();
        scene.Host.Step();

        Assert.Equal(mode, scene.Quiz.CurrentModelMode(out _, out _));
        Assert.Equal(14f, scene.Zoom.rotationXAxis, 3);
        Assert.Equal(-52f, scene.Zoom.rotationYAxis, 3);
        Assert.Equal(-3.1f, scene.Zoom.zoomSlider!.value);
        // The slider holds the zoom as a negative number and the distance is the same amount
        // without the sign: -3.1 gives 3.1.
        Assert.Equal(3.1f, scene.Zoom.distance, 3);
        Assert.NotNull(scene.Selection.selectedObj);
        Assert.Equal(q.selectedSkullPieceName, The3VAvud.GetObjsHierarchyPath(scene.Selection.selectedObj!));
    }

    [Fact]
    public void AnIsolatedSetupIsolatesItsPieceAndNoneSelectsNothing()
    {
        // The piece is looked up under Normal and the mode changed afterwards, because isolation
        // is applied to a piece that is shown in the normal model.
        var isolated = StarterSetup(SkullMode.Normal);
        isolated.sMode = SkullMode.Isolated;
        var plain = QuizRunScene.Question("Plain", Cat);
        using var scene = new QuizRunScene();
        scene.UseBank([Cat], isolated, plain);
        scene.Quiz.UpdateQuizContentSelection(true, Cat);
        // The list is filled by hand to fix the order without the shuffle. DisplayQuestion then
        // shows the entry that currentQuestionNum points to.
        scene.Quiz.quizQuestionsRandomized = [isolated, plain];
        QuizManager.quizInProgress = true;
        scene.Quiz.duringQuizUI!.SetActive(true);

        scene.Quiz.DisplayQuestion();
        Assert.True(scene.Selection.inIsolationMode);
        // The stored value is a path through the hierarchy; its last part is the name of the
        // object.
        Assert.Equal(isolated.selectedSkullPieceName.Split('/')[^1], scene.Selection.selectedObj!.name);
        Assert.Equal(SkullMode.Isolated, scene.Quiz.CurrentModelMode(out _, out _));

        scene.Quiz.currentQuestionNum = 1;
        // The plain question names no piece, so showing it has to undo both the isolation and the
        // selection left by the one before.
        scene.Quiz.DisplayQuestion();
        Assert.False(scene.Selection.inIsolationMode);
        Assert.Null(scene.Selection.selectedObj);
        Assert.Equal(SkullMode.Normal, scene.Quiz.CurrentModelMode(out _, out _));
    }

    [Fact]
    public void AnAnimationSetupOpensThePanelOnItsAnimation()
    {
        var q = QuizRunScene.Question("Anim", Cat);
        q.sMode = SkullMode.Animation;
        q.animationNumber = 2;
        using var scene = Admin(q);

        var panel = scene.Quiz.skullAnimationsHolder!;
        Assert.True(panel.activeSelf);
        var videos = panel.GetComponent<VideoManager>()!;
        // Animation numbers in a question count from 1 and the array from 0, so number 2 is
        // animations[1]. The status line prints the index, which is why it reads #1.
        Assert.True(videos.animations[1]!.activeSelf);
        Assert.Equal(SkullMode.Animation, scene.Quiz.CurrentModelMode(out int index, out _));
        Assert.Equal(1, index);
        Assert.Equal("Current Mode: Animation #1 :: " + videos.animations[1]!.name, Status(scene, "Current Mode Txt"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void AnAnimationStandsInTheMiddleOfTheModelsViewUnderItsTitle(int number, bool editing)
    {
        var q = QuizRunScene.Question("Anim", Cat);
        q.sMode = SkullMode.Animation;
        q.animationNumber = number;
        using var scene = editing ? Admin(q) : new QuizRunScene();
        if (!editing)
        {
            // A student's quiz: the model's view is taller than while a question is edited.
            scene.UseBank([Cat], q);
            scene.Quiz.helpPanel!.SetActive(false);
            scene.Quiz.UpdateQuizContentSelection(true, Cat);
            scene.Click(scene.Quiz.setupQuizUI!, "Start Btn");
        }
        scene.Host.Step(2);
        var camera = scene.Camera.GetComponent<Camera>()!;
        var animation = scene.Quiz.skullAnimationsHolder!.GetComponent<VideoManager>()!.animations[number - 1]!;
        Assert.True(animation.activeInHierarchy);
        var view = camera.pixelRect;
        var p = camera.WorldToScreenPoint(animation.transform.Find("model")!.position);
        // The animation must stand in the middle fifth of the view's width and between a quarter
        // and three fifths of its height, which leaves space above it for the title.
        Assert.InRange(p.X, view.x + 0.4f * view.width, view.x + 0.6f * view.width);
        Assert.InRange(p.Y, view.y + 0.25f * view.height, view.y + 0.6f * view.height);
        var title = UILayout.GetScreenRect(animation.transform.Find("Title Txt")!.sceneObject.rectTransform);
        Assert.True(title.xMax <= view.xMax + 1f && title.yMax <= view.yMax + 1f && title.yMin > p.Y,
            "the title stands above the animation, inside the model's view");
    }

    [Fact]
    public void TheEditorsAnimationButtonsAreWideEnoughToReadAndLieInTheModelView()
    {
        using var scene = Admin(QuizRunScene.Question("Q", Cat));
        // Opened from the editor's tools, the animations are seen from the start view, whatever view came before.
        var start = scene.Zoom.rotationCamera!.transform.rotation;
        // Turns the camera to look straight down first. Without that the check below would pass
        // even if opening the animations left the camera alone.
        scene.Zoom.SetCameraPosRotZoom(ModelPieceInformation.ModelMode.Normal, new Vector3(90f, 0f, 0f), -4.2f);
        scene.Click(scene.Quiz.gameSceneCanvas!, "Video Btn");
        scene.Host.Step();
        Assert.True(scene.Quiz.menuManRef!.GetSkullAnimationsActive());
        // For two unit quaternions a dot product of 1 means the same rotation, so this allows only
        // a tiny difference.
        Assert.True(System.Numerics.Quaternion.Dot(start, scene.Zoom.rotationCamera.transform.rotation) > 0.9999f, "the camera kept the view from above");

        var panel = scene.Quiz.skullAnimationsHolder!;
        var half = new Rect(0, 0, scene.Host.Engine.Screen.width / 2f, scene.Host.Engine.Screen.height);
        // Sizes are given in units of a screen 768 high. On one 1536 high a unit is 2 pixels, so
        // 110 units would be 220 pixels.
        float unit = scene.Host.Engine.Screen.height / 768f;
        var buttons = QuizManager.FindDeep(panel, "Anim Btns Holder")!.transform.Children
            .Select(c => UILayout.GetScreenRect(c.sceneObject.rectTransform)).ToList();
        Assert.Equal(10, buttons.Count);
        foreach (var b in buttons)
        {
            Assert.True(b.width >= 110 * unit, $"an animation button is {b.width / unit} units wide");
            Assert.True(b.x >= half.x && b.xMax <= half.xMax && b.y >= half.y && b.yMax <= half.yMax, "an animation button leaves the model view");
        }
        // The inner loop starts after i, so each pair is compared once and no button with itself.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].Intersect(buttons[j]).width > 0, $"animation buttons {i + 1} and {j + 1} overlap");
        // The panel's title stands above the animation's own title, not on it.
        var title = UILayout.GetScreenRect(QuizManager.FindDeep(panel, "Animations Title")!.rectTransform);
        var shown = UILayout.GetScreenRect(QuizManager.FindDeep(panel, "Animation Holder")!.rectTransform);
        Assert.True(title.y >= shown.yMax - 0.5f, "the panel's title lies over the animation's title");
    }

    [Fact]
    public void VideoSetupsAreNotSupported()
    {
        var q = QuizRunScene.Question("Video", Cat);
        q.sMode = SkullMode.Video;
        using var scene = Admin(q);
        // Showing such a question must not throw; it only leaves this line in the log.
        Assert.Contains("QuizManager : UpdateModelSetup : Video Mode setup is not setup!", scene.Host.LogLines);
    }

    [Fact]
    public void SavingReadsTheModelBackAndATurnOfTheCameraUnsavesIt()
    {
        var q = QuizRunScene.Question("Q", Cat);
        using var scene = Admin(q);
        // Choosing the question shows its setup exactly: nothing to save yet.
        Assert.Equal("SETUP SAVED!!!!!!", Status(scene, "Unsaved Txt"));
        var line = QuizManager.FindDeep(scene.Quiz.adminUI!, "Unsaved Txt")!.GetComponent<Text>()!;
        Assert.Equal(scene.Quiz.setupSavedColor, line.color);

        // Selecting a piece by hand moves the camera to its view; the author turns it afterwards.
        scene.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Sacrum);
        // Only the path of the built question is used; it never enters the bank.
        string piecePath = StarterSetup(SkullMode.Sacrum).selectedSkullPieceName;
        scene.Selection.FindAndSelectObj(piecePath);
        scene.Zoom.SetCameraPosRotZoom(ModelPieceInformation.ModelMode.Sacrum, new Vector3(12f, 330f, 0f), -3.5f);
        // Live status is off at this point, so the lines have to be refreshed by hand after the
        // camera was moved.
        scene.Quiz.UpdateCurrentModelSetupTxt();
        Assert.Equal("SETUP NOT SAVED!!!", Status(scene, "Unsaved Txt"));
        // The two states differ in colour as well, so the line tells at a glance.
        Assert.Equal(scene.Quiz.setupNotSavedColor, line.color);
        Assert.NotEqual(scene.Quiz.setupSavedColor, scene.Quiz.setupNotSavedColor);

        scene.Click(scene.Quiz.adminUI!, "Save Setup Btn");

        Assert.Equal(SkullMode.Sacrum, q.sMode);
        // Position stores the zoom in its Z part and leaves X and Y at 0.
        Assert.Equal(new Vector3(0f, 0f, -3.5f), q.cameraPos);
        Assert.Equal(12f, q.cameraRot.X, 3);
        // The camera was given 330, which is stored in its short form: 330 - 360 = -30.
        Assert.Equal(-30f, q.cameraRot.Y, 3);
        Assert.Equal(piecePath, q.selectedSkullPieceName);
        Assert.Equal("SETUP SAVED!!!!!!", Status(scene, "Unsaved Txt"));
        Assert.Equal("Current Mode: Sacrum", Status(scene, "Current Mode Txt"));
        Assert.Equal("Current Zoom: -3.5", Status(scene, "Current Pos Txt"));
        Assert.Equal("Current Rotation: (12.00, -30.00, 0.00)", Status(scene, "Current Rot Txt"));
        var piece = scene.Selection.selectedObj!;
        Assert.StartsWith("Current Selection: " + piece.name + " :: /", Status(scene, "Current Piece Txt"));

        // A drag in the model view turns the camera.
        scene.Quiz.ToggleUpdateRealtime();
        // With live status switched on just before, the drag alone must change the line, without a
        // call to refresh it.
        scene.Host.Drag(new Vector2(300, 200), new Vector2(360, 220));
        Assert.Equal("SETUP NOT SAVED!!!", Status(scene, "Unsaved Txt"));
    }

    [Theory]
    [InlineData(false)] // the Skull tool
    [InlineData(true)]  // the animations opened and closed again: the plain skull stays
    public void WithoutLiveStatusTheLinesStillFollowANewDisplayMode(bool throughTheAnimations)
    {
        var q = StarterSetup(SkullMode.Transcross);
        using var scene = Admin(q);
        Assert.False(scene.Quiz.updateModelInfoRealTime);
        Assert.Equal("Current Mode: Transcross", Status(scene, "Current Mode Txt"));
        Assert.Equal("SETUP SAVED!!!!!!", Status(scene, "Unsaved Txt"));

        if (throughTheAnimations)
        {
            scene.Quiz.ToggleAnimationsForSetup();
            scene.Host.Step();
            Assert.StartsWith("Current Mode: Animation", Status(scene, "Current Mode Txt"));
            // Closing the panel from the menu returns to the plain skull and not to the Transcross
            // view the question stores, so the setup counts as changed.
            scene.Quiz.menuManRef!.ToggleSkullAnimations();
        }
        else
        {
            scene.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
        }
        // No refresh is called here: stepping a frame is enough for the lines to notice the new
        // mode.
        scene.Host.Step();

        Assert.Equal(SkullMode.Normal, scene.Quiz.CurrentModelMode(out _, out _));
        Assert.Equal("Current Mode: Normal", Status(scene, "Current Mode Txt"));
        Assert.Equal("SETUP NOT SAVED!!!", Status(scene, "Unsaved Txt"));
    }

    /// <summary>
    /// Stored setups the camera shows with its own clamping (a pitch beyond 90, a zoom beyond the slider) or with
    /// float drift read as saved once applied; a real turn or zoom does not.
    /// </summary>
    [Theory]
    [InlineData(SkullMode.Transcross, 100f, 0f, 0f, -4.2f, 0f, 0f, true)]
    [InlineData(SkullMode.Normal, 90f, 31f, 0f, -4.2f, 0f, 0f, true)]
    [InlineData(SkullMode.Normal, -95f, 10f, 0f, -3f, 0f, 0f, true)]
    [InlineData(SkullMode.Sacrum, 14f, 400f, 0f, -5f, 0f, 0f, true)]
    [InlineData(SkullMode.Normal, 6.8f, 31f, 0f, -4.2f, 0.0001f, 0f, true)]
    [InlineData(SkullMode.Exploded, 20.5f, -170.25f, 0f, -2.6f, -0.00005f, 0f, true)]
    [InlineData(SkullMode.Normal, 6.8f, 31f, 0f, -4.2f, 0.05f, 0f, false)]
    [InlineData(SkullMode.Normal, 6.8f, 31f, 0f, -4.2f, 0f, 0.01f, false)]
    public void TheStatusComparesTheSetupAsTheCameraShowsIt(SkullMode mode, float pitch, float yaw, float roll, float zoom,
        float turnAfter, float zoomAfter, bool saved)
    {
        var q = QuizRunScene.Question("Q", Cat);
        q.sMode = mode;
        q.cameraRot = new Vector3(pitch, yaw, roll);
        q.cameraPos = new Vector3(0f, 0f, zoom);
        using var scene = Admin(q);
        Assert.Equal("SETUP SAVED!!!!!!", Status(scene, "Unsaved Txt"));

        var z = scene.Zoom;
        // The change is added to what the camera shows now, not to the stored numbers, which may
        // have been clamped. A turn of 0.0001 must still read as saved, while a turn of 0.05 or a
        // zoom of 0.01 must not.
        z.SetCameraPosRotZoom(QuizManager.ToModelMode(mode), new Vector3(z.rotationXAxis + turnAfter, z.rotationYAxis, roll),
            z.zoomSlider!.value + zoomAfter);
        scene.Quiz.UpdateCurrentModelSetupTxt();
        Assert.Equal(saved ? "SETUP SAVED!!!!!!" : "SETUP NOT SAVED!!!", Status(scene, "Unsaved Txt"));

        // Saving stores the view as the camera shows it, so the line must read saved afterwards in
        // every row, also where it did not before.
        scene.Click(scene.Quiz.adminUI!, "Save Setup Btn");
        Assert.Equal("SETUP SAVED!!!!!!", Status(scene, "Unsaved Txt"));
    }

    [Fact]
    public void EveryStarterQuestionReadsSavedOnceShownAndAgainAfterSaveSetup()
    {
        var questions = StarterQuestions.All();
        foreach (var q in questions)
        {
            // All questions move into the one category the editor shows, so the dropdown lists
            // them all and its positions match those in the list.
            q.applicableCategories.Clear();
            q.applicableCategories.Add(Cat, 0);
        }
        using var scene = Admin(questions.ToArray());
        var dropdown = scene.Quiz.questionDropdown!.GetComponent<Dropdown>()!;
        // Failures are collected instead of stopping at the first, so a failing run names each
        // question and whether it broke on showing or on saving.
        var unsaved = new List<string>();
        for (int i = 0; i < questions.Count; i++)
        {
            dropdown.value = i;
            if (Status(scene, "Unsaved Txt") != "SETUP SAVED!!!!!!") unsaved.Add($"shown {i}: {questions[i]}");
            scene.Quiz.SaveModelSetup();
            if (Status(scene, "Unsaved Txt") != "SETUP SAVED!!!!!!") unsaved.Add($"saved {i}: {questions[i]}");
        }
        Assert.Empty(unsaved);
    }

    [Fact]
    public void AnIsolatedPieceIsSavedWithItsOwnPath()
    {
        var q = QuizRunScene.Question("Q", Cat);
        using var scene = Admin(q);
        string path = StarterSetup(SkullMode.Normal).selectedSkullPieceName;
        scene.Selection.FindAndSelectObj(path);
        scene.Selection.IsolateSelectedObj();
        Assert.True(scene.Selection.inIsolationMode);

        scene.Quiz.SaveModelSetup();

        Assert.Equal(SkullMode.Isolated, q.sMode);
        // Isolation must not change the path that is stored, or the piece could not be found again
        // when the question is shown.
        Assert.Equal(path, q.selectedSkullPieceName);
        Assert.True(scene.Selection.inIsolationMode);
    }

    [Fact]
    public void AnEmptyBankShowsTheDefaults()
    {
        using var scene = Admin();
        // Without a question there is nothing to write to: the call only logs, and the lines keep
        // their defaults.
        scene.Quiz.SaveModelSetup();
        Assert.Contains("QuizManager : SaveModelSetup : No Question To Save To!", scene.Host.LogLines);
        Assert.Equal("Current Mode: None (no question)", Status(scene, "Current Mode Txt"));
        Assert.Equal("Current Position: 0,0,0", Status(scene, "Current Pos Txt"));
        Assert.Equal("Current Rotation: 0,0,0", Status(scene, "Current Rot Txt"));
        Assert.Equal("Current Selection: None", Status(scene, "Current Piece Txt"));
    }

    [Fact]
    public void CopyAndPasteCarryTheSetupFromOneQuestionToAnother()
    {
        var source = StarterSetup(SkullMode.Exploded);
        source.animationNumber = 3;
        source.videoNumber = 4;
        var target = QuizRunScene.Question("Target", Cat);
        using var scene = Admin(source, target);

        // Nothing has been copied yet, so this paste must leave the target as it was.
        scene.Quiz.PasteModelSetup();
        Assert.Equal(SkullMode.Normal, target.sMode);

        scene.Click(scene.Quiz.adminUI!, "Copy Setup Btn");
        Assert.Contains("CopyModelSetup : Setup Copied!", scene.Host.LogLines);
        scene.Quiz.questionDropdown!.GetComponent<Dropdown>()!.value = 1;
        scene.Click(scene.Quiz.adminUI!, "Paste Setup Btn");
        // Pasting a second time gives the same result, so the copied setup is not used up by the
        // first paste.
        scene.Click(scene.Quiz.adminUI!, "Paste Setup Btn");

        // The animation and video numbers travel too, although the Exploded mode does not show
        // them. The question's own text stays, as the next check confirms.
        Assert.Equal((source.sMode, source.cameraPos, source.cameraRot, source.selectedSkullPieceName, 3, 4),
            (target.sMode, target.cameraPos, target.cameraRot, target.selectedSkullPieceName, target.animationNumber, target.videoNumber));
        Assert.Equal("Target", target.question);
        Assert.Equal(SkullMode.Exploded, scene.Quiz.CurrentModelMode(out _, out _));
        Assert.Equal("SETUP SAVED!!!!!!", Status(scene, "Unsaved Txt"));
    }

    [Fact]
    public void SelectByPathSelectsThePieceTheFieldNames()
    {
        using var scene = Admin(QuizRunScene.Question("Q", Cat));
        string path = StarterSetup(SkullMode.Normal).selectedSkullPieceName;
        scene.Child(scene.Quiz.adminUI!, "Search Hierarchy Input Field").GetComponent<InputField>()!.text = path;

        scene.Click(scene.Quiz.adminUI!, "Select By Path Btn");

        Assert.Equal(path, The3VAvud.GetObjsHierarchyPath(scene.Selection.selectedObj!));
        Assert.StartsWith("Current Selection: " + scene.Selection.selectedObj!.name, Status(scene, "Current Piece Txt"));
    }

    /// <summary>
    /// The result lies above -180 and up to and including 180. 330 - 360 gives -30, -190 + 360
    /// gives 170, and 540 - 360 gives 180, which stays 180 and does not become -180.
    /// </summary>
    [Theory]
    [InlineData(330f, -30f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(12f, 12f)]
    public void AnglesAreNormalisedIntoTheHalfOpenCircle(float angle, float expected) =>
        Assert.Equal(expected, QuizManager.NormalizeAngle(angle), 3);
}
