/*
 * Fills the panel from the player's relation record and the character's table row, then starts the
 * enter animations. Each known clue becomes a label in textBox whose aniAware joins aniHolder, so
 * the labels have to be added before Fire. A missing row or relation leaves the description empty
 * or the clues at none.
 */
namespace Kestal.Dress;

/// <summary>A character's description, how well the player knows it, and the numbered clues she has of it.</summary>
public sealed class UICharacterInfoNpcTips : UICharacterInfoContent
{
    public const string FamiliarityKey = "k.ui_ProfilesPage_familiarity";

    /// <summary>The clues there are to know of a man, and of anyone else.</summary>
    private const double CluesOfAMan = 6;
    private const double CluesOfOthers = 7;
    private const int Percent = 100;

    public float delayLabelBase;
    public float delayLabelAdd = 0.1f;
    public UIAnimationHolder aniHolder = null!;
    public ActionElement[] actionElements = [];
    public Text desc = null!;
    public Text percent = null!;
    public UICharacterInfoTextBox textBox = null!;

    public int Familiarity { get; private set; }

    /// <summary>
    /// Dividing by a double keeps the fraction and the cast drops the decimals: 3 clues give 50 for
    /// a man and 42 for anyone else.
    /// </summary>
    public static int FamiliarityOf(int clues, int sex) =>
        (int)(clues / (sex == DataNpc.Male ? CluesOfAMan : CluesOfOthers) * Percent);

    public override void Init(int npcId)
    {
        aniHolder.ClearAware();
        var relation = UserDataReader.relation_get(npcId);
        var row = DataManager.Instance.dataNpcs.Get(npcId);
        desc.Content = row?.Desc_i18n ?? "";
        Familiarity = FamiliarityOf(relation?.keyIds.Count ?? 0, row?.sex ?? 0);
        percent.Content = LangUtil.Format(FamiliarityKey, Familiarity);
        foreach (var keyId in relation?.keyIds ?? [])
        {
            // A clue without a table row still takes its number, with empty text.
            var label = textBox.AddText(DataManager.Instance.dataKeys.Get(keyId)?.Desc_achive_i18n ?? "");
            aniHolder.AddAware(label.aniAware);
        }

        foreach (var element in actionElements)
            element.InitPlay(ActionElement.KeyEnter);
        aniHolder.Fire(UIAnimationType.Enter, delayLabelAdd, delayLabelBase);
    }
}
