namespace Kestal.Story;

/// <summary>What the book nodes' records check of the pages that they name.</summary>
internal static class BookLint
{
    /// <summary>A page that is of the kind, and that has the table row that its unlock card shows when it needs one.</summary>
    public static void CheckPage(IGraphLint lint, int id, BookSceneType kind)
    {
        var path = AssetsUtil.GetPrefabOfBook(id);
        var page = lint.Load<SceneObject>(path)?.GetComponent<BaseBookScene>();
        if (page is null)
            lint.Fault(KString.Format("there is no page {0} ({1})", id, path));
        else if (kind == BookSceneType.House ? page is not BookHouse : page is not BookScene)
            lint.Fault(KString.Format("page {0} is no {1}", id, kind));
        else if (NewScene.IsAnnounced(id, kind) && !lint.HasRow(nameof(DataScene), id))
            lint.Fault(KString.Format("page {0} has no row in {1} for its unlock card", id, nameof(DataScene)));
    }
}
