namespace Kestal.UI;

/// <summary>A character's figure in the interface.</summary>
public class RigUI : Component
{
    public Rig graphic = null!;

    /// <summary>Where effects that belong to the head are put.</summary>
    public Transform? headPoint;

    private Action? endCB;
    private Tween? _tinting;

    public void Play(string name, bool isloop) => graphic.Play(name, isloop);

    /// <summary>Plays a clip once. The callback stays: it also runs at every later completion, until it is replaced.</summary>
    public void PlayWhenComplete(string name, Action? onCompolete)
    {
        endCB = onCompolete;
        graphic.Play(name);
    }

    public void Stop() => graphic.Player.StopAll();

    /// <summary>Tints the figure, over some seconds if any are given. It ends a tinting that is under way.</summary>
    public void SetColor(Color color, float duration = 0)
    {
        _tinting?.Stop();
        if (duration > 0)
            _tinting = Tween.Run(this, graphic.Color, color, duration, tint => graphic.Color = tint);
        else
            graphic.Color = color;
    }

    /// <summary>Dresses the figure in the pictures of another atlas.</summary>
    public void ChangeAtlas(PictureSheet? atlasAsset) => graphic.SecondAtlas = atlasAsset;

    public void ChangeSkeletonData(RigData? skeletonDataAsset) => graphic.Data = skeletonDataAsset;

    protected override void OnCreate() => graphic.Player.Completed += _ => endCB?.Invoke();
}
