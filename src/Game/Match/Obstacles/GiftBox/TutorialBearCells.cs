namespace Kestal.Match;

/// <summary>The cells to which the bears' lesson sends its four bears in turn, passing over one that is off the board.</summary>
public sealed class TutorialBearCells(Slots slots)
{
    private static readonly Int2[] _posForTutorial = [(6, 3), (5, 5), (3, 6), (8, 5)];

    private int _bearIndexForTutorial;

    /// <summary>Null once the four are used up.</summary>
    public SlotEntity? Next()
    {
        while (_bearIndexForTutorial < _posForTutorial.Length)
        {
            if (slots[_posForTutorial[_bearIndexForTutorial++]] is { } slot)
                return slot;
        }

        return null;
    }
}
