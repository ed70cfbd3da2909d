/*
 * Pointer callbacks only record whether the control is hovered or held. In each late frame the
 * wanted shade is derived from those flags and Interactable, and the current shade moves towards
 * it and is passed on to Face. Disabling clears the flags and returns to white at once. A subclass
 * that overrides OnCreate or OnDisable must call the base to keep this.
 */
namespace Kestal.Engine;

/// <summary>Something the player operates. It shades a graphic while it is pointed at, held or disabled.</summary>
public abstract class Control : Component, IHoverTarget, IPressTarget
{
    private const float ShadeSeconds = 0.1f;

    private Color _shade = Color.White;
    private bool _isHovered;
    private bool _isHeld;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is shaded; by default the one on its own object.</summary>
    [Authored] public Graphic? Face { get; set; }

    [Authored] public Color HoverShade { get; set; } = new(0.97f, 0.97f, 0.97f);
    [Authored] public Color HeldShade { get; set; } = new(0.88f, 0.88f, 0.88f);
    [Authored] public Color DisabledShade { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Whether it answers the player now, groups above it considered.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable && CanvasGroup.Combined(SceneObject).Interactable;

    /// <summary>
    /// The first match wins, so a control both held and hovered gets HeldShade.
    /// </summary>
    private Color WantedShade => !Interactable ? DisabledShade : _isHeld ? HeldShade : _isHovered ? HoverShade : Color.White;

    public void OnHoverStart(PointerEvent pointer) => _isHovered = true;

    public void OnHoverEnd(PointerEvent pointer) => _isHovered = false;

    public virtual void OnPress(PointerEvent pointer) => _isHeld = true;

    public void OnRelease(PointerEvent pointer) => _isHeld = false;

    protected override void OnCreate() => Face ??= GetComponent<Graphic>();

    protected override void OnLateFrame(float deltaTime)
    {
        var wanted = WantedShade;
        if (_shade == wanted)
            return;

        // The most that a channel may move in this frame: 0.02 real seconds give 0.2, enough to go
        // from 1 to 0.88 at once.
        var step = Clock.RealDeltaTime / ShadeSeconds;
        Shade(new Color(
            Scalar.MoveTowards(_shade.R, wanted.R, step),
            Scalar.MoveTowards(_shade.G, wanted.G, step),
            Scalar.MoveTowards(_shade.B, wanted.B, step),
            Scalar.MoveTowards(_shade.A, wanted.A, step)));
    }

    protected override void OnDisable()
    {
        // A control that is enabled again thus does not start with an old hover or press.
        _isHovered = _isHeld = false;
        Shade(Color.White);
    }

    private void Shade(Color shade)
    {
        _shade = shade;
        Face?.Shade = shade;
    }
}
