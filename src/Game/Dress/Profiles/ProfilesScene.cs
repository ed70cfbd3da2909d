namespace Kestal.Dress;

/// <summary>The characters of one profile page of the book, and whether one of them waits to be revealed.</summary>
public sealed class ProfilesScene : Component
{
    public readonly Dictionary<int, ProfilesCharacter> characters = [];

    private bool _newMark;
    private int _animQueueCount;
    private int _playDoneCounter;

    public event Action<ProfilesScene>? onSceneNewMarkChanged;

    public int Id => GetComponent<BookScene>()?.id ?? 0;

    public bool NewMark
    {
        get => _newMark;
        set
        {
            if (_newMark == value)
                return;

            _newMark = value;
            onSceneNewMarkChanged?.Invoke(this);
        }
    }

    /// <summary>
    /// Takes the page's characters off while a character's panel stands over the book, where they would show through its
    /// shade beside the figure, and puts them back as it closes.
    /// </summary>
    public void ShowCharacters(bool shown)
    {
        foreach (var character in characters.Values)
            character.SceneObject.SetActive(shown);
    }

    public void RefreshAll()
    {
        foreach (var character in characters.Values)
            character.Refresh();
    }

    /// <summary>Reveals every character met since the last visit, then calls back.</summary>
    public void PlayAnims(Action onAnimsPlayDone)
    {
        (_animQueueCount, _playDoneCounter) = (0, 0);
        foreach (var character in characters.Values.Where(character => character.NewMark).ToList())
        {
            _animQueueCount++;
            character.PlayUnlockAnim(() =>
            {
                if (++_playDoneCounter < _animQueueCount)
                    return;

                NewMark = false;
                onAnimsPlayDone();
            });
        }

        if (_animQueueCount == 0)
            onAnimsPlayDone();
    }
}
