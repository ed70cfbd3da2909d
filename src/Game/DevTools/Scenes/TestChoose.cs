/*
 * Copies the question rows on the first frame and shows row 0; until then data is empty, and
 * SetIndex and OnOption return at once. Stepping and typing both pass through SetIndex, which
 * keeps _currIndex inside the rows and redraws the title, options and index field. OnOption puts
 * the answer in the title's place, where it stays until SetIndex runs again.
 */
using System.Globalization;

namespace Kestal.DevTools;

/// <summary>Browses the choice questions of the tables: a question's title and options, and the answer to a chosen option.</summary>
public sealed class TestChoose : Component
{
    public Text count = null!;
    public TextField input = null!;
    public Text lt = null!;
    public Text[] options = [];

    private int _currIndex;
    private IReadOnlyList<DataChoose> data = [];

    public void Next() => SetIndex(_currIndex + 1);

    public void Previous() => SetIndex(_currIndex - 1);

    public void OnIndexTyped(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            SetIndex(index);
    }

    /// <summary>Shows the answer of option 0, 1 or 2; any other does nothing.</summary>
    public void OnOption(int option)
    {
        if (data.Count == 0 || option is < 0 or > 2)
            return;

        var row = data[_currIndex];
        lt.Content = LangUtil.Get(option switch { 0 => row.op1_answer, 1 => row.op2_answer, _ => row.op3_answer });
    }

    public void SetIndex(int index)
    {
        if (data.Count == 0)
            return;

        // With 10 rows, 12 shows row 9 and -1 shows row 0, so stepping stops at either end.
        _currIndex = Math.Clamp(index, 0, data.Count - 1);
        var row = data[_currIndex];
        string[] texts = [row.op1, row.op2, row.op3];
        for (var i = 0; i < options.Length; i++)
        {
            var text = i < texts.Length ? texts[i] : "";
            // The parent is switched, so an option without text disappears together with whatever
            // surrounds its label.
            options[i].SceneObject.Parent!.SetActive(text.Length > 0);
            options[i].Content = LangUtil.Get(text);
        }

        lt.Content = LangUtil.Get(row.title);
        input.SetQuietly(DebugFields.Text(_currIndex));
    }

    protected override void OnFirstFrame()
    {
        data = [.. DataManager.Instance.dataChooses.datas];
        count.Content = DebugFields.Text(data.Count);
        input.EditEnded.Add(OnIndexTyped);
        SetIndex(0);
    }
}
