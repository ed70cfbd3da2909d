namespace Kestal.UI;

/// <summary>The word of praise that floats across the board. Its skin is the word.</summary>
public sealed class UIPiaoZi : Component
{
    public RigController rigController = null!;

    /// <summary>Sets the word, and sizes the banner so that its pixels in the match are those of the interface.</summary>
    public void Init(string word)
    {
        rigController.Init();
        rigController.SetSkin(word);
        var scale = rigController.StkAni.PixelsPerUnit / CameraManager.Instance.ScaleToMatchUI;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public void In() => rigController.Play("in");

    public void Stop() => rigController.Play("stop");

    public void Out() => rigController.Play("out");
}
