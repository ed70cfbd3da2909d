/*
 * On its first frame the element finds its adapter, records its own horizontal anchors and pushes
 * them outwards by the adapter's offsets. It repeats the push at each safe-area change until it is
 * destroyed. Every pass starts from the recorded anchors, so repeated changes never add up.
 */
namespace Kestal.UI;

/// <summary>Undoes the safe-area inset for an element that must reach the edges of the screen.</summary>
public sealed class UnAdapt : Component
{
    private const float Middle = 0.5f;

    /// <summary>Empty for the nearest adapter at or above the element.</summary>
    public string adapterKey = "";

    public bool lockMinX;
    public bool lockMaxX;
    public CanvasAdapter? adapter;

    private float _templateMinX;
    private float _templateMaxX;

    protected override void OnFirstFrame()
    {
        adapter ??= FindAdapter();
        if (adapter is null)
            return;

        (_templateMinX, _templateMaxX) = (Transform.Box.AnchorMin.X, Transform.Box.AnchorMax.X);
        // Must follow the recording above, since it computes from the recorded anchors.
        ResetAnchors(adapter);
        adapter.SafeAreaSizeChanged += ResetAnchors;
    }

    protected override void OnDestroy() => adapter?.SafeAreaSizeChanged -= ResetAnchors;

    /// <summary>
    /// With a left offset of 0.05, an anchor at 0 moves to -0.05; one at exactly 0.5 stays.
    /// </summary>
    private static float Outwards(float anchor, CanvasAdapter insets) => anchor switch
    {
        < Middle => anchor - insets.LeftAnchorOffset,
        > Middle => anchor + insets.RightAnchorOffset,
        _ => anchor,
    };

    private CanvasAdapter? FindAdapter()
    {
        if (adapterKey.Length > 0)
            return CameraManager.Instance.GetAdapter(adapterKey);
        return SceneObject.Parent is null ? null : SceneObject.GetComponentInParents<CanvasAdapter>();
    }

    private void ResetAnchors(CanvasAdapter insets)
    {
        var box = Transform.Box;
        if (!lockMinX)
            box.AnchorMin = box.AnchorMin with { X = Outwards(_templateMinX, insets) };
        if (!lockMaxX)
            box.AnchorMax = box.AnchorMax with { X = Outwards(_templateMaxX, insets) };
    }
}
