namespace Kestal.Engine;

/// <summary>A text with a caret and a selection, and the keys that edit it.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when there is none.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public string Selection => Text[Start..End];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, extend: false);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void ReplaceSelection(string text)
    {
        Text = Text[..Start] + text + Text[End..];
        MoveTo(Start + text.Length, extend: false);
    }

    public void Press(KeyCode key, bool shift)
    {
        switch (key)
        {
            case KeyCode.Left:
                MoveTo(Start < End && !shift ? Start : Step(-1), shift);
                break;
            case KeyCode.Right:
                MoveTo(Start < End && !shift ? End : Step(1), shift);
                break;
            case KeyCode.Home or KeyCode.Up:
                MoveTo(0, shift);
                break;
            case KeyCode.End or KeyCode.Down:
                MoveTo(Text.Length, shift);
                break;
            case KeyCode.Backspace or KeyCode.Delete:
                if (Start == End)
                    MoveTo(Step(key == KeyCode.Delete ? 1 : -1), extend: true);
                ReplaceSelection("");
                break;
        }
    }

    /// <summary>The index one character from the caret, which is never inside a surrogate pair.</summary>
    private int Step(int direction)
    {
        var index = Caret + direction;
        return index > 0 && index < Text.Length && char.IsLowSurrogate(Text[index]) ? index + direction : index;
    }
}
