namespace Kestal.Shop;

/// <summary>An award's icon and amount, which can fly off. It only shows: giving is the caller's.</summary>
public class UiAwardItem : Component
{
    private const float FlyIconSize = 100;
    private const float LiftDistance = 40;
    private const float LiftSeconds = 0.1f;
    private const float SwellScale = 1.2f;
    private const float SwellSeconds = 0.15f;
    private const float RiseDistance = 100;
    private const float RiseSeconds = 0.3f;
    private const float RiseScale = 1.5f;
    private const float RiseSettleScale = 1.3f;
    private const float RiseHoldSeconds = 0.2f;

    public Image icon = null!;
    public Text desc = null!;
    public ActionElement? iconAct;
    public ActionElement? descAct;
    public UIAnimationAware aware = null!;

    /// <summary>The copy of the icon that <see cref="ShowTime"/> made, for the caller to fly and destroy.</summary>
    public Image? flyIcon { get; private set; }

    public AwardConf? AwardConf { get; private set; }

    public virtual void Init()
    {
        aware.RemoveAllListeners();
        aware.AddListener(OnAwareEvent);
        Prepare(ActionElement.KeyEnter);
    }

    public virtual void OnAwareEvent(int type, float delay, Action completed)
    {
        if (type == UIAnimationAware.CommonEnter)
            Play(ActionElement.KeyEnter, delay, completed);
        else if (type == UIAnimationAware.CommonExit)
            Play(ActionElement.KeyExit, delay, completed);
    }

    public virtual void SetItemAward(int itemId, int count)
    {
        icon.Sprite = IconOf(itemId, item => item.img);
        desc.Content = Utils.ItemDisplayNum(itemId, count);
    }

    /// <summary>A dress's own small icon, or the picture of an item's row that <paramref name="picture"/> chooses.</summary>
    public static Sprite? IconOf(int itemId, Func<DataItem, string> picture) => PackageItem.GetType(itemId) == ZentiItemType.Cloth
        ? AssetsUtil.GetClothSmallIcon(itemId)
        : SpritePackManager.Instance.GetFrom(DataManager.Instance.dataItems.Get(itemId) is { } item ? picture(item) : null);

    public virtual void SetItemAward(AwardConf award) => AwardConf = award;

    public void ShowDesc(bool isShown) => desc.SceneObject.SetActive(isShown);

    public void FadeDesc() => desc.GetComponent<ActionElement>()?.Play(ActionElement.KeyExit);

    /// <summary>Lifts a copy of the icon out before a flight: the first of a pair to the left, any other to the right.</summary>
    public void ShowTime(Transform parent, int index)
    {
        ShowDesc(false);
        flyIcon = icon.SceneObject.Instantiate(parent).RequireComponent<Image>();
        icon.SceneObject.SetActive(false);

        var copy = flyIcon.Transform;
        copy.LocalScale = new Vector3(icon.Transform.Box.Size.X / FlyIconSize);
        copy.Box.Size = new Vector2(FlyIconSize);
        copy.Position = icon.Transform.Position;
        var aside = copy.Box.AnchoredPosition + Vector2.UnitX * (index < 1 ? -LiftDistance : LiftDistance);
        flyIcon.SceneObject.RunAction(new QXSequence(
            new QXUIAnchorPositionChangeTo(LiftSeconds, aside),
            new QXScaleTo(SwellSeconds, SwellScale),
            new QXScaleTo(SwellSeconds, 1)));
    }

    /// <summary>Flies on the top layer. Where no flight can be made, it arrives at once.</summary>
    public void FlyToPos(FlyInfo info, Action? arrived) => Fly(SceneObject, info, arrived);

    /// <summary>Raises an award up from a point and swells it, holds it a moment, and then calls on its flight.</summary>
    public static QXSequence RiseBeforeFlight(Vector2 from, Action fly) => new(
        new QXSpawn(new QXUIAnchorPositionChangeTo(RiseSeconds, from + Vector2.UnitY * RiseDistance), new QXScaleTo(SwellSeconds, RiseScale)),
        new QXScaleTo(SwellSeconds, RiseSettleScale),
        new QXDelayTime(RiseHoldSeconds),
        new QXCallFunc(fly));

    /// <summary>Flies any object of the interface, such as an icon that <see cref="ShowTime"/> lifted out.</summary>
    public static void Fly(SceneObject flyer, FlyInfo info, Action? arrived)
    {
        if (AnimCurveManager.Current is not { } curves)
        {
            Arrive();
            return;
        }

        var layer = UIManager.Instance.Group[UILayerNames.Top].Transform;
        var transform = flyer.Transform;
        transform.SetParent(layer, keepWorldPlacement: true);
        var target = info.IsWorldPosition ? layer.ToLocal(info.FlyTo) : info.FlyTo;
        var flight = new AnimCurveInfo(flyer, target - transform.LocalPosition, info.ScaleDelta, info.Duration)
        {
            startScale = info.StartScale == Vector3.Zero ? transform.LocalScale : info.StartScale,
            endCallBack = _ => Arrive(),
        };
        curves.CurveFlyTo(flight, info.CurveName);

        void Arrive()
        {
            arrived?.Invoke();
            if (info.DestroyOnEnd)
                flyer.Destroy();
        }
    }

    protected void Prepare(string clip)
    {
        iconAct?.Init(clip);
        descAct?.Init(clip);
    }

    protected void Play(string clip, float delay, Action completed)
    {
        descAct?.Play(clip, delay);
        if (iconAct is null)
            completed();
        else
            iconAct.Play(clip, delay, completed);
    }

    /// <summary>One flight along a named curve, to a point of the top layer or of the world.</summary>
    public readonly record struct FlyInfo(string CurveName, Vector3 FlyTo, float Duration)
    {
        /// <summary>Zero for the scale that the item has.</summary>
        public Vector3 StartScale { get; init; }
        public Vector3 ScaleDelta { get; init; }
        public bool IsWorldPosition { get; init; }
        public bool DestroyOnEnd { get; init; }
    }
}
