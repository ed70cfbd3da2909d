/*
 * Draws the card of one request and keeps whether the stock covers its materials. The popup passes
 * itself to Init as the stock and then calls Show; Refresh asks it for the count of each colour,
 * stores the result in the material data and sets the background and rows from that. OnEnter uses
 * the flag that Refresh leaves, so Show refreshes before it enters. A tap sends the card's index
 * through clickCB, and the popup either makes the hand or calls Refuse.
 */
namespace Kestal.Activities;

/// <summary>A townsperson's recipe card: the hand it makes and its materials; it breathes while the stock covers it.</summary>
public sealed class HandPartyRecipeItem : BaseUI
{
    public const string Template = "HandPartyRecipeItem.prefab";
    public const string ReadyBg = "huodong_hudiejie_ui_bg2";
    public const string WaitingBg = "huodong_hudiejie_ui_bg";
    public const string HandPicture = "huodong_hudiejie_icon";
    public const string BreathClip = "huxi";
    public const string RefuseClip = "refuse";

    public ActionElement aeContent = null!;
    public Image imgAward = null!;
    public Image imgBg = null!;
    public Transform matsRoot = null!;

    private readonly List<RecipeMatItem> _matItems = [];
    private IHandPartyStock? _delegate;
    private RecipeData? _recipeData;
    private int _tag;
    private bool _isAllMatMet;

    public Action<int>? clickCB { get; set; }

    public bool IsMet => _isAllMatMet;

    public int Tag => _tag;

    /// <summary>
    /// Clears the met flag, so a reused card counts as not covered until Refresh has checked the
    /// new data.
    /// </summary>
    public void Init(int index, RecipeData data, IHandPartyStock stock)
    {
        (_tag, _recipeData, _delegate, _isAllMatMet) = (index, data, stock, false);
    }

    public void Show()
    {
        Refresh();
        Enter();
    }

    public void Refresh()
    {
        if (_recipeData is not { } data)
            return;

        // Runs before the flag and the rows below, which read isMet. A need of 5 is met by a stock
        // of 5; with no stock object the count is 0.
        foreach (var material in data.materials)
            material.OnMet(_delegate?.GetCollectCntForRecipe(material.color) ?? 0);
        // An empty material list also counts as covered.
        _isAllMatMet = data.materials.TrueForAll(material => material.isMet);
        imgBg.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Act_HandParty, _isAllMatMet ? ReadyBg : WaitingBg);
        imgAward.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Act_HandParty, HandSprite(_tag));
        foreach (var (index, material) in data.materials.Index())
        {
            if (index < _matItems.Count)
            {
                _matItems[index].SceneObject.SetActive(true);
                _matItems[index].Init(material);
                _matItems[index].Refresh();
                continue;
            }

            var item = AssetsUtil.GetUiNormal<RecipeMatItem>(RecipeMatItem.Template, matsRoot);
            item.Init(material);
            item.Show();
            _matItems.Add(item);
        }

        // Surplus rows are hidden, not destroyed: after going from three materials to two, the
        // third row waits for reuse.
        foreach (var spare in _matItems.Skip(data.materials.Count))
            spare.SceneObject.SetActive(false);
    }

    /// <summary>The hand that a card's townsperson makes.</summary>
    public static string HandSprite(int index) => KString.Format("{0}{1}", HandPicture, index + 1);

    public void Hide() => aeContent.Play(ActionElement.KeyExit);

    public void ReShow() => aeContent.Play(ActionElement.KeyEnter);

    public void OnBtnClicked() => clickCB?.Invoke(_tag);

    /// <summary>Shakes the card that was tapped too early and points out the materials it still lacks.</summary>
    public void Refuse()
    {
        aeContent.Play(RefuseClip);
        // Hidden rows keep their old material, which may be unmet, so they are left out here.
        foreach (var material in _matItems.Where(material => material.SceneObject.IsActive && !material.IsMet))
            material.ShowLack();
    }

    /// <summary>
    /// The flag is read when the enter clip ends, and the card may be gone by then, hence the
    /// IsAlive check.
    /// </summary>
    public override void OnEnter() => aeContent.InitPlay(ActionElement.KeyEnter, () =>
    {
        if (_isAllMatMet && IsAlive)
            aeContent.Play(BreathClip);
    });

    public override void OnExit() => aeContent.Play(ActionElement.KeyExit);
}
