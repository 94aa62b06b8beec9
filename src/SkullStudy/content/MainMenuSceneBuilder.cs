/*
 * Builds the start page: a camera, and a canvas with the title, a column of buttons and a hidden
 * help page. The buttons come from a table of name, label, action and kind, and a loop stacks them
 * in table order. Two actions load a scene through the engine, one toggles the help page and one
 * quits. The help page is made before the table because the toggle captures it.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The start page "Main Menu": the app's title and a column of buttons to the model, the quiz, the help page and
/// quitting. The help page opens over the buttons.
/// </summary>
public static class MainMenuSceneBuilder
{
    public static void Build(Engine engine)
    {
        var cameraObj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObj.AddComponent<Camera>();

        var canvas = UiKit.Canvas("Canvas");
        var root = canvas.transform;

        var title = UiKit.Label("Title Txt", root, "SkullStudy", 56, TextAnchor.MiddleCenter, FontStyle.Bold);
        UiKit.PlaceBox(title.sceneObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(800, 80));
        var subtitle = UiKit.Label("Subtitle Txt", root, "Learn the landmarks and bones of the human skull in 3D",
            Theme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextSecondary);
        UiKit.PlaceBox(subtitle.sceneObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -196), new Vector2(800, 32));
        var accent = UiKit.Overlay("Title Accent", root, Theme.Accent);
        accent.cornerRadius = 2;
        UiKit.PlaceBox(accent.sceneObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -236), new Vector2(96, 4));

        var column = UiKit.Panel("Start Menu", root);
        // The height is four buttons of 52 and five gaps of 16, 288 in all. A fifth entry in the
        // table needs 5 * 52 + 6 * 16 = 356.
        UiKit.PlaceBox(column.sceneObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1), new Vector2(0, 100), new Vector2(360, 4 * 52 + 5 * 16));

        var help = HelpPanel(root);
        (string name, string label, Action action, UiButtonKind kind)[] buttons =
        {
            ("Model Btn", "Explore the skull", () => engine.Scenes.LoadScene(AppScenes.GameScene), UiButtonKind.Primary),
            ("Quiz Btn", "Take a quiz", () => engine.Scenes.LoadScene(AppScenes.QuizScene), UiButtonKind.Normal),
            ("Help Btn", "How it works", () => help.SetActive(!help.activeSelf), UiButtonKind.Normal),
            ("Quit Btn", "Quit", engine.Quit, UiButtonKind.Normal),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = UiKit.Button(buttons[i].name, column.transform, buttons[i].label, buttons[i].action, buttons[i].kind, Theme.TextTitle);
            // The step of 68 is a button's 52 plus a gap of 16, measured to its top edge. The tops
            // lie at -16, -84, -152 and -220, and the last button ends at -272, 16 above the
            // column's bottom.
            UiKit.PlaceBox(b.sceneObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -16 - i * 68), new Vector2(320, 52));
            b.rectTransform.pivot = new Vector2(0.5f, 1);
            b.rectTransform.anchoredPosition = new Vector2(0, -16 - i * 68);
        }
        help.transform.SetAsLastSibling();

        Debug.Log($"Scene \"{AppScenes.MainMenuScene}\" built");
    }

    private static SceneObject HelpPanel(Transform root)
    {
        // Declared before the call because the close action refers to the very object the call
        // returns. The lambda reads the variable when it runs, by which time it is set.
        SceneObject? box = null;
        box = GameScenePanels.HelpPage(root, () => box!.SetActive(false));
        box.SetActive(false);
        return box;
    }
}
