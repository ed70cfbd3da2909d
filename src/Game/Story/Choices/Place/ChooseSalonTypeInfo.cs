namespace Kestal.Story;

/// <summary>The record of a salon choice: who asks, and the line that asks.</summary>
public sealed class ChooseSalonTypeInfo : AskedNodeInfo;
