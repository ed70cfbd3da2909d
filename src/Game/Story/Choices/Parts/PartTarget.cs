namespace Kestal.Story;

/// <summary>The bundles that a part quiz has gathered; the quiz gathers none while it runs.</summary>
public sealed class PartTarget
{
    private readonly List<DataPartBundle> _allParts = [];

    public readonly List<DataPartBundle> fits = [];
    public readonly List<DataPartBundle> unfits = [];
    public int score = 1;

    public IReadOnlyList<DataPartBundle> AllParts => _allParts;

    public void AddPart(DataPartBundle bundle)
    {
        if (!_allParts.Contains(bundle))
            _allParts.Add(bundle);
    }
}
