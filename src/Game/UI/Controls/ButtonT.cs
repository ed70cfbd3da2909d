namespace Kestal.UI;

/// <summary>A tab's button, with a token that says there is something new behind it.</summary>
public sealed class ButtonT : Component
{
    private const string TokenClip = "enter";

    public Button? btn;
    public Graphic token = null!;
    public ActionElement aeNew = null!;

    /// <summary>Free for the owner.</summary>
    public int btnTag;

    public bool IsTokenDisplay
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            token.SceneObject.SetActive(value);
            if (value)
                aeNew.InitPlay(TokenClip);
        }
    }

    public void AddListener(Action call) => ClickSignal()?.Add(call);

    public void RemoveAllListener() => ClickSignal()?.Clear();

    private Signal? ClickSignal()
    {
        if (btn is null)
            KLog.E("undefined button");
        return btn?.Click;
    }
}
