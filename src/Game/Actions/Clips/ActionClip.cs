namespace Kestal.Actions;

/// <summary>A named animation of an interface element: a starting look and the steps from there.</summary>
[Authored]
public sealed class ActionClip
{
    /// <summary>What the clip animates, when that is not the element's own object.</summary>
    public SceneObject? owner;
    public bool isLoop;

    /// <summary>Whether preparing the clip applies the starting values.</summary>
    public bool isNeedInit = true;
    public float initScale = 1;
    public float initFade = 1;

    /// <summary>Measured from where the owner stood when the clip was first prepared.</summary>
    public Vector2 initOffset;
    public Vector3 initRotate;
    public ActionStep[] steps = [];

    private Vector2? _origPos;

    public void InitOwner(SceneObject target)
    {
        var transform = target.Transform;
        if (transform.HasBox)
            _origPos ??= transform.Box.AnchoredPosition;
        if (!isNeedInit)
            return;

        transform.LocalScale = new Vector3(initScale, initScale, 1);
        target.SetOpacity(initFade);
        if (initOffset != Vector2.Zero && _origPos is { } home)
            transform.Box.AnchoredPosition = home + initOffset;
        transform.Angles = initRotate;
    }

    /// <summary>
    /// Cuts off whatever runs on the target, whose completion then never comes. A loop completes in every round.
    /// </summary>
    public void Play(SceneObject target, Action completed)
    {
        var actions = steps.Select(step => step.ToAction()).OfType<QXFiniteTimeAction>();
        var round = new QXSequence([.. actions, new QXCallFunc(completed)]);
        target.StopAllActions();
        target.RunAction(isLoop ? new QXRepeatForever(round) : round);
    }
}
