/*
 * Floats a "-cost" label 40 units up while it fades for one second, then removes it and calls
 * back. Show makes a label from the template and places it by world point; ShowAtLocalPos places
 * an existing label under a given parent. Both paths end in Animate.
 */
namespace Kestal.Screens;

/// <summary>The price that floats up from a paid button and fades: "-1".</summary>
public sealed class UIStarCost : BaseUI
{
    public const string TemplateName = "UIStarCost.prefab";

    private const float RiseSeconds = 1;
    private const float RiseHeight = 40;

    public Text lbCost = null!;

    /// <summary>
    /// Read only when the animation ends, so it can be set until then.
    /// </summary>
    public Action? endCB;

    private static UILayer Top => UIManager.Instance.Group[UILayerNames.Top];

    /// <summary>Shows a price at a point of the world, then calls back.</summary>
    public static void Show(Vector3 worldPosition, int cost, Action? ended)
    {
        var label = AssetsUtil.GetUiNormal<UIStarCost>(TemplateName, Top.Transform);
        label.endCB = ended;
        label.ShowAtWorldPos(worldPosition, cost);
    }

    public void ShowAtWorldPos(Vector3 worldPosition, int cost)
    {
        Top.Add(this);
        Transform.LocalPosition = Top.Transform.ToLocal(worldPosition);
        Animate(cost);
    }

    public void ShowAtLocalPos(Transform parent, Vector3 localPosition, int cost)
    {
        Top.Add(this);
        // This takes the label out of the top layer's transform; the position kept here is
        // overwritten next.
        Transform.SetParent(parent, keepWorldPlacement: true);
        Transform.LocalPosition = localPosition;
        Animate(cost);
    }

    private void Animate(int cost)
    {
        lbCost.Content = KString.Format("-{0}", cost);
        SceneObject.RunAction(new QXSequence(
            new QXSpawn(new QXFadeOut(RiseSeconds), new QXMoveBy(RiseSeconds, new Vector3(0, RiseHeight, 0))),
            new QXCallFunc(() =>
            {
                // Destroy is called before the callback, so endCB must not rely on the label.
                SceneObject.Destroy();
                endCB?.Invoke();
            })));
    }
}
