namespace Kestal.Match;

/// <summary>Something that listens to the board for the length of a level.</summary>
public interface IGlobalHandler
{
    void AddListeners();

    void RemoveListeners();
}
