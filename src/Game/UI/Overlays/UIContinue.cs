namespace Kestal.UI;

/// <summary>The blinking "continue" prompt that award and result screens take from the pool and lay over themselves.</summary>
public sealed class UIContinue : Component
{
    public const string TemplateName = "Elements/UIContinue";

    /// <summary>Half a blink.</summary>
    public float fadeSecs = 0.8f;

    /// <summary>How far the prompt fades in a blink: enough to catch the eye, never so far that it cannot be read.</summary>
    public float blinkOpacity = 0.85f;
    public ActionElement aeBg = null!;
    public ActionElement aeTip = null!;
    public Text continueLable = null!;

    /// <summary>Lays the prompt over a screen, at its foot, moved sideways by <paramref name="across"/> from the middle.</summary>
    public void Show(Transform parent, float across = 0)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.Box.AnchoredPosition = new Vector2(across, 0);
        SceneObject.SetActive(true);
        continueLable.StopAllActions();
        continueLable.SetGraphicOpacity(1);
        aeBg.InitPlay(ActionElement.KeyEnter);
        aeTip.InitPlay(ActionElement.KeyEnter, Blink);
    }

    public void Hide()
    {
        continueLable.StopAllActions();
        aeTip.Play(ActionElement.KeyExit);
        aeBg.Play(ActionElement.KeyExit, () => ZentiPool.Instance.Despawn(SceneObject));
    }

    private void Blink() =>
        continueLable.SceneObject.RunAction(new QXRepeatForever(new QXFadeTo(fadeSecs, blinkOpacity), new QXFadeTo(fadeSecs, 1)));
}
