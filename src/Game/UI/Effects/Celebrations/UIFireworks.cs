namespace Kestal.UI;

/// <summary>Sets off fireworks at the launch points of one of its layouts, and goes at once: they outlive it.</summary>
public sealed class UIFireworks : Component
{
    private const float FIREWORKS_MIN_DURA = 0.2f;
    private const float FIREWORKS_MAX_DURA = 0.4f;
    private const float FIREWORKS_KEEP_SECS = 2.5f;

    public List<string> colors = ["blue", "green", "red", "yellow"];
    public List<PosGroup> posGroups = [];

    /// <summary>Shows the usual fireworks on a layer of the interface.</summary>
    public static void ShowOn(UILayerNames layer) => ShowOn(UIManager.Instance.Group[layer].Transform);

    /// <summary>Shows the fireworks among the children of a parent, behind one of them where it is given, such as a banner's words.</summary>
    public static void ShowOn(Transform parent, Transform? behind = null) =>
        AssetsUtil.GetUiNormal<UIFireworks>("UIFireworks.prefab", parent).Show(behind);

    public void Show(Transform? behind = null)
    {
        var random = World.Current.Random;
        var delay = 0f;
        foreach (var point in posGroups.Count > 0 ? posGroups[random.Next(posGroups.Count)].positions : [])
        {
            PlayOneFirework(point.Position, colors[random.Next(colors.Count)], delay, behind);
            delay += float.Lerp(FIREWORKS_MIN_DURA, FIREWORKS_MAX_DURA, random.NextSingle());
        }

        SceneObject.Destroy();
    }

    private void PlayOneFirework(Vector3 position, string color, float delay, Transform? behind)
    {
        var layer = Transform.Parent;
        Zenti.Instance.SceneObject.RunAfter(delay, () =>
        {
            if (layer is { SceneObject.IsAlive: false })
                return;

            SoundManager.Instance.PlayEffect("UI/task_firework");
            var firework = new EffectConfig(Prefix.UI_Effect_New, $"ui_firework_{color}");
            var shown = EffectManager.Instance.RunEffect(firework.Parent(layer).DontFollow(position).Duration(FIREWORKS_KEEP_SECS));
            if (shown.Effect?.Transform is { } burst && behind is { SceneObject.IsAlive: true } && behind.Parent == burst.Parent)
                burst.SiblingIndex = behind.SiblingIndex;
        });
    }

    /// <summary>The launch points of one layout, in firing order.</summary>
    [Authored]
    public sealed class PosGroup
    {
        public List<Transform> positions = [];
    }
}
