namespace Kestal.UI;

/// <summary>A popup element whose answer to the back key is neither its close button nor its mask.</summary>
public interface IBackKeyAnswer
{
    /// <returns>Whether it answered.</returns>
    bool OnBackKey();
}
