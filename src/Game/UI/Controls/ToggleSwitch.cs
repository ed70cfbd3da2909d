namespace Kestal.UI;

/// <summary>Draws the toggle on its object as a switch: a knob that changes sides on a track that changes colour.</summary>
public sealed class ToggleSwitch : Component
{
    private const float KnobTravel = 18;

    public Color offColor = Color.Grey;
    public Color onColor = Color.White;
    public Image background = null!;
    public Box nob = null!;

    protected override void OnCreate()
    {
        var toggle = SceneObject.RequireComponent<Toggle>();
        toggle.Shown += Show;
        Show(toggle.IsOn);
    }

    private void Show(bool isOn)
    {
        background.Color = isOn ? onColor : offColor;
        nob.AnchoredPosition = new Vector2(isOn ? KnobTravel : -KnobTravel, 0);
    }
}
