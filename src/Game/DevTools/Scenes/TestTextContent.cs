/*
 * Loads the text keys of the current language on the first frame and shows one text at a time.
 * Typed numbers and the step methods all lead to SetIndex, which looks up the text and splits it
 * into branches. A text with branches is then shown through ShowBranch, any other directly in the
 * same label.
 */
using System.Globalization;
using System.Text.Json;

namespace Kestal.DevTools;

/// <summary>Browses every text of the current language by its index, and the branches of a text that has them.</summary>
public sealed class TestTextContent : Component
{
    public TextField input = null!;
    public Text count = null!;
    public SceneObject branchGo = null!;
    public Text branchName = null!;
    public Text branchCounter = null!;
    public Text lt = null!;

    private int _currIndex;
    private List<string> keys = [];
    private List<KeyValuePair<string, JsonElement>> _branches = [];
    private int _branchIndex;

    public int Index => _currIndex;

    public void Next() => SetIndex(_currIndex + 1);

    public void Previous() => SetIndex(_currIndex - 1);

    public void BranchNext() => ShowBranch(_branchIndex + 1);

    public void BranchPrevious() => ShowBranch(_branchIndex - 1);

    /// <summary>Takes a typed index when it is a whole number.</summary>
    public void OnIndexTyped(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            SetIndex(index);
    }

    public void SetIndex(int index)
    {
        if (keys.Count == 0)
            return;

        // Clamping stops stepping at both ends instead of wrapping: with 10 keys, Next at 9 stays
        // at 9.
        _currIndex = Math.Clamp(index, 0, keys.Count - 1);
        input.SetQuietly(DebugFields.Text(_currIndex));
        var text = LangUtil.Get(keys[_currIndex]);
        _branches = Branches(text);
        branchGo.SetActive(_branches.Count > 0);
        if (_branches.Count > 0)
            ShowBranch(0);
        else
            lt.Content = text;
    }

    protected override void OnFirstFrame()
    {
        keys = LanguageManager.Instance.CurrLangAsset is { } texts ? [.. texts.dict.dictionary.Keys] : [];
        // Shows the highest valid index, not the number of texts, so an empty language gives -1.
        count.Content = DebugFields.Text(keys.Count - 1);
        input.EditEnded.Clear();
        input.EditEnded.Add(OnIndexTyped);
        SetIndex(0);
    }

    /// <summary>The branches of a text written as a JSON object, none for any other text.</summary>
    private static List<KeyValuePair<string, JsonElement>> Branches(string text)
    {
        // A cheap test that spares plain texts the parser; one such as "{a} and {b}" passes it and
        // is turned away by the catch below.
        if (!text.StartsWith('{') || !text.EndsWith('}'))
            return [];

        try
        {
            using var json = JsonDocument.Parse(text);
            // The list is filled before the document is disposed, and Clone lets each value
            // outlive it.
            return json.RootElement.ValueKind == JsonValueKind.Object
                ? [.. json.RootElement.EnumerateObject().Select(branch => KeyValuePair.Create(branch.Name, branch.Value.Clone()))]
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void ShowBranch(int index)
    {
        // The inner Max keeps the upper bound at 0 when there are no branches, since Clamp throws
        // if it falls below the lower one.
        _branchIndex = Math.Clamp(index, 0, Math.Max(_branches.Count - 1, 0));
        if (_branches.Count == 0)
            return;

        var (name, value) = _branches[_branchIndex];
        branchName.Content = name;
        branchCounter.Content = KString.Format("{0}/{1}", _branchIndex + 1, _branches.Count);
        // A branch whose value is not a JSON string shows as blank.
        lt.Content = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
    }
}
