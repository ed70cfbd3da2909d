using System.Globalization;

namespace Kestal.DevTools;

/// <summary>A tuning bar: the value shown, a slider and an entry field, which tell a callback each new value.</summary>
/// <remarks>Setting it up tells nobody, so reopening a panel never changes what the bar tunes.</remarks>
public sealed class DebugBar : Component
{
    public const string NotANumberKey = "k.debug_not_a_number";
    private const float TipSeconds = 2;

    public Text value = null!;
    public Slider slider = null!;
    public TextField? inputField;
    public Action<float>? valueChanged;

    /// <summary>What the bar tunes, named in the tip for a typed text that is not a number.</summary>
    public string caption = "";

    public static string TextOf(float number) => number.ToString(CultureInfo.InvariantCulture);

    public void Init(float number, Action<float>? callback)
    {
        valueChanged = null;
        Show(number);
        valueChanged = callback;
    }

    public void _OnValChanged(float number)
    {
        Show(number);
        valueChanged?.Invoke(slider.Value);
    }

    /// <summary>Takes typed text: the slider's least value when empty, the number when it is one, and nothing else.</summary>
    public void OnEditEnded(string text)
    {
        if (text.Length == 0)
            _OnValChanged(slider.Min);
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            _OnValChanged(number);
        else
        {
            Show(slider.Value);
            UIManager.Instance.ShowTip(LangUtil.Format(NotANumberKey, caption), TipSeconds);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        slider.Changed.Add(OnSlid);
        inputField?.EditEnded.Add(OnEditEnded);
    }

    private void OnSlid(float number)
    {
        var rounded = float.Parse(string.Format(CultureInfo.InvariantCulture, "{0:F}", number), CultureInfo.InvariantCulture);
        _OnValChanged(rounded);
    }

    private void Show(float number)
    {
        slider.SetQuietly(number);
        var shown = TextOf(slider.Value);
        value.Content = shown;
        inputField?.SetQuietly(shown);
    }
}
