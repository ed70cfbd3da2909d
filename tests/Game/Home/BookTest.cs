/*
 * Builds the home world afresh for each test and tears it down afterwards, so that no page, mood
 * or camera position carries over. The constructor boots the game, replaces any world still alive
 * and turns to the home street; derived tests then move on with TurnTo and Settle.
 */
namespace Kestal.Tests.Home;

/// <summary>Gives each test a new book, open at the home street.</summary>
public abstract class BookTest : IDisposable
{
    /// <summary>
    /// Park and Salon are pages to turn to, while Studio is a house, opened over a page with
    /// OpenHouse.
    /// </summary>
    protected const int Park = 1002;
    protected const int Salon = 1007;
    protected const int Studio = 2005;

    protected BookTest()
    {
        TestGame.Boot();
        HomeWorld.Instance?.SceneObject.DestroyNow();
        HomeWorld.GetOrCreate().Init();
        TurnTo(PageIds.Home);
    }

    protected static BookManager Book => BookManager.Instance;

    protected static MoodController Moods => MoodController.Instance;

    protected static Transform Eye => CameraManager.Instance.HomeCamera!.Transform;

    public void Dispose()
    {
        Moods.StopEffect(MoodEffectType.Rain);
        HomeWorld.Instance?.SceneObject.DestroyNow();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Flips run over many frames, so a test must settle before it looks at the page it asked for.
    /// </summary>
    protected static void Settle() => TestGame.RunUntil(() => Book.IsIdle);

    protected static void TurnTo(int id, FlipDir dir = FlipDir.Right, int config = 0)
    {
        Book.AutoFlipTo(id, dir, config);
        Settle();
    }

    /// <summary>Whether the camera sees the page's paper and all of its cut-outs.</summary>
    protected static bool Stands(BaseBookScene page) =>
        page.SceneObject.GetComponentsInChildren<PaperMesh>().Exists(part => part.Mesh.Indices.Count > 0)
        && page.SceneObject.Find("Scenery")!.Transform.Children
            .All(piece => piece.SceneObject is { IsActive: true, Layer: Layers.Scene });
}
