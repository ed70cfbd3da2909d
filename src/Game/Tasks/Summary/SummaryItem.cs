using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>
/// One row of the task summary: an attribute whose level bar fills from the value before the task to the value now,
/// flashing its level at each level gained, or a favour whose number counts up.
/// </summary>
public sealed class SummaryItem : Component
{
    public const string TemplateName = nameof(SummaryItem);
    public const string EnterSound = "UI/task_result_enter";
    public const string LevelUpSound = "UI/task_result_level_up";
    public const string LevelUpEffect = "task_levelup";
    public const string KeyUp = "up";

    /// <summary>Seconds per step of a number or bar growth.</summary>
    public const float NUM_JUMP_SECS_PER_TIME = 0.15f;

    /// <summary>Seconds from the start of the growth until the next row is started.</summary>
    public const float BEFORE_END_ANI_TIME = 0.3f;

    private const float LevelUpEffectSeconds = 1;

    public UIAnimationAware aniAware = null!;
    public List<ActionElement> actionElements = [];
    public ActionElement aeLbLevel = null!;
    public ActionElement aeFavorNum = null!;
    public ActionElement aeUIProgress = null!;
    public UIProgress uiProgress = null!;
    public UINumberJump uiNumberJump = null!;
    public Image icon = null!;
    public Text num = null!;
    public Text title = null!;
    public Text favorVal = null!;
    public Text lbLevel = null!;
    public Transform lvUpPoint = null!;
    public SceneObject favor = null!;
    public SceneObject level = null!;

    /// <summary>Called once the row has grown long enough for the next one to start.</summary>
    public Action? aniEndCB;

    public int npcId;
    public UserAttr attr;
    public int value;

    private int _showLv;

    /// <summary>The level that the row shows now.</summary>
    public int ShownLevel => _showLv;

    /// <summary>How many steps a gain grows in: more for a larger gain, from 4 to 9.</summary>
    public static int GetNumJumpTimes(int value) => value switch
    {
        < 10 => 4,
        > 34 => 9,
        _ => ((value - 10) / 5) + 4,
    };

    /// <summary>The level of an attribute at a value, a real 0 included.</summary>
    public static int LevelAt(UserAttr attr, int amount) => new LevelLadder(CommonConfig.GetLevelCfgOfAttr(attr)).LevelOf(amount);

    /// <summary>The way from that level to the next at a value, 0 to 1.</summary>
    public static float ProgressAt(UserAttr attr, int amount) =>
        new LevelLadder(CommonConfig.GetLevelCfgOfAttr(attr)).ProgressOf(amount);

    public void Init() => actionElements.ForEach(element => element.Init(ActionElement.KeyEnter));

    /// <summary>Enters, and then grows from the value before the award to the value now.</summary>
    public void Show()
    {
        OnEnterEvent(UIAnimationAware.CommonEnter, aniAware.baseDelay, null);
        icon.Sprite = SpritePackManager.Instance.GetAttrIcon(attr);
        title.Content = Utils.NameOfAttr(attr);
        num.Content = KString.Format("+{0}", value);
        var steps = GetNumJumpTimes(value);
        if (attr == UserAttr.Favor)
            ShowFavor(steps);
        else
            ShowAttr(steps);
    }

    /// <summary>Plays the row's enter or exit with the popup's animation group.</summary>
    public void OnEnterEvent(int type, float delay, Action? callback)
    {
        string key;
        if (type == UIAnimationAware.CommonExit)
        {
            key = ActionElement.KeyExit;
            delay = 0;
        }
        else if (type == UIAnimationAware.CommonEnter)
        {
            key = ActionElement.KeyEnter;
            SceneObject.RunAfter(delay, () => SoundManager.Instance.PlayEffect(EnterSound));
        }
        else
        {
            return;
        }

        for (var i = 0; i < actionElements.Count; i++)
            actionElements[i].Play(key, delay, i == actionElements.Count - 1 ? callback : null);
    }

    public void OnProgressEnd()
    {
        KLog.D("进度条结束 >>>");
        aniEndCB?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        aniAware.RemoveAllListeners();
        aniAware.AddListener((type, delay, callback) => OnEnterEvent(type, delay, callback));
    }

    private void ShowFavor(int steps)
    {
        int current;
        if (UserDataReader.relation_get(npcId) is { } relation)
        {
            current = relation.favor;
        }
        else
        {
            KLog.W("relation null,cannot add favor");
            current = 0;
        }

        favorVal.Content = KString.Format("{0}", current);
        favor.SetActive(true);
        level.SetActive(false);
        uiNumberJump.SetNum(current - value);
        aeFavorNum.Play(ActionElement.KeyEnter, () =>
        {
            uiNumberJump.GrowNum(current, steps, NUM_JUMP_SECS_PER_TIME);
            StartNextRowTimer();
        });
    }

    private void ShowAttr(int steps)
    {
        var current = UserDataReader.basic_get_attr(attr);

        // A trial that leaves the player's progress alone never gives the award, so the value may hold less than it: the
        // bar then grows from nothing rather than from below it.
        var before = Math.Max(0, current - value);
        var levelBefore = LevelAt(attr, before);
        var levelNow = LevelAt(attr, current);
        var progressNow = ProgressAt(attr, current);
        favor.SetActive(false);
        level.SetActive(true);
        _showLv = levelBefore;
        uiProgress.IsShowNum = true;
        uiProgress.Set(ProgressAt(attr, before));
        uiProgress.SetNum(before, UserDataReader.basic_get_attr_next_require(attr, levelBefore + 1));
        lbLevel.Content = StringUtil.LevelMark(levelBefore);
        aeUIProgress.Play(ActionElement.KeyEnter, () =>
        {
            uiProgress.fullCB = LevelUp;
            uiProgress.endCB = () => uiProgress.Set(progressNow);
            uiProgress.Grow(levelNow + progressNow - levelBefore, steps * NUM_JUMP_SECS_PER_TIME);
            uiProgress.GrowNum(current, UserDataReader.basic_get_attr_next_require(attr, _showLv + 1), steps, NUM_JUMP_SECS_PER_TIME);
            StartNextRowTimer();
        });
    }

    private void LevelUp()
    {
        _showLv++;
        lbLevel.Content = StringUtil.LevelMark(_showLv);
        aeLbLevel.Play(KeyUp);
        SoundManager.Instance.PlayEffect(LevelUpSound);
        var effect = new EffectConfig(Prefix.UI_Effect_New, LevelUpEffect).Parent(lvUpPoint).Duration(LevelUpEffectSeconds);
        EffectManager.Instance.AddEffect(lvUpPoint.SceneObject, effect);
        uiProgress.uiNumberJump?.SetSuffix(KString.Format("/{0}", UserDataReader.basic_get_attr_next_require(attr, _showLv + 1)));
    }

    private void StartNextRowTimer() => SceneObject.RunAfter(BEFORE_END_ANI_TIME, OnProgressEnd);
}
