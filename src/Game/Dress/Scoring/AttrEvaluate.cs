/*
 * Earns a dress of the asked style its level, held between 0 and the asked level; another style or
 * an unknown id earns 0.
 */
namespace Kestal.Dress;

/// <summary>Scores a dress by its style.</summary>
public sealed class AttrEvaluate(DressAttr targetAttr, DressStyle style) : BaseDressEvaluate(targetAttr with { type = DressAttrType.Attr })
{
    public override string Name => Utils.NameOfDressStyle(style);

    public DressStyle Style => style;

    public override int Evaluate(int dressId) =>
        DataManager.Instance.dataDressesRC1.Get(dressId) is { } row && (DressStyle)row.attr == style ? Capped(row) : 0;
}
