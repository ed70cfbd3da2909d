/*
 * Gives a dress of the asked colour its level up to the asked one: level 5 against 3 earns 3, a
 * missing row or another colour 0.
 */
namespace Kestal.Dress;

/// <summary>Scores a dress by its colour.</summary>
public sealed class ColorEvaluate(DressAttr targetAttr, DressColor dressColor) : BaseDressEvaluate(targetAttr with { type = DressAttrType.Color })
{
    public override string Name => Utils.NameOfColor(dressColor);

    public DressColor Color => dressColor;

    public override int Evaluate(int dressId) =>
        DataManager.Instance.dataDressesRC1.Get(dressId) is { } row && (DressColor)row.color == dressColor ? Capped(row) : 0;
}
