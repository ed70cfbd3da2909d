/*
 * Edits the saved relation of the character whose id is typed, and lists the relations in rows
 * built from a prefab. The actions on one character first resolve the id through Character,
 * directly or by way of _CheckNpc, and stop when the table does not know it. Changes are followed
 * by UserDataService.Save; saving progress or favour also closes the menu, while the key actions
 * leave it open. The rows made for the list are kept in relations, so that they can be destroyed
 * before the next listing or on closing.
 */
using System.Globalization;
using Kestal.Story;

namespace Kestal.DevTools;

/// <summary>The player's relations with the characters: progress, favour, clue keys and a list of them all.</summary>
public sealed class DebugRelationMenuItem : DebugMenuBaseItem
{
    public const float RowHeight = 120;
    private const int FirstKeyedCharacter = 2000;
    private const int LastKeyedCharacter = 2999;
    private const int KeysPerCharacter = 1000;
    /// <summary>
    /// The order matters: the same array fills the dropdown and turns its chosen index back into a
    /// stage, so index 1 is Recognize in both.
    /// </summary>
    private static readonly RelationProgress[] Choices = [RelationProgress.Unknow, RelationProgress.Recognize];

    /// <summary>A stage of a relation in the language shown.</summary>
    public static string NameOf(RelationProgress progress) => LangUtil.Get(progress switch
    {
        RelationProgress.Unknow => "k.debug_progress_unknow",
        RelationProgress.Recognize => "k.debug_progress_recognize",
        RelationProgress.Visitable => "k.debug_progress_visitable",
        _ => throw new ArgumentOutOfRangeException(nameof(progress), progress, null),
    });

    public TextField roleIdRelationInput = null!;
    public TextField favorInput = null!;
    public Dropdown dropdown = null!;
    public Transform relationPanel = null!;
    public Transform relationRoot = null!;
    public Transform keyDetail = null!;
    public Text keyDetailLabel = null!;
    public SceneObject relationPrefab = null!;
    public List<SceneObject> relations = [];
    public Dropdown keyDropDown = null!;
    public Text? keyLabel;

    public void SaveRelation()
    {
        if (Character() is not { } npc)
            return;

        // Progress is written just for characters of type 1 to 3; for another type the record is
        // still saved and the menu closed. The clamp keeps the index inside Choices, so -1 would
        // give the first stage.
        if (npc.type is >= 1 and <= 3)
            UserDataWriter.relation_update(npc.id, Choices[Math.Clamp(dropdown.Value, 0, Choices.Length - 1)]);
        UserDataService.Save();
        _CloseMenu();
    }

    public void SaveFavor()
    {
        // Favour can be set only on a relation that exists already; none is created here. When a
        // check fails, nothing is saved and the menu stays open.
        if (Character() is not { } npc || UserDataReader.relation_get(npc.id) is not { } relation
            || !int.TryParse(favorInput.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var favor))
            return;

        relation.favor = favor;
        UserDataService.Save();
        _CloseMenu();
    }

    public void ClearAllRelation() => UserDataService.Save();

    /// <summary>Lists every relation once, however often it is asked for.</summary>
    public void ViewAllRelation()
    {
        ClearRows();
        relationPanel.SceneObject.SetActive(true);
        var table = DataManager.Instance.dataNpcs;
        foreach (var relation in UserDataReader.relation_get_all())
        {
            // A relation whose character is not in the table gets no row.
            if (table.Get(relation.npcId) is not { } npc)
                continue;

            var row = relationPrefab.Instantiate(relationRoot);
            row.SetActive(true);
            Label(row, "ID/IDLabel", DebugFields.Text(npc.id));
            Label(row, "Name/NameLabel", npc.Name_i18n);
            Label(row, "Progress/ProgressLabel", NameOf(relation.progress));
            Label(row, "Favor/FavorLabel", DebugFields.Text(relation.favor));
            Label(row, "ShengWang/ShengWangLabel", "Lv. 0");
            Label(row, "Weight/WeightVal", KString.Format("{0}/{1}", relation.weight, UserDataReader.relation_key_weight(npc.id)));
            relations.Add(row);
        }

        // The list's height follows from the number of relations: 5 of them give 5 × 120 = 600.
        // The width is kept.
        relationRoot.Box.Size = relationRoot.Box.Size with { Y = RowHeight * UserDataReader.relation_get_all().Count };
    }

    public void ClickCloseRelationView()
    {
        ClearRows();
        relationPanel.SceneObject.SetActive(false);
    }

    public void OnListKeys()
    {
        var id = _CheckNpc();
        if (id == 0)
            return;

        // An id outside 2000 to 2999, or one without a relation, gives an empty list, so the
        // detail panel opens with no text.
        var keys = id is >= FirstKeyedCharacter and <= LastKeyedCharacter && UserDataReader.relation_get(id) is { } relation
            ? relation.keyIds
            : [];
        // The remainder keeps the last three digits of a key id as its domain: 2001005 gives 5.
        // Each name is followed by a semicolon.
        keyDetailLabel.Content = string.Concat(keys.Select(key => Utils.DomainName((DomainType)(key % KeysPerCharacter)) + ";"));
        keyDetail.SceneObject.SetActive(true);
    }

    public void OnAddKey()
    {
        var id = _CheckNpc();
        if (id == 0)
            return;

        var domains = Utils.AllDomains;
        // The dropdown is filled from the same AllDomains list, so its index picks the domain
        // shown. The list must hold at least one domain, since Math.Clamp throws when its upper
        // bound is -1.
        UserDataWriter.relation_add_key(id, domains[Math.Clamp(keyDropDown.Value, 0, domains.Count - 1)]);
        UserDataService.Save();
    }

    public void OnClearKey()
    {
        var id = _CheckNpc();
        if (id == 0)
            return;

        UserDataReader.relation_get(id)?.keyIds.Clear();
        UserDataService.Save();
    }

    public void OnCloseKeys() => keyDetail.SceneObject.SetActive(false);

    protected override void _RefreshContent()
    {
        // The id is emptied on each showing, so a new one must be typed before an action can reach
        // a character.
        roleIdRelationInput.SetQuietly("");
        dropdown.Options = [.. Choices.Select(NameOf)];
        ClickCloseRelationView();
        OnCloseKeys();
        RefreshKey();
    }

    private void RefreshKey() => keyDropDown.Options = [.. Utils.AllDomains.Select(Utils.DomainName)];

    /// <summary>The entered character's id when the table knows it, else 0.</summary>
    private int _CheckNpc() => Character()?.id ?? 0;

    /// <summary>
    /// Empty text, text that is no whole number and an id missing from the table all give null,
    /// without a tip.
    /// </summary>
    private DataNpc? Character() =>
        int.TryParse(roleIdRelationInput.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? DataManager.Instance.dataNpcs.Get(id)
            : null;

    private void ClearRows()
    {
        foreach (var row in relations)
            row.DestroyNow();
        // Emptied after the loop, because a list may not change while it is being enumerated, and
        // so that no destroyed row is destroyed again.
        relations.Clear();
    }

    /// <summary>
    /// The path must match the row prefab's children; a missing child throws here.
    /// </summary>
    private static void Label(SceneObject row, string path, string text) => row.Find(path)!.RequireComponent<Text>().Content = text;
}
