using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The quiz component on the quiz scene's "Canvas": quiz run here, the bank, content, setups and editor beside it.</summary>
public sealed partial class QuizManager : Component
{
    public static bool quizInProgress;
    public static bool loggedOnAsAdmin;
    public bool adminMode;
    public SceneObject? gameSceneCanvas;
}
