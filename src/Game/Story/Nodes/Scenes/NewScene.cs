namespace Kestal.Story;

/// <summary>
/// Unlocks a place in the player's record when the story first brings the book to it, and announces it with its card.
/// </summary>
public static class NewScene
{
    /// <summary>Scene pages below this id are the book's own (the cover, the blank page) and are never unlocked.</summary>
    public const int FirstPlace = 1000;

    /// <summary>Whether reaching a page unlocks it: every house, and the scene pages of places.</summary>
    public static bool IsAnnounced(int id, BookSceneType kind) => kind == BookSceneType.House || id >= FirstPlace;

    /// <summary>
    /// Calls back at once for a place that is unlocked already; otherwise unlocks it and calls back once its card has gone.
    /// The dialog box, with the line before, is put away while the card shows, as it is for a character's card.
    /// </summary>
    public static void Check(int sceneId, Action done)
    {
        var scenes = UserDataReader.Info.sceneInfo;
        if (scenes.IsUnLockScene(sceneId))
        {
            done();
            return;
        }

        scenes.UnLockScene(sceneId);
        var box = UIDialog.Current?.SceneObject is { IsActive: true } shown ? shown : null;
        box?.SetActive(false);
        UIManager.Instance.ShowUnLockScene(sceneId, () =>
        {
            box.IfAlive()?.SetActive(true);
            done();
        });
    }
}
