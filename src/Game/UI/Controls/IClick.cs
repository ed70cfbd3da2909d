namespace Kestal.UI;

/// <summary>Feedback, such as a sound, that a control on the same object gives when it is tapped.</summary>
public interface IClick
{
    void OnModeChanged(ReactMode mode)
    {
    }

    void OnClick();
}
