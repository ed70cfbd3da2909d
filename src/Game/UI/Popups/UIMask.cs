namespace Kestal.UI;

/// <summary>The dark sheet below the top popup, which catches every press that misses the popup.</summary>
public sealed class UIMask : Component, IPressTarget
{
    public const float FADE_IN_SECS = 0.2f;
    public const float FADE_OUT_SECS = 0.2f;

    /// <summary>A deep plum dusk rather than black, so that the paper and the board under it darken without turning grey.</summary>
    public static readonly Color Veil = Color.FromBytes(0x35, 0x22, 0x3f, 0);

    public static UIMask Instance => Popups.Instance.Mask ?? throw new InvalidOperationException("there is no main canvas");

    public Action? onMaskClick { get; set; }

    public void In(float alpha) => In(FADE_IN_SECS, alpha);

    public void In(float duration, float alpha)
    {
        SetClickable(true);
        this.StopAllActions();
        SceneObject.RunAction(new QXFadeTo(duration, alpha));
    }

    /// <summary>Fades out, and lets presses through only then.</summary>
    public void Out(float duration = FADE_OUT_SECS, float alpha = 0)
    {
        this.StopAllActions();
        SceneObject.RunAction(new QXSequence(new QXFadeTo(duration, alpha), new QXCallFunc(() => SetClickable(false))));
    }

    public void SetSiblingTo(int index) => Transform.SiblingIndex = index;

    public void PlaceBelow(Transform sibling)
    {
        Transform.MoveToFront();
        SetSiblingTo(sibling.SiblingIndex);
    }

    public void SetClickable(bool isClickable) => SceneObject.RequireComponent<Image>().TakesPointer = isClickable;

    public void SetOpacity(float alpha) => SceneObject.SetOpacity(alpha);

    public void OnPress(PointerEvent pointer) => onMaskClick?.Invoke();

    public void OnRelease(PointerEvent pointer)
    {
    }

    internal static UIMask Create(Transform root)
    {
        var go = new SceneObject("Mask", root) { Layer = Layers.UI };
        go.Transform.Box.Fill();
        go.AddComponent(new Image { Color = Veil, TakesPointer = false });
        go.AddComponent<UnAdapt>();
        go.AddComponent<CoveredTitles>();
        return go.AddComponent<UIMask>();
    }
}
