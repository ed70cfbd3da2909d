namespace Kestal.Story;

/// <summary>The record of the part quiz's settlement, which has no fields of its own.</summary>
public sealed class ChoosePartSettlementNodeInfo : BaseNodeInfo;
