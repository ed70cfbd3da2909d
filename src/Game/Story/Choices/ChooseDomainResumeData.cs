namespace Kestal.Story;

/// <summary>The domains that an interrupted domain choice offered.</summary>
public sealed class ChooseDomainResumeData() : IdsResumeData(ZentiNodeType.ChooseDomain, "domains");
