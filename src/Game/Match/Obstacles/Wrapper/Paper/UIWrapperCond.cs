/*
 * Shows a condition's icon with the count still to land, and takes the tag away at zero. Init must
 * come first, as it sets the count that each CountDown lowers by one.
 */
namespace Kestal.Match;

/// <summary>The tag of one condition. It counts the icons that have landed, so it lags behind the wrapper itself.</summary>
public sealed class UIWrapperCond : Component
{
    private const float EnterDelay = 0.2f;
    private const string KeyShake = "shake";

    public Image imgIcon = null!;
    public Text lbCnt = null!;
    public ActionElement aeCond = null!;
    public ActionElement aePin = null!;
    public ActionElement aeIcon = null!;
    public ActionElement aeCnt = null!;

    private int mCnt;

    public void Init(CellWrapperCond cond)
    {
        SceneObject.SetActive(true);
        imgIcon.Sprite = WrapperIcons.Of(cond);
        Show(cond.cnt);
        foreach (var part in new[] { aeCond, aeIcon, aePin, aeCnt })
            part.InitPlay(ActionElement.KeyEnter, EnterDelay);
    }

    public void CountDown(Action endCB)
    {
        // This updates mCnt before the test below: from 2 it drops to 1 and endCB runs at once,
        // from 1 it drops to 0 and the tag leaves first.
        OnNewCnt(mCnt - 1);
        if (mCnt > 0)
            endCB();
        else
            OnMet(endCB);
    }

    private void OnNewCnt(int count)
    {
        Show(count);
        aeIcon.Play(KeyShake);
        aeCnt.Play(KeyShake);
        MatchEffects.RunAt("i23_Wrapper_target", imgIcon.Transform.Position, seconds: 1);
    }

    /// <summary>
    /// The exits run one after the other, pin and then tag, and endCB follows the second.
    /// </summary>
    private void OnMet(Action endCB) => aePin.Play(ActionElement.KeyExit, () => aeCond.Play(ActionElement.KeyExit, endCB));

    private void Show(int count) => (mCnt, lbCnt.Content) = (count, KString.Format("{0}", count));
}
