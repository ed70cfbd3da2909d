/*
 * Shows one award threshold on the progress bar and plays the box's opening when that award is
 * due. The popup calls Init first, because SetParent and Refresh read the size flag it stores,
 * then SetParent to place the box along the bar, then Show. A tap only raises ClickListener with
 * the box itself, and the popup answers with the gift tip. For the award, the popup moves the box
 * out of the bar, hides its count and calls Open, whose callback leads on to the award display.
 */
namespace Kestal.Activities;

/// <summary>The gift box of one award level on the bar of hands: small, or big for the last level; it opens when reached.</summary>
public sealed class HandPartyGiftBox : BaseUI
{
    public const string Template = "HandPartyGiftBox.prefab";
    public const string OpenClip = "animation";
    public const string OpenSound = "UI/event_giftbox_open";
    public const string BigEffect = "event_gift_open_big";
    public const string SmallEffect = "event_gift_open_small";

    private const float BigScale = 0.5f;
    private const float SmallScale = 0.4f;
    private const float BigY = 12;
    private const float SmallY = 9;
    private const float OpenSeconds = 0.4f;
    private static readonly Vector2 CountPlace = new(5, -18);

    public Rig graphicOneDown = null!;
    public Rig graphicOneUp = null!;
    public Rig graphicTwoDown = null!;
    public Rig graphicTwoUp = null!;
    public Transform effectRootOne = null!;
    public Transform effectRootTwo = null!;
    public Text lbCount = null!;
    public Transform countRoot = null!;
    public Transform tipPos = null!;

    private bool _isOpened;
    private bool _isBig;
    private int _count;

    public event Action<HandPartyGiftBox>? ClickListener;

    public int Count => _count;

    public int AwardIndex { get; private set; }

    public bool IsBig => _isBig;

    public void Init(bool isOpened, bool isBig, int count, int awardIndex)
    {
        (_isOpened, _isBig, _count, AwardIndex) = (isOpened, isBig, count, awardIndex);
        var scale = isBig ? BigScale : SmallScale;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        ShowCount(true);
        // Cancels the scale just set on the box: a small box at 0.4 gives its count root 2.5, so
        // the count reads at one size on small and big boxes.
        countRoot.LocalScale = new Vector3(1 / scale, 1 / scale, 1);
        countRoot.Box.AnchoredPosition = CountPlace;
    }

    public void SetParent(float fraction, Transform parent)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.Box.AnchorMin = Transform.Box.AnchorMax = new Vector2(0, 0.5f);
        // With both anchors at the parent's left middle, X counts from the left end: a parent 600
        // wide and a fraction of 0.25 give 150.
        Transform.Box.AnchoredPosition = new Vector2(parent.Box.Size.X * fraction, _isBig ? BigY : SmallY);
    }

    public void Show()
    {
        Refresh();
        Enter();
    }

    public void Refresh()
    {
        graphicOneDown.Transform.Parent!.SceneObject.SetActive(!_isBig);
        graphicTwoDown.Transform.Parent!.SceneObject.SetActive(_isBig);
        lbCount.Content = _count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowCount(bool isShown) => countRoot.SceneObject.SetActive(isShown);

    public void Open(Action completed)
    {
        _isOpened = true;
        SoundManager.Instance.PlayEffect(OpenSound);
        var (down, up) = _isBig ? (graphicTwoDown, graphicTwoUp) : (graphicOneDown, graphicOneUp);
        down.Play(OpenClip);
        up.Play(OpenClip);
        // The wait is a fixed time from the start of the clips, not their end. The callback runs
        // before the effect starts.
        SceneObject.RunAfter(OpenSeconds, () =>
        {
            completed();
            UIParticleUtil.PlayEffect(_isBig ? BigEffect : SmallEffect, _isBig ? effectRootTwo : effectRootOne);
        });
    }

    public bool IsOpened => _isOpened;

    public void OnClick() => ClickListener?.Invoke(this);
}
