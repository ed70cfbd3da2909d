/*
 * Edits a text through a TextEditor, which holds the working text, caret and selection, while
 * _text is the committed copy. In a focused frame the input events change the editor, and Commit
 * copies its text over, refreshes the label and raises Changed if the text differs. Show joins in
 * the unfinished composition and, on a single line, cuts the result to a part that holds the
 * caret; _firstShown then converts between label and text indices for drawing and pointer hits.
 * Focus changes go through SetFocused, which resets the editor and raises EditEnded when the edit
 * is over.
 */
using System.Text;

namespace Kestal.Engine;

/// <summary>Judges a character about to be put into a text: answers the one to put there, or '\0' for none.</summary>
public delegate char CharacterFilter(string text, int index, char added);

/// <summary>A control for typing text. It draws its caret and selection over the components listed before it.</summary>
public sealed class TextField : Control, IFocusTarget, IDragTarget, ICanvasContent
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 2;
    private const float SelectionAlpha = 0.25f;

    private readonly TextEditor _editor = new();
    private string _composition = "";
    private int _firstShown;
    private double _blinkStart;

    [Authored] private string _text = "";

    [Authored] public Text Label { get; set; } = null!;

    /// <summary>Drawn while the field is empty.</summary>
    [Authored] public Graphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    [Authored] public int MaxLength { get; set; }

    /// <summary>Whether Enter breaks the line instead of ending the edit.</summary>
    [Authored] public bool Multiline { get; set; }

    /// <summary>Raised for every change, by the player or by code.</summary>
    [Authored] public Signal<string> Changed { get; private set; } = new();

    /// <summary>Raised when it loses the focus, also by Enter.</summary>
    [Authored] public Signal<string> EditEnded { get; private set; } = new();

    /// <summary>Sees every character that is typed or pasted.</summary>
    public CharacterFilter? Filter { get; set; }

    public bool IsFocused { get; private set; }

    public string Content
    {
        get => _text;
        set
        {
            if (value != _text)
                _editor.Reset(value);
            Commit();
        }
    }

    /// <summary>The caret's index in the text with the input method's unfinished text put in.</summary>
    private int CaretIndex => _editor.Caret + _composition.Length;

    public void Focus() => PointerRouter.Current.Focused = SceneObject;

    public void Blur()
    {
        if (PointerRouter.Current.Focused == SceneObject)
            PointerRouter.Current.Focused = null;
    }

    public void SetQuietly(string text)
    {
        _editor.Reset(_text = text);
        Show();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        MoveCaret(pointer, Input.IsHeld(KeyCode.Shift));
    }

    void IDragTarget.OnDrag(PointerEvent pointer) => MoveCaret(pointer, extend: true);

    void IFocusTarget.OnFocusChanged(bool hasFocus) => SetFocused(hasFocus && IsUsable);

    void IFocusTarget.OnFocusedFrame()
    {
        // Focus is checked before each event, because one of them can end the edit and those after
        // it must not change the text.
        for (var i = 0; i < Input.Events.Count && IsFocused; i++)
        {
            switch (Input.Events[i])
            {
                case InputEvent.Composing composing:
                    _composition = composing.Text;
                    break;
                case InputEvent.Typed typed:
                    // Cleared first, or Commit would show the unfinished text beside the typed
                    // text that replaces it.
                    _composition = "";
                    Insert(typed.Text);
                    break;
                // While text is being composed, keys are not handled here; Backspace would
                // otherwise delete committed text.
                case InputEvent.Key { IsDown: true } key when _composition.Length == 0:
                    Press(key.Code);
                    break;
                default:
                    continue;
            }

            Commit();
        }

        if (IsFocused)
            Input.TextEntryArea = Label.Box.ScreenRect();
    }

    void ICanvasContent.DrawOnCanvas(IPainter painter, float opacity)
    {
        if (!IsFocused)
            return;

        var (ink, layout) = (Label.Color, Label.Layout);
        painter.SetTransform(Label.Transform.LocalToWorld);
        var (from, to) = _composition.Length > 0 ? (_editor.Caret, CaretIndex) : (_editor.Start, _editor.End);
        // The layout counts from the first character shown: with _firstShown at 3, a selection
        // from 5 to 8 is drawn at 2 to 5.
        for (var index = from - _firstShown; index < to - _firstShown; index++)
        {
            var (left, right) = (layout.CaretAt(index), layout.CaretAt(index + 1));
            if (right.X > left.X)
                painter.DrawSprite(null, left with { Width = right.X - left.X }, ink.WithAlpha(SelectionAlpha * opacity));
        }

        var caret = layout.CaretAt(CaretIndex - _firstShown) with { Width = CaretWidth };
        if ((Clock.RealTime - _blinkStart) % BlinkSeconds < BlinkSeconds / 2)
            painter.DrawSprite(null, caret, ink.WithAlpha(opacity));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Label.RichText, Label.Wrap, Label.Truncate) = (false, Multiline, Multiline);
        SetQuietly(_text);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Ends the edit before the focus is given up, so that a focus callback from Blur finds
        // nothing left to change and EditEnded is not raised twice.
        SetFocused(false);
        Blur();
    }

    private void SetFocused(bool isFocused)
    {
        if (IsFocused == isFocused)
            return;

        (IsFocused, _composition) = (isFocused, "");
        _editor.Reset(_text);
        Show();
        if (isFocused)
            return;

        Input.TextEntryArea = null;
        EditEnded.Raise(_text);
    }

    private void Press(KeyCode key)
    {
        var host = World.Current.Host;
        switch (key, Input.IsHeld(KeyCode.Control))
        {
            case (KeyCode.Enter, _) when Multiline:
                Insert("\n");
                break;
            case (KeyCode.Enter or KeyCode.Escape, _):
                Blur();
                break;
            case (KeyCode.A, true):
                _editor.SelectAll();
                break;
            // Without a selection the key falls through to the editor, which ignores it, and the
            // clipboard keeps its content.
            case (KeyCode.C or KeyCode.X, true) when _editor.Selection.Length > 0:
                host.Clipboard = _editor.Selection;
                if (key == KeyCode.X)
                    _editor.ReplaceSelection("");
                break;
            case (KeyCode.V, true):
                Insert(host.Clipboard);
                break;
            default:
                _editor.Press(key, Input.IsHeld(KeyCode.Shift));
                break;
        }
    }

    private void Insert(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // The text without the selection, which the new character will replace. With a
            // MaxLength of 5 and "ell" selected in "hello", the rest is "ho", so typing is still
            // possible.
            var rest = _editor.Text.Remove(_editor.Start, _editor.End - _editor.Start);
            // Drops tabs and carriage returns too, so a pasted "\r\n" becomes "\n" in a multiline
            // field and nothing in a single line.
            if (Rune.IsControl(rune) && !(Multiline && rune.Value == '\n'))
                continue;
            if (MaxLength > 0 && rest.Length + rune.Utf16SequenceLength > MaxLength)
                return;

            // The filter judges UTF-16 units, so a character outside the basic plane passes
            // through it in two halves. If either is refused, the whole character is left out, and
            // no lone surrogate remains.
            var accepted = string.Concat(rune.ToString().Select(added => Filter?.Invoke(rest, _editor.Start, added) ?? added));
            if (!accepted.Contains('\0'))
                _editor.ReplaceSelection(accepted);
        }
    }

    private void MoveCaret(PointerEvent pointer, bool extend)
    {
        // During a composition the label's indices include the unfinished text and would not match
        // the editor's.
        if (!IsFocused || _composition.Length > 0 || Label.Box.ScreenToLocal(pointer.Position, pointer.Camera) is not { } point)
            return;

        _editor.MoveTo(_firstShown + Label.Layout.IndexAt(point), extend);
        Show();
    }

    private void Commit()
    {
        (var old, _text) = (_text, _editor.Text);
        Show();
        if (_text != old)
            Changed.Raise(_text);
    }

    private void Show()
    {
        // The caret is an index into the editor's text, so callers must bring _text and the editor
        // into agreement first.
        var whole = _text.Insert(_editor.Caret, _composition);
        Label.Content = Multiline ? whole : PartInView(whole);
        Placeholder?.Enabled = whole.Length == 0;
        _blinkStart = Clock.RealTime;
    }

    /// <summary>As much of a single line as fits the label and holds the caret.</summary>
    private string PartInView(string line)
    {
        var caret = IsFocused ? CaretIndex : 0;
        // The view moves only as far as the caret forces it. If five equally wide characters fit
        // and the line has eight, a caret at 8 moves the start from 0 to 3; a caret then set to 2
        // pulls it back to 2, and characters 2 to 6 are shown.
        _firstShown = Fits(line) ? 0 : Math.Min(_firstShown, caret);
        while (_firstShown < caret && !Fits(line[_firstShown..caret]))
            _firstShown++;

        var end = caret;
        while (end < line.Length && Fits(line[_firstShown..(end + 1)]))
            end++;
        return line[_firstShown..end];

        bool Fits(string part) => TextLayout.Measure(part, Label.SetLook).X <= Label.Box.Size.X;
    }
}
