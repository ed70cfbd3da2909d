namespace Kestal.Story;

/// <summary>The cards of a character choice over the stage: they enter one after another, and all leave at a pick.</summary>
public sealed class UIChooseNpc : BaseUI
{
    public const string TemplateName = "UIChooseNpc.prefab";

    public Transform root = null!;
    public UIAnimationHolder animationHolder = null!;
    public ActionElement bgAe = null!;

    /// <summary>Seconds between the entries of two cards.</summary>
    public float interval = 0.15f;

    [NonSerialized] public Action<DataNpc>? onSelectNpcListener;

    private readonly List<UIChooseNpcItem> _cards = [];
    private bool _picked;

    public IReadOnlyList<UIChooseNpcItem> Cards => _cards;

    public void Show(IReadOnlyList<DataNpc> npcs)
    {
        _picked = false;
        bgAe.InitPlay(ActionElement.KeyEnter);
        animationHolder.ClearAware();
        _cards.Clear();
        foreach (var npc in npcs)
        {
            var card = AssetsUtil.GetUiNormal<UIChooseNpcItem>(UIChooseNpcItem.TemplateName, root);
            animationHolder.AddAware(card.aware);
            card.Init(this, npc);
            _cards.Add(card);
        }

        animationHolder.Fire(UIAnimationType.Enter, interval);
    }

    /// <summary>The cards and the background leave, and the screen goes after the given seconds.</summary>
    public void Hide(float seconds)
    {
        bgAe.Play(ActionElement.KeyExit);
        if (!_picked)
            animationHolder.Fire(UIAnimationType.Exit);
        SceneObject.RunAfter(seconds, () => SceneObject.Destroy());
    }

    /// <summary>A card was tapped: only the first tap counts.</summary>
    public void OnChildSelect(DataNpc npc)
    {
        if (_picked)
            return;

        _picked = true;
        animationHolder.Fire(UIAnimationType.Exit);
        onSelectNpcListener?.Invoke(npc);
    }
}
