using System.Text;

namespace SkullStudy.Platform;

/// <summary>
/// A one-line text entry. Clicking it (or <see cref="ActivateInputField"/>) gives it the focus; while focused,
/// typed characters are appended and Backspace removes the last one (the caret stays at the end); Return or keypad
/// Enter, or losing the focus, ends the edit and raises <see cref="onEndEdit"/>. Every change of <see cref="text"/>
/// raises <see cref="onValueChanged"/>, except through <see cref="SetTextWithoutNotify"/>. A read-only field can
/// be focused but not typed into. Tab is left to the app (it moves the focus between fields itself).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string textValue = "";
    private Text? textComponentValue;
    private Text? placeholderValue;
    private InputContentType contentTypeValue;

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>Largest number of characters (0: no limit).</summary>
    public int characterLimit;

    public bool readOnly;

    /// <summary>The character a password is drawn with.</summary>
    public char asteriskChar = '•';

    public bool isFocused { get; private set; }

    /// <summary>The caret always sits after the last character.</summary>
    public int caretPosition => textValue.Length;

    public string text
    {
        get => textValue;
        set => SetText(value, true);
    }

    public Text? textComponent
    {
        get => textComponentValue;
        set
        {
            if (textComponentValue != null) textComponentValue.ownerInputField = null;
            textComponentValue = value;
            if (value != null) value.ownerInputField = this;
            UpdateLabel();
        }
    }

    public Text? placeholder
    {
        get => placeholderValue;
        set
        {
            placeholderValue = value;
            UpdateLabel();
        }
    }

    public InputContentType contentType
    {
        get => contentTypeValue;
        set
        {
            contentTypeValue = value;
            UpdateLabel();
        }
    }

    /// <summary>What the text component shows: the text, or one mask character per character for a password.</summary>
    public string displayText => contentTypeValue == InputContentType.Password
        ? new string(asteriskChar, textValue.Length)
        : textValue;

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value.Substring(0, characterLimit);
        if (value == textValue) return;
        textValue = value;
        UpdateLabel();
        if (notify) onValueChanged.Invoke(textValue);
    }

    /// <summary>Selects this field and gives it the keyboard focus.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        Select();
        isFocused = true;
    }

    /// <summary>Ends the edit (raising <see cref="onEndEdit"/> when it was focused); the field stays selected.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke(textValue);
    }

    internal override void OnPressed(PointerEventData e) => ActivateInputField();

    internal override void OnDeselected() => DeactivateInputField();

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
    }

    protected override void Update() => UpdateLabel();

    private void UpdateLabel()
    {
        if (textComponentValue != null)
        {
            var shown = displayText;
            if (textComponentValue.text != shown) textComponentValue.text = shown;
        }
        if (placeholderValue != null) placeholderValue.enabled = textValue.Length == 0;
    }

    /// <summary>Keys and typed text of this frame, while focused.</summary>
    internal void ProcessKeyboard(Input input)
    {
        if (!isFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        string typed = input.inputString;
        bool submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter);
        bool typedBackspace = false;
        if (typed.Length > 0 || input.GetKeyDown(KeyCode.Backspace))
        {
            var sb = new StringBuilder(textValue);
            foreach (char c in typed)
            {
                if (c == '\b')
                {
                    typedBackspace = true;
                    if (!readOnly) RemoveLast(sb);
                    continue;
                }
                if (c == '\n' || c == '\r')
                {
                    submit = true;
                    break;
                }
                // One-line field: other control characters (Tab among them) are not text.
                if (char.IsControl(c) || readOnly) continue;
                if (characterLimit > 0 && sb.Length >= characterLimit) continue;
                sb.Append(c);
            }
            if (!typedBackspace && input.GetKeyDown(KeyCode.Backspace) && !readOnly) RemoveLast(sb);
            SetText(sb.ToString(), true);
        }
        if (submit) DeactivateInputField();
    }

    /// <summary>Removes the last character, both halves of a surrogate pair together.</summary>
    private static void RemoveLast(StringBuilder sb)
    {
        if (sb.Length == 0) return;
        int cut = sb.Length >= 2 && char.IsLowSurrogate(sb[^1]) && char.IsHighSurrogate(sb[^2]) ? 2 : 1;
        sb.Length -= cut;
    }
}
