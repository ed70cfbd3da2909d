namespace Kestal.Story;

/// <summary>The places that an interrupted place choice offered.</summary>
public sealed class ChoosePlaceResumeData() : IdsResumeData(ZentiNodeType.ChoosePlace, "sceneIds");
