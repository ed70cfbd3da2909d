namespace Kestal.UI;

/// <summary>A bar of two filled images: the fill, and a light strip a little ahead of it.</summary>
public sealed class UIProgressBar : GrowingBar
{
    public Image imgFill = null!;
    public Image imgLight = null!;
    public float lightAdd = 0.01f;

    protected override bool StopsOnTarget => true;

    protected override void Redraw()
    {
        imgLight.FillAmount = Progress > 0 ? Progress + lightAdd : 0;
        imgFill.FillAmount = Progress;
    }
}
