namespace Kestal.Story;

/// <summary>
/// What lint lets a node record ask of the content while it checks one graph, and where the record reports its faults.
/// Each fault is told with the file, the line and the name of the node.
/// </summary>
public interface IGraphLint
{
    /// <summary>The graph's name, such as "story/101/10101".</summary>
    string GraphName { get; }

    GraphRole Role { get; }

    NodeInfoGraph Graph { get; }

    /// <summary>The record being checked.</summary>
    BaseNodeInfo Node { get; }

    /// <summary>Whether a table, named by its row class, has a row of the id.</summary>
    bool HasRow(string table, int id);

    /// <summary>The ids of a table's rows as written, in order; none for a table that is not there.</summary>
    IEnumerable<int> Ids(string table);

    /// <summary>A cell of a table's row as written, such as the text key of a line; null without the row or the cell.</summary>
    string? Cell(string table, int id, string column);

    /// <summary>Whether a text key is there in every language of the game.</summary>
    bool HasText(string key);

    /// <summary>Whether a resource exists, named as content names it: a sound, a template's path, "atlas@sprite".</summary>
    bool HasResource(Type type, string name);

    /// <summary>A resource named as content names it, such as a rig whose clips a record needs; null without one.</summary>
    T? Load<T>(string name)
        where T : class;

    void Fault(string message);
}
