namespace Kestal.UI;

/// <summary>A popup element whose answer to the back key is neither its close button nor its mask.</summary>
public interface IBackKeyAnswer
{
    /// <summary>The button whose tap the answer stands for, which a lesson's shade may keep the back key from, as from a tap.</summary>
    Button AnswerButton { get; }

    /// <returns>Whether it answered.</returns>
    bool OnBackKey();
}
