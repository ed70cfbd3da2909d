/*
 * Fills one card from a character's data and links it to the screen that owns it. Init must run
 * before the card is animated or tapped: it registers the animation listener and stores the owner,
 * to which OnClick hands the character.
 */
namespace Kestal.Story;

/// <summary>One character's card: its figure, its nickname on a ribbon, a seal when the player has not met it yet.</summary>
public sealed class UIChooseNpcItem : Component
{
    public const string TemplateName = "UIChooseNpcItem.prefab";

    public UIAnimationAware aware = null!;
    public ActionElement actionElement = null!;
    public Image icon = null!;
    public Image isNewIcon = null!;

    /// <summary>A reputation figure, as the template has it.</summary>
    public LangText shengwangVal = null!;
    public LangText nameLabel = null!;

    private DataNpc? _data;
    private UIChooseNpc? _owner;

    public DataNpc? Data => _data;

    public void Init(UIChooseNpc owner, DataNpc npc)
    {
        (_owner, _data) = (owner, npc);
        nameLabel.text = npc.Nick_i18n;
        icon.Sprite = AssetsUtil.GetNpcIcon(npc.id);
        // The seal shows only while the player has no relation record for this character.
        isNewIcon.SceneObject.SetActive(UserDataReader.relation_get(npc.id) is null);
        actionElement.Init(ActionElement.KeyEnter);
        // Clearing first keeps a repeated Init from playing each animation twice.
        aware.RemoveAllListeners();
        aware.AddListener(OnAnimation);
    }

    public void OnClick()
    {
        if (_owner is null || _data is null)
            return;

        // The owner ignores taps after the first, so the card keeps no picked state.
        _owner.OnChildSelect(_data);
        SoundManager.Instance.PlayEffect(UISounds.Click);
    }

    private void OnAnimation(int type, float delay, Action done)
    {
        // Only the entry passes on the delay, which lets cards come in one by one; the exit starts
        // at once.
        switch (type)
        {
            case UIAnimationAware.CommonExit:
                actionElement.Play(ActionElement.KeyExit, done);
                break;
            case UIAnimationAware.CommonEnter:
                actionElement.Play(ActionElement.KeyEnter, delay, done);
                break;
        }
    }
}
