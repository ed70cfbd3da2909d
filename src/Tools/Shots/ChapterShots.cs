using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The pictures of the story book's chapter: every display in its clips, every photo, and the narrator Diz, in the dialog's
/// faces and at the size of the book's edge.
/// </summary>
public sealed class ChapterShots : ShotSet
{
    private const string DialogFigure = "Prefabs/UI/Elements/TaskPage/DizDialog.prefab";
    private const string BookFigure = "Prefabs/UI/Elements/TaskPage/DizBook.prefab";
    /// <summary>Wide enough that the tail he curls out, shy, keeps off the next figure.</summary>
    private const float FigureSpacing = 280;
    private const float FeetY = -200;

    /// <summary>Long enough for a face to settle, and for "common" not to blink yet.</summary>
    private const float FaceSeconds = 1.5f;

    /// <summary>Past the end of waking, when he has pushed his spectacles back up.</summary>
    private const float WakeSeconds = 1.8f;

    private const float ColumnSpacing = 276;
    private const float RowSpacing = 310;
    private const int Columns = 4;
    private const float Scale = 0.92f;

    /// <summary>Past the end of the longest clip, so that each display holds its last pose.</summary>
    private const float ClipSeconds = 1.6f;

    /// <summary>Partway through standing up, to see the pop-up move.</summary>
    private const float RisingSeconds = 0.2f;

    /// <summary>In the middle of turning to done: the veil lifted, the light at its brightest and the sparkles out.</summary>
    private const float CompletingSeconds = 0.5f;

    private static readonly string[] Faces = ["common", "blink", "shy", "surprised"];

    public override IReadOnlyList<Shot> Shots =>
    [
        new("chapter-narrator-faces", ShowFaces),
        new("chapter-narrator-book", ShowBook),
        new("chapter-displays-ready", game => ShowDisplays(game, "T_ready_born", ClipSeconds)),
        new("chapter-displays-rising", game => ShowDisplays(game, "T_ready_born", RisingSeconds)),
        new("chapter-displays-completing", game => ShowDisplays(game, "T_ready2com", CompletingSeconds)),
        new("chapter-displays-done", game => ShowDisplays(game, "T_com_born", ClipSeconds)),
        new("chapter-photos", ShowPhotos),
    ];

    private static Transform Stage => UIManager.Instance.Group[UILayerNames.Default].Transform;

    private static IEnumerable<int> Stories => DataManager.Instance.dataStorys.datas.Select(story => story.id);

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Scenes.Load("Bare");
        return world;
    }

    private static void ShowFaces(GameDriver game)
    {
        Clear(game);
        for (var i = 0; i < Faces.Length; i++)
            Stand(DialogFigure, i, Faces.Length).GetComponent<RigItem>()!.Play(Faces[i], isLoop: false);
        game.RunFor(FaceSeconds);
    }

    /// <summary>Asleep, and woken, at the size the book shows him.</summary>
    private static void ShowBook(GameDriver game)
    {
        Clear(game);
        string[] clips = ["huxi", "wake"];
        for (var i = 0; i < clips.Length; i++)
            Stand(BookFigure, i, clips.Length).GetComponentInChildren<RigItem>()!.Play(clips[i], isLoop: false);
        game.RunFor(WakeSeconds);
    }

    private static SceneObject Stand(string template, int index, int count)
    {
        var figure = AssetsUtil.GetPrefab(template)!.Instantiate(Stage);
        figure.Transform.LocalPosition = new((index - ((count - 1) / 2f)) * FigureSpacing, FeetY, 0);
        return figure;
    }

    private static void ShowDisplays(GameDriver game, string clip, float seconds)
    {
        Clear(game);
        foreach (var (story, index) in Stories.Select((story, index) => (story, index)))
        {
            var display = AssetsUtil.GetPrefab($"Prefabs/UI/StoryDisplays/{story}.prefab")!.Instantiate(Stage);
            Place(display.Transform, index, -25);
            display.GetComponentInChildren<RigItem>()!.Play(clip, isLoop: false);
        }

        game.RunFor(seconds);
    }

    private static void ShowPhotos(GameDriver game)
    {
        Clear(game);
        foreach (var (story, index) in Stories.Select((story, index) => (story, index)))
        {
            var image = new SceneObject("Photo", Stage) { Layer = Stage.SceneObject.Layer }.AddComponent<Image>();
            image.Sprite = AssetsUtil.GetSprite($"Sprites/Profile/StoryPhotos/{story}.png");
            image.SetNativeSize();
            Place(image.Transform, index, 0);
        }

        game.Tick();
    }

    private static void Place(Transform shown, int index, float lift)
    {
        var (row, column) = Math.DivRem(index, Columns);
        shown.LocalPosition = new((column - ((Columns - 1) / 2f)) * ColumnSpacing, (RowSpacing / 2) - (row * RowSpacing) + lift, 0);
        shown.LocalScale = new(Scale, Scale, 1);
    }

    private static void Clear(GameDriver game)
    {
        foreach (var shown in Stage.Children)
            shown.SceneObject.Destroy();
        game.Tick();
    }
}
