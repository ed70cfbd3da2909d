namespace Kestal.UI;

/// <summary>Fills view data from the game's state.</summary>
public sealed class DataProvider<T>(Action<T> generator)
{
    public void Fill(T t) => generator(t);
}
