/*
 * Builds the failure screen in code and counts down to quitting. Show lays out the backdrop, the
 * card, the ribbon and the labels, with sprites from StartFailurePictures, and hands the component
 * its texts and its closing label. After that OnFrame lowers Left, keeps the closing line up to
 * date and asks the world to quit at zero. Fill, Place and Label create the child objects.
 */
namespace Kestal.Boot;

/// <summary>
/// Tells the player why the game cannot start, on a card of the storybook's paper, and quits after a while. It is made of
/// painted shapes and the bundled fonts only, for it shows when the packed content may be what cannot be read.
/// </summary>
public sealed class StartFailureScreen : Component
{
    public const float ShownSeconds = 10;

    private static readonly Vector2 CardSize = new(780, 330);
    private static readonly Vector2 RibbonSize = new(560, 74);
    private static readonly Color Ink = Color.Parse("#5b3a4a");
    private static readonly Color Faded = Color.Parse("#8c6a68");
    private static readonly Color RoseOutline = Color.Parse("#8f1f3a");

    private Text _closing = null!;
    private StartTexts _texts = null!;
    /// <summary>
    /// Left never goes below zero, so -1 matches no real count and the first call of
    /// ShowSecondsLeft writes its text.
    /// </summary>
    private int _secondsShown = -1;

    /// <summary>Seconds until it quits.</summary>
    public float Left { get; private set; } = ShownSeconds;

    /// <summary>What it says, from the top down.</summary>
    public IEnumerable<string> Lines =>
        SceneObject.GetComponentsInChildren<Text>().Select(text => text.Content).Where(line => line.Length > 0);

    /// <summary>Puts the screen into the running world.</summary>
    /// <param name="reason">The one line that says why, with the data folder.</param>
    public static StartFailureScreen Show(string reason, StartTexts texts)
    {
        var root = new SceneObject("StartFailure");
        root.AddComponent(new Canvas { Mode = CanvasMode.Overlay });
        root.AddComponent(new CanvasScaler { Match = 1 });

        Fill(root, "Backdrop").AddComponent(new Image { Sprite = StartFailurePictures.Backdrop() });
        var card = Place(root, "Card", new Vector2(0, -16), size: CardSize);
        card.AddComponent(new Image { Sprite = StartFailurePictures.Card(CardSize), TakesPointer = false });

        // The box adds the same 120 by 20 to the band that StartFailurePictures.Ribbon adds for
        // the tails, 680 by 94 in all. Change both together, or the picture is stretched.
        var ribbon = Place(card, "Ribbon", new Vector2(0, (CardSize.Y / 2) - 6), size: RibbonSize + new Vector2(120, 20));
        ribbon.AddComponent(new Image { Sprite = StartFailurePictures.Ribbon(RibbonSize), TakesPointer = false });
        // Format gives null when the texts could not be read; the title is then empty and the
        // reason still shows.
        Label(ribbon, "Title", texts.Format(StartTexts.Title) ?? "", new Vector2(0, 4), new Vector2(RibbonSize.X - 40, 56), title: true);

        Label(card, "Reason", reason, new Vector2(0, 6), new Vector2(CardSize.X - 110, 170));
        var screen = root.AddComponent<StartFailureScreen>();
        // Both fields have to be set before ShowSecondsLeft and before the first frame, as both
        // use them.
        screen._texts = texts;
        screen._closing = Label(card, "Closing", "", new Vector2(0, (-CardSize.Y / 2) + 44), new Vector2(CardSize.X - 110, 30));
        screen._closing.Size = 19;
        screen._closing.Color = Faded;
        screen.ShowSecondsLeft();
        return screen;
    }

    protected override void OnFrame(float deltaTime)
    {
        // A frame longer than the time left ends at exactly 0. Left then stays there, so the
        // request to quit is repeated on each frame that still runs.
        Left = MathF.Max(0, Left - deltaTime);
        ShowSecondsLeft();
        if (Left <= 0)
            World.Current.RequestQuit();
    }

    private static SceneObject Fill(SceneObject parent, string name)
    {
        var placed = new SceneObject(name, parent.Transform);
        placed.Transform.Box.Fill();
        return placed;
    }

    private static SceneObject Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var placed = new SceneObject(name, parent.Transform);
        placed.Transform.Box.Size = size;
        placed.Transform.Box.AnchoredPosition = position;
        return placed;
    }

    /// <summary>
    /// A title is larger, white and outlined, and keeps to one line; other labels wrap, since the
    /// reason may be long.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string line, Vector2 position, Vector2 size, bool title = false)
    {
        var text = Place(parent, name, position, size).AddComponent(new Text
        {
            Content = line,
            Size = title ? 32 : 25,
            MinSize = 15,
            Bold = true,
            Wrap = !title,
            LineSpacing = 1.1f,
        });
        text.Color = title ? Color.White : Ink;
        if (title)
            (text.OutlineWidth, text.OutlineColor, text.ShadowOffset) = (2, RoseOutline, new Vector2(0, -2));
        return text;
    }

    private void ShowSecondsLeft()
    {
        // Rounding up shows 10 at the start, 1 while 0.2 is left, and 0 only when the time is
        // over. The text is formatted again only when this number changes, not on each frame.
        var seconds = (int)MathF.Ceiling(Left);
        if (seconds == _secondsShown)
            return;

        _secondsShown = seconds;
        _closing.Content = _texts.Format(StartTexts.Closing, seconds) ?? "";
    }
}
