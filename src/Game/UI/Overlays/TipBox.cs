namespace Kestal.UI;

/// <summary>A short message that shows above everything for a moment; see <see cref="UIManager.ShowTip"/>.</summary>
public sealed class TipBox : BaseUI
{
    /// <summary>A height that puts the tip on the screen's foot.</summary>
    public const float AtFoot = float.NegativeInfinity;

    public LangText text = null!;
    public ActionElement textAct = null!;
    public ActionElement bgAct = null!;

    private Vector2 _usualPlace;

    /// <summary>
    /// Stands its middle at a height above the screen's middle, kept whole on the screen, or where it usually stands, a
    /// little above the middle.
    /// </summary>
    public void Place(float? y)
    {
        var lowest = (Transform.Box.Size.Y - CameraManager.Instance.CanvasHeight) / 2;
        Transform.Box.AnchoredPosition = y is { } height ? _usualPlace with { Y = MathF.Max(height, lowest) } : _usualPlace;
    }

    public override void OnEnter()
    {
        textAct.InitPlay(ActionElement.KeyEnter);
        bgAct.InitPlay(ActionElement.KeyEnter);
    }

    protected override void OnCreate()
    {
        _usualPlace = Transform.Box.AnchoredPosition;
        ActionHolder.Register(ExitKey, completed =>
        {
            bgAct.Play(ActionElement.KeyExit);
            textAct.Play(ActionElement.KeyExit, completed);
        });
    }
}
