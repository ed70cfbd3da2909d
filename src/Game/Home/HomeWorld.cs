using System.Collections;

namespace Kestal.Home;

/// <summary>The desk with the book on it, its cameras and its moods. It is made once and outlives scene switches.</summary>
public sealed class HomeWorld : Component
{
    private const string TemplatePath = "Prefabs/Books/World.prefab";

    public BookManager bookManager = null!;

    public event Action? onEnterBookComplete;

    /// <summary>Null in a run that has not shown the home yet.</summary>
    public static HomeWorld? Instance { get => field.IfAlive(); private set; }

    public static HomeWorld GetOrCreate() => Instance ?? AssetsUtil.Get<HomeWorld>(TemplatePath);

    public void Init() => bookManager.Init();

    public void OnTimelineComplete() => onEnterBookComplete?.Invoke();

    /// <summary>Turns to the blank page, painted with a picture, and waits until that fills the screen.</summary>
    public IEnumerator TurnToPicture(Texture? picture)
    {
        yield return MakeReady();
        bookManager.PaintBlankPage(picture);
        bookManager.AutoFlipTo(PageIds.Blank, FlipDir.Right);
        yield return Wait.Until(() => bookManager.IsIdle && !VirtualCameraManager.Instance.Brain.IsBlending);
    }

    /// <summary>Turns to the home street and enters the home page. A closed book can only open to the right.</summary>
    public IEnumerator TurnHome(FlipDir dir, MainPageRouteParam? param = null)
    {
        yield return TurnToHomeStreet(dir);
        Pages.Instance.Go(Pages.Main, param);
    }

    /// <summary>Turns to the home street and waits there, with no page of the interface entered.</summary>
    public IEnumerator TurnToHomeStreet(FlipDir dir)
    {
        yield return MakeReady();
        bookManager.AutoFlipTo(PageIds.Home, bookManager.sceneState.CurrScene.id == PageIds.Book ? FlipDir.Right : dir);
        yield return Wait.Until(() => bookManager.IsIdle);
    }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.IsKeptAcrossScenes = true;
    }

    /// <summary>Lets a running flip end and closes an open house: the book refuses to turn before that.</summary>
    private IEnumerator MakeReady()
    {
        Init();
        while (!bookManager.IsIdle || bookManager.houseState.Status == HouseStatus.Open)
        {
            if (bookManager.IsIdle)
                bookManager.CloseHouse();
            yield return null;
        }
    }
}
