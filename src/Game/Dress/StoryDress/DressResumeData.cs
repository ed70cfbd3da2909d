using Kestal.Story;

namespace Kestal.Dress;

/// <summary>
/// The axes of a dress-up that was cut short, to be asked again: each as type × 10000 + code × 100 + level, where the type is
/// 0 for the style and 1 for the colour.
/// </summary>
public sealed class DressResumeData : NodeResumData
{
    private const int TypeUnit = 10000;
    private const int CodeUnit = 100;

    public List<int> values = [];

    public override ZentiNodeType Type => ZentiNodeType.TaskDress;

    public static int Encode(DressAttrType type, int code, int level) => (int)type * TypeUnit + code * CodeUnit + level;

    public static (DressAttrType Type, int Code, int Level) Decode(int value) =>
        ((DressAttrType)(value / TypeUnit), value % TypeUnit / CodeUnit, value % CodeUnit);

    public override void Parse(KJSONObject json) => values = Utils.IntListFromString(json.GetString("values"));

    public override KJSONObject ToJson() => KJSONObject.CreateDict().Set("values", Utils.IdsToString(values));
}
