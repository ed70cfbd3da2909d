namespace Kestal.Match;

/// <summary>How an award of a win flies to its head-up counter.</summary>
internal sealed record AwardFlight(WidgetType Counter, string Curve, string Tail, float Growth)
{
    private const float Seconds = 1;

    public static AwardFlight Coins { get; } = new(WidgetType.W_Cash, "award_cash", "coin_tail", Growth: 0);

    public static AwardFlight Star { get; } = new(WidgetType.W_Star, "award_star", "award_tail", Growth: -0.7f);

    /// <summary>Flies an icon over everything else and destroys it on landing. Without a counter it lands where it is.</summary>
    public UiActionState Launch(Image icon, Action? onLanded)
    {
        var state = new UiActionState();
        var layer = UIManager.Instance.Group[UILayerNames.Top].Transform;
        icon.SceneObject.RunEffect(MatchEffects.Named(Tail).Parent(layer).DestroyWithOwner());
        icon.Transform.SetParent(layer, keepWorldPlacement: true);

        var target = Widgets.Instance.Get<BaseWidget>(Counter)?.FlyToPos ?? icon.Transform.Position;
        var distance = layer.ToLocal(target) - icon.Transform.LocalPosition;
        var flight = new AnimCurveInfo(icon.SceneObject, distance, new Vector3(Growth), Seconds)
        {
            startScale = Vector3.One,
            endCallBack = _ =>
            {
                icon.SceneObject.Destroy();
                onLanded?.Invoke();
                state.IsDone = true;
            },
        };
        AnimCurveManager.Current!.CurveFlyTo(flight, Curve);
        return state;
    }
}
