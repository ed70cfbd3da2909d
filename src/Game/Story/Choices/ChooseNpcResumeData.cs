namespace Kestal.Story;

/// <summary>The characters whose cards an interrupted character choice showed.</summary>
public sealed class ChooseNpcResumeData() : IdsResumeData(ZentiNodeType.ChooseNPC, "npcIds");
