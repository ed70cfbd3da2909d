using System.Globalization;

namespace Kestal.DevTools;

/// <summary>The global time scale, by slider or typed from 0 to 5; its button is red.</summary>
public sealed class DebugTimeScalerMenuItem : DebugMenuBaseItem
{
    public const float MaxScale = 5;

    public TextField inputer = null!;
    public Slider slider = null!;

    public override void Init(DebugMenuBase menu)
    {
        base.Init(menu);
        slider.Changed.Clear();
        slider.Changed.Add(OnSliderValueChanged);
        inputer.Changed.Clear();
        inputer.Changed.Add(OnInputerValueChanged);
        btnColor = Color.Red;
    }

    public void OnSliderValueChanged(float value)
    {
        Clock.Scale = value;
        inputer.SetQuietly(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Takes a number from 0 to 5; any other text is ignored.</summary>
    public void OnInputerValueChanged(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value is < 0 or > MaxScale)
            return;

        Clock.Scale = value;
        slider.SetQuietly(value);
    }

    protected override void _RefreshContent()
    {
        slider.SetQuietly(Clock.Scale);
        inputer.SetQuietly(Clock.Scale.ToString(CultureInfo.InvariantCulture));
    }
}
