/*
 * Tests text entry: focus, typing, the end of an edit, limits and what is displayed. MakeField
 * builds a field with its label, and the tests feed it keys through the host. A field takes typed
 * text only while focused, so each typing test clicks or activates it first.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class InputFieldTests
{
    private static (InputField field, Text label) MakeField(UiScene ui, string name, float x, float y)
    {
        var img = ui.Panel(name, x, y, 200, 30);
        var field = img.sceneObject.AddComponent<InputField>();
        var label = UiScene.Place("Text", img.transform, 0, 0, 200, 30).AddComponent<Text>();
        field.textComponent = label;
        return (field, label);
    }

    [Fact]
    public void ClickFocusesTypingAppendsBackspaceRemoves()
    {
        using var ui = new UiScene();
        var (field, label) = MakeField(ui, "Username", 0, 0);
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        ui.Host.TypeText("ignored");
        Assert.Equal("", field.text);

        ui.Host.Click(50, 15);
        Assert.True(field.isFocused);
        Assert.Same(field, ui.Events.focusedInputField);
        // The tab is dropped, and the rest of the batch arrives as one change, "abc", not one per
        // character.
        ui.Host.TypeText("ab\tc");
        ui.Host.PressKey(KeyCode.Backspace);
        ui.Host.TypeText("d");

        Assert.Equal("abd", field.text);
        Assert.Equal("abd", label.text);
        Assert.Equal(new[] { "abc", "ab", "abd" }, changes);
        Assert.Equal(3, field.caretPosition);
    }

    /// <summary>
    /// An edit ends in two ways, by Enter or by losing focus, and both raise onEndEdit. Enter
    /// leaves the field selected though no longer focused; a click on empty space clears the
    /// selection too. The second edit changes nothing and still reports "me".
    /// </summary>
    [Fact]
    public void EnterAndLosingFocusEndTheEdit()
    {
        using var ui = new UiScene();
        var (field, _) = MakeField(ui, "Username", 0, 0);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        field.ActivateInputField();
        ui.Host.TypeText("me");
        ui.Host.PressKey(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Same(field.sceneObject, ui.Events.currentSelectedGameObject);

        field.ActivateInputField();
        ui.Host.Click(800, 500); // nothing there: the selection goes
        Assert.Null(ui.Events.currentSelectedGameObject);

        Assert.Equal(new[] { "me", "me" }, ended);
    }

    [Fact]
    public void ReadOnlyLimitAndWithoutNotify()
    {
        using var ui = new UiScene();
        var (field, _) = MakeField(ui, "Alias", 0, 0);
        int changes = 0;
        field.onValueChanged.AddListener(_ => changes++);
        field.characterLimit = 4;

        field.ActivateInputField();
        // The text is cut at four characters, and the whole batch counts as the one change
        // expected at the end.
        ui.Host.TypeText("abcdef");
        Assert.Equal("abcd", field.text);

        // Read-only blocks typing and Backspace but keeps the focus. Setting the text from code
        // still works, and this call raises no event.
        field.readOnly = true;
        ui.Host.TypeText("x");
        ui.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("abcd", field.text);
        Assert.True(field.isFocused);

        field.SetTextWithoutNotify("zz");
        Assert.Equal("zz", field.text);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void PasswordIsShownMaskedAndPlaceholderOnlyWhenEmpty()
    {
        using var ui = new UiScene();
        var (field, label) = MakeField(ui, "Password", 0, 0);
        var hint = UiScene.Place("Placeholder", field.transform, 0, 0, 200, 30).AddComponent<Text>();
        field.placeholder = hint;
        field.contentType = InputContentType.Password;
        Assert.True(hint.enabled);

        // Six characters show as six bullets in the label, and the hint disappears as soon as
        // there is text.
        field.text = "secret";

        Assert.Equal("••••••", label.text);
        Assert.DoesNotContain("secret", label.text);
        Assert.False(hint.enabled);
    }
}
