namespace Kestal.Story;

/// <summary>What an interrupted part quiz keeps in memory: its options and gathered bundles. It has no written form.</summary>
public sealed class ChoosePartResumnData : NodeResumData
{
    public List<int> _parts = [];
    public List<int> _choose = [];

    public override ZentiNodeType Type => ZentiNodeType.ChoosePart;
}
