namespace Kestal.Story;

/// <summary>The record of a domain choice: who asks, and the line that asks.</summary>
public sealed class ChooseDomainInfo : AskedNodeInfo;
