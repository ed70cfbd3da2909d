namespace Kestal.Activities;

/// <summary>A townsperson who comes to tea: her figure, named by her character id, and her two lines.</summary>
public sealed class AfternoonTeaNpcInfo : Component
{
    public ActionElement npcAct = null!;

    /// <summary>Language keys; "{0}" in a line is the player's name.</summary>
    public string dialogue_1 = "";
    public string dialogue_2 = "";

    public int NpcId => int.TryParse(npcAct.SceneObject.Name, System.Globalization.NumberStyles.Integer,
        System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : AfternoonTeaActivity.NoNpc;
}
