namespace Kestal.LevelEditor;

/// <summary>
/// A palette's colours as a row of wells, each showing the piece of its colour: a tap turns a well to the next colour that no
/// other well holds, and past the last one empties it. The colours are the digits of the filled wells, first well first.
/// </summary>
public sealed class LEColourWells : Component
{
    /// <summary>
    /// The hidden well that the others are copied from: a button with a picture named <see cref="PictureName"/> and a mark named
    /// <see cref="AddMarkName"/> that an empty well shows, so that it reads as a place for one more colour.
    /// </summary>
    public SceneObject well = null!;

    /// <summary>Raised with the new digits after a tap.</summary>
    [Authored] public Signal<string> Changed { get; private set; } = new();

    public const string PictureName = "Picture";
    public const string AddMarkName = "Add";

    private readonly List<(Button Button, LEItemPicture Picture, SceneObject AddMark)> _wells = [];
    private readonly int[] _colours = new int[PaletteCheck.MostColors];

    public string Digits => string.Concat(_colours.Where(colour => colour > 0).Select(colour => (char)('0' + colour)));

    public IReadOnlyList<Button> Wells => [.. _wells.Select(well => well.Button)];

    public bool Interactable
    {
        set
        {
            foreach (var (button, _, _) in _wells)
                button.Interactable = value;
        }
    }

    /// <summary>Shows the colours of a text of digits, without raising <see cref="Changed"/>; what is not a colour is left out.</summary>
    public void Show(string digits)
    {
        Array.Clear(_colours);
        var colours = digits.Select(digit => digit - '0').Where(IsColour).Distinct().Take(_colours.Length).ToArray();
        colours.CopyTo(_colours, 0);
        Refresh();
    }

    public void OnWellTapped(int index)
    {
        var next = _colours[index];
        do
            next = next >= ConfigUtil.ColorCount ? 0 : next + 1;
        while (next > 0 && IsHeldElsewhere(next, index));

        _colours[index] = next;
        Refresh();
        Changed.Raise(Digits);
    }

    protected override void OnCreate()
    {
        well.SetActive(false);
        for (var index = 0; index < _colours.Length; index++)
        {
            var copy = well.Instantiate(well.Transform.Parent!);
            copy.Name = $"{well.Name}{index + 1}";
            copy.SetActive(true);
            var tapped = index;
            var button = copy.RequireComponent<Button>();
            button.Click.Add(() => OnWellTapped(tapped));
            var picture = copy.Find(PictureName)?.GetComponent<LEItemPicture>()
                ?? throw new ContentException($"A colour well has no {PictureName} with a {nameof(LEItemPicture)}.");
            var addMark = copy.Find(AddMarkName) ?? throw new ContentException($"A colour well has no {AddMarkName} mark.");
            _wells.Add((button, picture, addMark));
        }

        Refresh();
    }

    private bool IsHeldElsewhere(int colour, int index) => Array.IndexOf(_colours, colour) is var held && held >= 0 && held != index;

    private static bool IsColour(int colour) => colour >= 1 && colour <= ConfigUtil.ColorCount;

    private void Refresh()
    {
        for (var index = 0; index < _wells.Count; index++)
        {
            var (_, picture, addMark) = _wells[index];
            if (_colours[index] > 0)
                picture.Show(ItemType.Jelly, _colours[index], 1);
            else
                picture.Hide();
            addMark.SetActive(_colours[index] == 0);
        }
    }
}
