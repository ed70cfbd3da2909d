namespace Kestal.Story;

/// <summary>
/// Follows whether the text read so far is inside a quotation: curly and corner marks nest, a straight double mark opens
/// and closes in turn. Single marks are left out, as the same one stands for an apostrophe.
/// </summary>
internal struct Quotes
{
    private int _depth;
    private bool _straight;

    /// <summary>Whether a quotation is open at the unit read last.</summary>
    public readonly bool IsOpen => _depth > 0 || _straight;

    /// <summary>Reads one unit of the text.</summary>
    public void Read(char unit)
    {
        switch (unit)
        {
            case '“' or '「' or '『':
                _depth++;
                break;
            case '”' or '」' or '』':
                _depth = Math.Max(0, _depth - 1);
                break;
            case '"':
                _straight = !_straight;
                break;
        }
    }
}
