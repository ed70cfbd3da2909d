/*
 * Keeps one star count that both taps and swipes change, and redraws stars, sound and confirm
 * button from it in RefreshStars. Three buttons end the prompt: confirm, later and refuse. Each
 * must first win Answer, then goes through Close, which stores the waiting time, closes the popup
 * and reports the click. The caller's callback runs last, from OnExited.
 */
using System.Globalization;
using Kestal.Analytics;

namespace Kestal.Screens;

/// <summary>Asks for a rating of one to five stars, chosen by a tap on a star or a swipe across them.</summary>
public sealed class PopupEvaluate : PopupElement
{
    public const string StarGetSound = "UI/ui_rate_star_get";
    public const string StarLoseSound = "UI/ui_rate_star_lose";
    public const string EnabledSprite = "bt_6";
    public const string DisabledSprite = "bt_3_hui";

    private const string MailTitleKey = "k.ui_rateus_mailtitle";
    private const string MailContentKey = "k.ui_rateus_mailcontent";

    /// <summary>The band of the screen, as shares of its size, in which a press starts a swipe.</summary>
    private const float SwipeLeft = 0.2f, SwipeRight = 0.8f, SwipeBottom = 0.4f, SwipeTop = 0.75f;

    /// <summary>How far a swipe goes for one star, as a share of the screen's height.</summary>
    private const float SwipeStep = 0.139f;

    public BasePopup thisPopup = null!;
    public List<ActionElement> mainActions = [];
    public List<ActionElement> starsActions = [];
    public Button sureBtn = null!;
    public Image sureBtnImage = null!;

    private int currentEvaluateLevel;
    /// <summary>
    /// The count that RefreshStars last drew; comparing it with the current one tells whether stars
    /// were gained or lost.
    /// </summary>
    private int lastEvaluateLevel;
    private Vector2 screenSize;
    private bool startDrag;
    /// <summary>
    /// Where the current swipe step began: the press at first, then the place where the last star
    /// was added or removed.
    /// </summary>
    private float startPositionx;
    private Action? complete;
    private WidgetData? _layout;
    private bool _isAnswered;

    public int CurrentEvaluateLevel => currentEvaluateLevel;

    private static EvaluateConf Settings => EvaluateManager.Instance.EvaluateData;

    protected override void OnCreate() => screenSize = Display.Size;

    /// <param name="onComplete">Runs once the popup has gone, whichever button closed it.</param>
    public void Init(Action? onComplete) => complete = onComplete;

    public override void OnEnter()
    {
        (currentEvaluateLevel, lastEvaluateLevel, startDrag) = (0, 0, false);
        // Both counts are zero here, so this draws an empty row and a disabled button without
        // playing a sound.
        RefreshStars();
        _layout = WidgetData.Create().ExitAll().Push();
        foreach (var part in mainActions)
            part.InitPlayIfNot(ActionElement.KeyEnter);
    }

    public override void OnExit()
    {
        _layout?.Pop();
        _layout = null;
        foreach (var part in mainActions)
            part.PlayIfNot(ActionElement.KeyExit);
    }

    public override void OnExited()
    {
        // The field is cleared before the call, so the callback runs at most once, even if it
        // leads back here.
        var done = complete;
        complete = null;
        done?.Invoke();
    }

    public void OnStartClick(int stars)
    {
        currentEvaluateLevel = stars;
        RefreshStars();
    }

    public void OnSureButtonClick()
    {
        // The star check comes first, so that a tap with no star chosen does not use up the one
        // answer.
        if (currentEvaluateLevel <= 0 || !Answer())
            return;

        // With the default minimum of 4, three stars open a mail draft and four open the rating
        // view.
        if (currentEvaluateLevel < Settings.MinimumJumpStoreScore)
            Utils.OpenEmail(Utils.GetEmailTemplate(LangUtil.Get(MailTitleKey), LangUtil.Get(MailContentKey)));
        else
            SDKManager.Instance.ShowRatingView();
        Close(Settings.CompleteInterval, ClickAction.Setting_Rate, currentEvaluateLevel.ToString(CultureInfo.InvariantCulture));
    }

    public void OnMaybeButtonClick()
    {
        if (Answer())
            Close(Settings.CoolingInterval, ClickAction.Setting_Rate_Later);
    }

    public void OnNoButtonClick()
    {
        if (Answer())
            Close(Settings.RejectInterval, ClickAction.Setting_Rate_Refuse);
    }

    protected override void OnFrame(float deltaTime)
    {
        if (_isAnswered || thisPopup.IsClosing)
            return;

        var at = Input.PointerPosition;
        if (Input.WasPointerPressed)
        {
            // On a 1000 by 2000 screen, a press counts from x 200 to 800 and y 800 to 1500.
            startDrag = at.X >= screenSize.X * SwipeLeft && at.X <= screenSize.X * SwipeRight
                && at.Y >= screenSize.Y * SwipeBottom && at.Y <= screenSize.Y * SwipeTop;
            startPositionx = at.X;
        }
        else if (Input.WasPointerReleased || !Input.IsPointerHeld)
        {
            startDrag = false;
        }
        else if (startDrag && MathF.Abs(at.X - startPositionx) >= screenSize.Y * SwipeStep)
        {
            // On a screen 2000 high a step is 278 units. A frame changes the count by one star at
            // most, however far the pointer jumped.
            var step = at.X < startPositionx ? -1 : 1;
            currentEvaluateLevel = Math.Clamp(currentEvaluateLevel + step, 0, starsActions.Count);
            RefreshStars();
            // Measuring starts afresh here, so the next star needs another full step, and turning
            // back takes stars away.
            startPositionx = at.X;
        }
    }

    private void RefreshStars()
    {
        if (currentEvaluateLevel > lastEvaluateLevel)
            SoundManager.Instance.PlayEffect(StarGetSound);
        else if (currentEvaluateLevel < lastEvaluateLevel)
            SoundManager.Instance.PlayEffect(StarLoseSound);

        var isChosen = currentEvaluateLevel > 0;
        sureBtn.Interactable = isChosen;
        sureBtnImage.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, isChosen ? EnabledSprite : DisabledSprite);
        // Indexes start at zero: a count of 3 lights stars 0, 1 and 2 and puts out the rest.
        foreach (var (index, star) in starsActions.Index())
            star.PlayIfNot(index < currentEvaluateLevel ? ActionElement.KeyEnter : ActionElement.KeyExit);
        lastEvaluateLevel = currentEvaluateLevel;
    }

    /// <summary>Takes the first answer only, so a second tap while the popup leaves changes nothing.</summary>
    private bool Answer()
    {
        if (_isAnswered || thisPopup.IsClosing)
            return false;

        _isAnswered = true;
        return true;
    }

    private void Close(int waitHours, ClickAction action, string? argument = null)
    {
        // The waiting time is saved before the popup starts to close, so it already holds when the
        // callback runs.
        EvaluateManager.Instance.AddOpenTime(waitHours);
        thisPopup.Close();
        BiMgr.Report(new ClickFlowInfo(action, argument));
    }
}
