using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    /// <summary>Esc closes the panel on top, once per frame in the model scene.</summary>
    internal void EscapeStep()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) CloseTopPanel();
    }

    /// <summary>
    /// Closes the panel on top: the log-out panel (while it still asks), the help page, the animations panel, the
    /// search, the drawing board, in that order. Returns which one closed, or null when none was open.
    /// </summary>
    public string? CloseTopPanel()
    {
        var logOut = LogOutPanel.logOutScript;
        if (logOut != null && SceneObject.Exists(logOut.sceneObject) && logOut.sceneObject.activeInHierarchy)
        {
            // While it saves the student's progress it cannot be closed; Esc does nothing then.
            if (!logOut.CanCancel) return null;
            logOut.CancelLogout();
            return "log-out";
        }
        if (helpBox != null && helpBox.activeSelf)
        {
            ToggleHelpMenu();
            return "help";
        }
        if (GetSkullAnimationsActive())
        {
            ToggleSkullAnimations();
            return "animations";
        }
        if (GetSearchBarActive())
        {
            ToggleSearchBar();
            return "search";
        }
        if (Board is { isOpen: true })
        {
            ToggleDrawingBoard();
            return "drawing board";
        }
        return null;
    }
}
