namespace Kestal.Match;

/// <summary>The sheet of a wrapper, with a tag pinned to it for each condition. It takes no pointer input.</summary>
public sealed class UIWrapper : Component
{
    private const float CurlSeconds = 0.5f;
    private const float FadeDelay = 0.3f;
    private const float FadeSeconds = 0.5f;

    /// <summary>On a sheet that is narrower or lower than this, the tags are smaller.</summary>
    private const int RoomyCells = 3;
    private const float SmallPinScale = 0.91f;

    /// <summary>A tag with its pin stands 1.6 cells tall; on a sheet one row high it shrinks to stay on the sheet.</summary>
    private const float OneRowPinScale = 0.6f;

    public PaperCurl uiPaperCurl = null!;
    public UIWrapperCond uiCondOne = null!;
    public UIWrapperCond uiCondTwo = null!;
    public Transform rootPin = null!;

    public void Init(CellWrapperData data)
    {
        var size = data.Block.Size;
        uiPaperCurl.Init(size.x, size.y);
        var pinScale = size.y == 1 ? OneRowPinScale : Math.Min(size.x, size.y) < RoomyCells ? SmallPinScale : 1;
        rootPin.LocalScale = new Vector2(pinScale).WithZ(1);

        var asked = data.conds.FindAll(cond => cond.IsValid);
        foreach (var cond in asked)
            WidgetOf(cond.tag).Init(cond);
        if (asked is [var only])
            WidgetOf(only.tag).Transform.LocalPosition *= Vector3.UnitY;
    }

    public void DoUpdate() => uiPaperCurl.DoUpdate();

    public Vector3 GetCondFlyToPos(int tag) => WidgetOf(tag).imgIcon.Transform.Position;

    /// <summary>An icon has landed. The callback waits for the tag to come off, if that was its last.</summary>
    public void OnCondChanged(int tag, Action endCB) => WidgetOf(tag).CountDown(endCB);

    public void OnAllCondMet(Action endCB)
    {
        uiPaperCurl.Curl(CurlSeconds, endCB);
        SceneObject.RunAction(new QXSequence(new QXDelayTime(FadeDelay), new QXFadeOut(FadeSeconds)));
    }

    private UIWrapperCond WidgetOf(int tag) => tag == 0 ? uiCondOne : uiCondTwo;
}
