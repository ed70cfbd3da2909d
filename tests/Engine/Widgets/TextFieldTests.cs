/*
 * Checks typing, pasting, editing keys, unfinished input and the visible part of a long line in a
 * text field. The constructor shows the field and clicks it, so each test starts with the edit
 * already begun. Content holds the finished text, while the label shows what is on screen, and
 * several tests compare the two.
 */
using Kestal.Engine;

namespace Kestal.Tests.Widgets;

public sealed class TextFieldTests : WidgetTest
{
    private readonly TextField _field;

    public TextFieldTests()
    {
        Show("""
            Name:
              size: [200, 40]
              Image: {}
              TextField: { label: $Label }
              children: { Label: { anchor: fill, Text: {} } }
            """);
        _field = Find<TextField>("Name");
        Pointer.Click("Name");
    }

    [Fact]
    public void TheFilterAndTheLimitJudgeTypedAndPastedCharacters()
    {
        _field.MaxLength = 5;
        _field.Filter = (_, index, added) => char.IsDigit(added) ? '\0' : index == 0 ? char.ToUpperInvariant(added) : added;
        // The 1 is dropped, so a comes in at index 0 and turns into A; the index counts accepted
        // characters. The result is An.
        Pointer.Type("1a2n");
        World.Host.Clipboard = "n3\nabelle";
        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: true));
        // Control is still down, so V pastes. The n is taken, the 3 and the line break are
        // dropped, and a and b fill the limit of 5.
        Pointer.Hit(KeyCode.V);
        Assert.Equal("Annab", _field.Content);
    }

    [Fact]
    public void KeysEditWholeCharactersAndEnterEndsTheEdit()
    {
        var ended = new List<string>();
        _field.EditEnded.Add(ended.Add);
        Pointer.Type("a😀bc");
        // Two steps left put the caret before b. Backspace removes the whole emoji, which is two
        // chars in a string, and Delete removes b, leaving ac.
        foreach (var key in new[] { KeyCode.Left, KeyCode.Left, KeyCode.Backspace, KeyCode.Delete, KeyCode.Enter })
            Pointer.Hit(key);
        Pointer.Type("late");

        Assert.Equal(["ac"], ended);
        Assert.Equal("ac", _field.Content);
        Assert.Null(Input.TextEntryArea);
    }

    [Fact]
    public void UnfinishedInputIsShownButIsNotYetContent()
    {
        Pointer.Type("A");
        Input.Post(new InputEvent.Composing("ni"));
        // While input is being composed, Backspace must not eat the finished A.
        Pointer.Hit(KeyCode.Backspace);
        Assert.Equal(("A", "Ani"), (_field.Content, _field.Label.Content));
        Assert.Equal(Rect.Around(Middle, new Vector2(200, 40)), Input.TextEntryArea);

        Pointer.Type("你");
        Assert.Equal(("A你", "A你"), (_field.Content, _field.Label.Content));
    }

    [Fact]
    public void ALongLineShowsThePartWithTheCaret()
    {
        Pointer.Type("first of very many words, and the last");
        Assert.EndsWith("the last", _field.Label.Content);
        // The label is cut to what fits the field's width of 200, yet fills most of it.
        Assert.InRange(_field.Label.PreferredWidth, 170, 200);

        Pointer.Hit(KeyCode.Home);
        Assert.StartsWith("first", _field.Label.Content);
    }
}
