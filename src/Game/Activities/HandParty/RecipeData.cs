namespace Kestal.Activities;

/// <summary>One recipe card's data: the townsperson and the pieces of each colour that the recipe needs.</summary>
public sealed class RecipeData
{
    public RecipeData(HandPartyActivity.NpcRequest? request)
    {
        npcId = request?.npcId ?? 0;
        materials = [.. (request?.request ?? []).Select(packed =>
            new RecipeMatData(packed / HandPartyActivity.PackBase, packed % HandPartyActivity.PackBase))];
    }

    public int npcId { get; }

    public List<RecipeMatData> materials { get; }
}

/// <summary>One material of a recipe: a colour, how many, and whether the stock covers it.</summary>
public sealed class RecipeMatData(int color, int count)
{
    public int color { get; } = color;

    public int count { get; } = count;

    public bool isMet { get; private set; }

    public void OnMet(int stock) => isMet = stock >= count;
}
