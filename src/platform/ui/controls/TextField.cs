/*
 * Edits a string from the frame's keystrokes while Pointer.Focused is this field. Take sorts the
 * strokes, Insert limits the length, and Edit reports the player's changes through onChange after
 * Show has updated text, caret and label together.
 */
namespace Vantor.Platform;

/// <summary>A box that takes typing once it has been clicked.</summary>
public sealed class TextField : Control
{
    const char SecretLetter = '•';

    /// <summary>Sends the text after each edit by the player.</summary>
    public Signal onChange = new();

    /// <summary>Sends the text when Enter is pressed in a field of one line.</summary>
    public Signal onSubmit = new();
    public Label label = null!;
    public Node? placeholder;
    public int maxLength = 40;
    public bool multiline;
    public bool secret;

    string text = "";
    /// <summary>
    /// An index from 0 to the text's length; typing goes in before the character there.
    /// </summary>
    int caret;

    public string Text
    {
        get => text;
        // Puts the caret at the end, without telling onChange or applying maxLength.
        set => Show(value, value.Length);
    }

    public bool IsFocused => Pointer.Focused == this;

    public void Focus() => Pointer.Focused = this;

    protected override void OnUpdate()
    {
        // Focus is tested before every stroke, because Enter, Escape or a listener can end it
        // midway; the remaining strokes are then ignored.
        for (int i = 0; IsFocused && i < Input.Keystrokes.Count; i++)
            Take(Input.Keystrokes[i]);
        label.Caret = IsFocused ? caret : null;
        placeholder?.Active = text == "" && !IsFocused;
    }

    protected override void OnDisable() => Leave();

    void Take(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case null:
                // Surrogates are dropped, so typing adds no pair that a caret step or Backspace
                // could split.
                Insert(
                    string.Concat(stroke.Text!.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)))
                );
                break;
            case Key.Enter when multiline:
                Insert("\n");
                break;
            case Key.Enter:
                // Leaving comes first, so a listener of onSubmit can focus the field again.
                Leave();
                onSubmit.Invoke(text);
                break;
            case Key.Escape:
                Leave();
                break;
            case Key.Backspace when caret > 0:
                Edit(text.Remove(caret - 1, 1), caret - 1);
                break;
            case Key.Delete when caret < text.Length:
                Edit(text.Remove(caret, 1), caret);
                break;
            case Key.Left or Key.Right:
                caret = Math.Clamp(caret + (stroke.Key == Key.Left ? -1 : 1), 0, text.Length);
                break;
            case Key.Home or Key.End:
                caret = stroke.Key == Key.Home ? 0 : text.Length;
                break;
        }
    }

    void Insert(string typed)
    {
        // With maxLength 40 and 38 characters present, 5 typed ones are cut to 2. A text already
        // over the limit gives 0, and no change is sent.
        typed = typed[..Math.Clamp(maxLength - text.Length, 0, typed.Length)];
        if (typed != "")
            Edit(text.Insert(caret, typed), caret + typed.Length);
    }

    void Edit(string newText, int newCaret)
    {
        Show(newText, newCaret);
        onChange.Invoke(text);
    }

    void Show(string newText, int newCaret)
    {
        (text, caret) = (newText, newCaret);
        // One dot per character keeps the caret index valid for the label.
        label.Text = secret ? new string(SecretLetter, text.Length) : text;
    }

    void Leave()
    {
        // Without the test, disabling this field would take the focus from another control.
        if (IsFocused)
            Pointer.Focused = null;
    }
}
