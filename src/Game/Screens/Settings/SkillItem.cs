namespace Kestal.Screens;

/// <summary>One of the player's attributes: its level, and how far its value has come towards the next.</summary>
/// <remarks>It plays only the entry of its panel; it answers any other event at once.</remarks>
public sealed class SkillItem : Component
{
    public ActionElement aeItem = null!;
    public UIAnimationAware aniAware = null!;
    public Image imgIcon = null!;
    public Text lbName = null!;
    public Text lbLevel = null!;
    public Text lbDetail = null!;
    public UIProgressSlider progressBar = null!;

    private UserAttr _userAttr;
    private int _level;
    private int _val;
    private int _currProgress;
    private int _maxProgress;
    private float _nextLevelRequest;

    public static SkillItem Create(Transform parent) => AssetsUtil.GetUiNormal<SkillItem>("SkillItem.prefab", parent);

    public void Refresh(UserAttr attr)
    {
        _userAttr = attr;
        aeItem.Init(ActionElement.KeyEnter);
        RefreshDisplay();
    }

    /// <summary>Where a value stands between the thresholds around it; past the last, the last span still counts.</summary>
    public static (int Current, int Max, int Next)? ProgressOf(int value, IReadOnlyList<int> thresholds)
    {
        if (thresholds.Count == 0)
            return null;

        var next = thresholds.Index().FirstOrDefault(step => step.Item > value, (Index: thresholds.Count - 1, Item: 0)).Index;
        return next == 0
            ? (value, thresholds[0], thresholds[0])
            : (value - thresholds[next - 1], thresholds[next] - thresholds[next - 1], thresholds[next]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        aniAware.RemoveAllListeners();
        aniAware.AddListener(OnAniEvent);
    }

    private void RefreshDisplay()
    {
        _level = UserDataReader.basic_get_attr_level(_userAttr);
        _val = UserDataReader.basic_get_attr(_userAttr);
        if (ProgressOf(_val, CommonConfig.GetLevelCfgOfAttr(_userAttr)) is var (current, max, next))
            (_currProgress, _maxProgress, _nextLevelRequest) = (current, max, next);

        imgIcon.Sprite = SpritePackManager.Instance.GetAttrIcon(_userAttr);
        lbName.Content = Utils.NameOfAttr(_userAttr);
        lbLevel.Content = StringUtil.LevelMark(_level);
        progressBar.MaxValue = _maxProgress;
        progressBar.Current = _currProgress;
        lbDetail.Content = KString.Format("{0}/{1}", _val, _nextLevelRequest);
    }

    private void OnAniEvent(int type, float delay, Action callback)
    {
        if (type == UIAnimationAware.CommonEnter)
            aeItem.Play(ActionElement.KeyEnter, delay, callback);
        else
            callback();
    }
}
