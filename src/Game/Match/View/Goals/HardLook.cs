namespace Kestal.Match;

/// <summary>The pictures and colours that a panel wears in a hard level, and takes off again in a normal one.</summary>
public sealed class HardLook : Component
{
    public List<PictureChange> pictures = [];
    public List<TextChange> texts = [];

    public void Apply(bool isHard)
    {
        foreach (var change in pictures)
            change.image.OverrideSprite = isHard ? change.sprite : null;
        foreach (var change in texts)
            change.Apply(isHard);
    }

    [Authored]
    public sealed class PictureChange
    {
        public Image image = null!;
        public Sprite sprite = null!;
    }

    [Authored]
    public sealed class TextChange
    {
        public Text text = null!;
        public Color? color;
        public Color? outline;

        private (Color Color, Color? Outline)? _normal;

        public void Apply(bool isHard)
        {
            var normal = _normal ??= (text.Color, text.OutlineColor);
            (text.Color, text.OutlineColor) = isHard ? (color ?? normal.Color, outline ?? normal.Outline) : normal;
        }
    }
}
