/*
 * Tests the setup screen of a quiz, where categories are sorted into four groups, laid out as
 * toggles and chosen. UseBank loads category names and questions into a scene, after which the
 * tests read the toggles or work them with mouse and buttons. The chosen names collect in
 * selectedContentNames, which outlives the toggles of a single group and decides which questions
 * StartQuiz draws.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Quiz;

[Collection(RegistryStatics.Name)]
public class QuizContentTests
{
    [Fact]
    public void CategoriesJoinTheFirstGroupTheirNameStartsWith()
    {
        using var scene = new QuizRunScene();
        // Three names belong to no group: "Structure Typo" lacks the s, "Other" matches no prefix
        // and "landmarks lower" fails on its small letter. Inside a group the order of the bank is
        // kept.
        scene.UseBank(["Structures Vault", "Landmarks Sutures", "Structure Typo", "Animations Jaw", "Post Test Skull",
            "Other", "Structures Base", "landmarks lower"]);

        Assert.Equal(["Structures Vault", "Structures Base"], scene.Quiz.sContentUnderStructures);
        Assert.Equal(["Landmarks Sutures"], scene.Quiz.sContentUnderLandmarks);
        Assert.Equal(["Animations Jaw"], scene.Quiz.sContentUnderAnimations);
        Assert.Equal(["Post Test Skull"], scene.Quiz.sContentUnderPostTest);
        // The structures group is the one on show before any group button is clicked.
        Assert.Equal(["Structures Vault", "Structures Base"], scene.CategoryToggles().Select(o => o.name));
    }

    [Fact]
    public void TwentyFiveCategoriesFillColumnsOfTen()
    {
        using var scene = new QuizRunScene();
        var names = Enumerable.Range(1, 25).Select(i => "Structures " + i).ToList();
        scene.UseBank(names);

        var toggles = scene.CategoryToggles();
        Assert.Equal(names, toggles.Select(o => o.name));
        for (int i = 0; i < toggles.Count; i++)
        {
            var r = toggles[i].rectTransform;
            var q = scene.Quiz;
            // Integer division gives the column and the remainder the row. Item 12 has column 1
            // and row 2, so x is twice the column spacing and y is the offset less two row
            // spacings.
            var anchor = new Vector2(q.columnSpacing * (1 + i / 10), q.rowPosOffset - q.rowSpacing * (i % 10));
            Assert.Equal(anchor, r.anchorMin);
            Assert.Equal(anchor, r.anchorMax);
            Assert.Equal(Vector2.Zero, r.anchoredPosition);
            Assert.Equal(names[i], toggles[i].transform.Find("Label")!.sceneObject.GetComponent<Text>()!.text);
        }
        // Toggles of one column share their x anchor, so grouping by it counts the rows of each
        // column.
        Assert.Equal([10, 10, 5], toggles.GroupBy(t => t.rectTransform.anchorMin.X).Select(g => g.Count()));
    }

    /// <summary>More than three columns of ten: the columns grow and the list scrolls, so the wheel reaches the last one.</summary>
    [Theory]
    [InlineData(35)]
    [InlineData(120)]
    public void ManyCategoriesStayInThePanelAndTheWheelReachesTheLast(int count)
    {
        using var scene = new QuizRunScene();
        scene.Quiz.helpPanel!.SetActive(false);
        // One long name among short ones: it wraps within its column, and the whole grid takes its size.
        var names = Enumerable.Range(1, count).Select(i => i == 2 ? "Structures Interior Cranial Base and Fossae" : "Structures " + i).ToList();
        scene.UseBank(names);
        var toggles = scene.CategoryToggles();
        // A third of the count, rounded up: 35 gives 12, 12 and 11, and 120 gives 40 in each
        // column.
        int perColumn = (count + 2) / 3;
        Assert.Equal([perColumn, perColumn, count - 2 * perColumn], toggles.GroupBy(t => t.rectTransform.anchorMin.X).Select(g => g.Count()));

        // The holder of the toggles moves when the list scrolls; its parent is the fixed window
        // that a toggle must lie in to be seen.
        var viewport = UILayout.GetScreenRect(scene.Quiz.categoryContentsHolder!.transform.parent!.sceneObject.rectTransform);
        bool Inside(SceneObject o)
        {
            // Half a unit of slack on each side absorbs rounding in the layout.
            var r = UILayout.GetScreenRect(o.rectTransform);
            return r.x >= viewport.x - 0.5f && r.xMax <= viewport.xMax + 0.5f && r.y >= viewport.y - 0.5f && r.yMax <= viewport.yMax + 0.5f;
        }
        Assert.True(Inside(toggles[0]));
        // Neighbouring columns stand apart: no label runs under the next column's tick box.
        var firstColumn = UILayout.GetScreenRect(toggles[0].rectTransform);
        var secondColumn = UILayout.GetScreenRect(toggles[perColumn].rectTransform);
        Assert.True(firstColumn.xMax <= secondColumn.x, $"the first column ends at {firstColumn.xMax}, the second begins at {secondColumn.x}");
        // One distinct size over all labels means that the long second name has made the whole
        // grid smaller, not just its own label.
        var sizes = toggles.Select(t => t.transform.Find("Label")!.sceneObject.GetComponent<Text>()!.bestFitSize).Distinct().ToList();
        Assert.Single(sizes);
        Assert.True(sizes[0] < Theme.TextBody, "the long name should need a smaller size than the short ones");
        var last = toggles[^1];
        var bottomOfFirst = toggles[perColumn - 1];
        // Without this check the wheel test would prove nothing, as the end of the column might be
        // in view from the start.
        Assert.False(Inside(bottomOfFirst));

        var centre = UILayout.GetScreenRect(toggles[0].rectTransform);
        // The pointer has to rest on the list for the wheel to scroll it.
        scene.Host.MoveMouse(centre.x + centre.width / 2, centre.y + centre.height / 2);
        // Turns the wheel one notch per frame until the toggle is in view. The limit of 200 makes
        // a list that does not scroll fail at the check below instead of looping forever.
        for (int i = 0; i < 200 && !Inside(bottomOfFirst); i++)
        {
            scene.Host.Wheel(-1);
            scene.Host.Step();
        }
        Assert.True(Inside(bottomOfFirst), "The wheel does not bring the end of the first column into view");
        Assert.True(Inside(last));
        // A real click on the tick box shows that the last toggle can be used and is not only
        // drawn in view.
        scene.ClickOn(last.transform.Find("Background")!.sceneObject);
        Assert.Equal(["Structures " + count], scene.Quiz.selectedContentNames);
    }

    [Theory]
    [InlineData("Category 1 Btn", "No Structure Categories")]
    [InlineData("Category 2 Btn", "No Landmark Categories")]
    [InlineData("Category 3 Btn", "No Animation Categories")]
    [InlineData("Category 4 Btn", "No Post Test Categories")]
    public void AnEmptyGroupShowsItsPlaceholder(string button, string placeholder)
    {
        using var scene = new QuizRunScene();
        // "Other" fits no group, so all four groups are empty and each button must bring up its
        // own placeholder.
        scene.UseBank(["Other"]);
        scene.Quiz.helpPanel!.SetActive(false);

        scene.Click(scene.Quiz.setupQuizUI!, button);

        Assert.Equal([placeholder], scene.CategoryToggles().Select(o => o.name));
        // The clicked button alone carries the selected colour; the other three must be back to
        // the transparent one.
        for (int i = 1; i <= 4; i++)
        {
            var image = scene.Child(scene.Quiz.setupQuizUI!, "Category " + i + " Btn").GetComponent<Image>()!;
            Assert.Equal("Category " + i + " Btn" == button ? scene.Quiz.selectedColor : scene.Quiz.transparentWhite, image.color);
        }

        // The placeholder is an ordinary choice, and it matches no question.
        scene.ClickOn(scene.CategoryToggles()[0]);
        Assert.Equal([placeholder], scene.Quiz.selectedContentNames);
    }

    [Fact]
    public void TheSelectionSurvivesGroupSwitchesAndHoldsEachNameOnce()
    {
        using var scene = new QuizRunScene();
        scene.UseBank(["Structures Vault", "Structures Base", "Landmarks Sutures"]);
        scene.Quiz.helpPanel!.SetActive(false);

        scene.ClickOn(scene.CategoryToggles()[1]);
        scene.Click(scene.Quiz.setupQuizUI!, "Category 2 Btn");
        // Choosing in the first group must not tick the toggle that takes its place in the second.
        Assert.False(scene.CategoryToggle("Landmarks Sutures").isOn);
        scene.ClickOn(scene.CategoryToggles()[0]);
        scene.Click(scene.Quiz.setupQuizUI!, "Category 1 Btn");

        // Coming back to a group restores each tick from the stored names, so only the chosen
        // toggle is on.
        Assert.False(scene.CategoryToggle("Structures Vault").isOn);
        Assert.True(scene.CategoryToggle("Structures Base").isOn);
        // Names stand in the order they were chosen, not in the order of the bank or the groups.
        Assert.Equal(["Structures Base", "Landmarks Sutures"], scene.Quiz.selectedContentNames);

        var toggle = scene.CategoryToggle("Structures Base");
        // Switching off removes the name and switching on appends it, so Structures Base moves
        // from first to last. The direct call that follows adds a name already there and must
        // change nothing.
        toggle.isOn = false;
        toggle.isOn = true;
        scene.Quiz.UpdateQuizContentSelection(true, "Structures Base");
        Assert.Equal(["Landmarks Sutures", "Structures Base"], scene.Quiz.selectedContentNames);
    }

    [Fact]
    public void AQuizAfterChoosingInTwoGroupsDrawsFromBoth()
    {
        using var scene = new QuizRunScene();
        scene.UseBank(["Structures Vault", "Landmarks Sutures"],
            QuizRunScene.Question("Q1", "Structures Vault"), QuizRunScene.Question("Q2", "Landmarks Sutures"));
        scene.CategoryToggle("Structures Vault").isOn = true;
        // Switches the group by a direct call and not by its button. The frame after it runs
        // before the new toggle is looked up.
        scene.Quiz.SpawnLandmarkCategories();
        scene.Host.Step();
        scene.CategoryToggle("Landmarks Sutures").isOn = true;

        scene.Quiz.StartQuiz();

        // The first group's toggles are no longer on show when the quiz starts, yet Q1 is drawn,
        // so the draw goes by the stored names.
        Assert.Equal(["Q1", "Q2"], scene.Quiz.quizQuestionsOrdered.Select(q => q.question));
    }
}
