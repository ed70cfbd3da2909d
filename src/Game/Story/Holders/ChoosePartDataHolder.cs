/*
 * Carries a quiz's state through a save as a JSON dictionary, flattening the list of picks to one
 * comma-joined string that loading splits again.
 */
using System.Globalization;

namespace Kestal.Story;

/// <summary>A salon's part quiz: its drawn sequence, the parts picked in question order, and the right picks.</summary>
public sealed class ChoosePartDataHolder : DataHolder
{
    public override ContextDataType ContextDataType => ContextDataType.ChoosePart;

    public int ChoosePartScore { get; set; }

    public int CorrectSeq { get; set; }

    public List<int> Selected { get; } = [];

    public override KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("score", ChoosePartScore)
        .Set("selected", string.Join(",", Selected.Select(id => id.ToString(CultureInfo.InvariantCulture))))
        .Set("seq", CorrectSeq);

    public override void DeSerialize(KJSONObject json)
    {
        ChoosePartScore = json.GetInt("score");
        CorrectSeq = json.GetInt("seq");
        // The list has no setter, so loading refills the same one; without clearing, old picks
        // would stay ahead of the loaded ones.
        Selected.Clear();
        foreach (var piece in json.GetString("selected").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // A piece that is no integer is dropped silently and later picks move up: "12,x,7"
            // loads as 12 and 7.
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                Selected.Add(id);
        }
    }
}
