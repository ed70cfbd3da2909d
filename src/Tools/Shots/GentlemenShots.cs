using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The gentlemen of the cast: each in several faces at the size of the dialog and in all fourteen, and their icons.</summary>
public sealed class GentlemenShots : ShotSet
{
    private const float DialogScale = 0.75f;

    /// <summary>Small enough that two rows of the tallest, hat and boots, stand whole and apart on the screen.</summary>
    private const float GridScale = 0.44f;

    /// <summary>Where the upper row of the faces stands, just above the middle of the screen.</summary>
    private const float UpperRowY = 0;

    /// <summary>The elders at the size at which the tallest, hair and hat, stands whole under the top of the screen.</summary>
    private const float ElderScale = 0.9f;

    /// <summary>The portraits a little under their own size, so that the eight stand apart and inside the screen.</summary>
    private const float IconScale = 0.82f;

    private const float IconSpacing = 132;

    /// <summary>Close enough that the eight at the dialog's size stand whole inside the design width.</summary>
    private const float CastSpacing = 134;
    private const float Bottom = -305;
    private const float SettleSeconds = 1.5f;

    private static readonly NPCType[] Cast =
        [NPCType.Alfred, NPCType.Luke, NPCType.James, NPCType.Bruce, NPCType.Oliver, NPCType.Hugh, NPCType.Tarleton, NPCType.MrBatory];

    private static readonly string[] Faces =
    [
        "common", "surprised", "sad", "shy", "panic", "angry", "right",
        "wrong", "worry", "question", "surprised2", "blink", "common1", "question2",
    ];

    /// <summary>What each is shown doing: his idle and four faces that tell him apart.</summary>
    private static readonly string[] Several = ["common", "right", "angry", "sad", "question2"];

    public override IReadOnlyList<Shot> Shots =>
    [
        new("gentlemen-cast", game =>
            Show(game, Cast.Select((npc, i) => (npc, "common", (i - ((Cast.Length - 1) / 2f)) * CastSpacing)), DialogScale)),
        .. Cast.Select(npc => new Shot($"gentlemen-{npc.ToString().ToLowerInvariant()}", game =>
            Show(game, Several.Select((face, i) => (npc, face, -452 + i * 226f)), DialogScale))),
        .. Cast.Select(npc => new Shot($"gentlemen-faces-{npc.ToString().ToLowerInvariant()}", game => ShowAllFaces(game, npc))),
        new("gentlemen-elders", game => Show(game, [(NPCType.Alfred, "common", -360f), (NPCType.Tarleton, "common", 0f),
            (NPCType.MrBatory, "common", 360f)], ElderScale)),
        new("gentlemen-ball", game => Show(game, [(NPCType.Luke, "common", -160f), (NPCType.Luke, "1", 160f)], 0.95f)),
        new("gentlemen-icons", ShowIcons),
    ];

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Scenes.Load("Bare");
        return world;
    }

    private static Transform Stage() => UIManager.Instance.Group[UILayerNames.Default].Transform;

    private static void Clear()
    {
        foreach (var child in Stage().Children.ToList())
            child.SceneObject.Destroy();
    }

    private static void Show(GameDriver game, IEnumerable<(NPCType Npc, string Face, float X)> figures, float scale, float y = Bottom)
    {
        Clear();
        Place(figures, scale, y);
        game.RunFor(SettleSeconds);
    }

    private static void Place(IEnumerable<(NPCType Npc, string Face, float X)> figures, float scale, float y)
    {
        foreach (var (npc, face, x) in figures)
        {
            var figure = AssetsUtil.GetNpcUI((int)npc, Stage());
            figure.Transform.LocalPosition = new(x, y, 0);
            figure.Transform.LocalScale = new(scale, scale, 1);
            figure.Play(face, isloop: false);
        }
    }

    /// <summary>Two rows of seven, each whole in its own half of the screen.</summary>
    private static void ShowAllFaces(GameDriver game, NPCType npc)
    {
        const int PerRow = 7;
        const float Step = 160;
        Clear();
        Place(Faces.Take(PerRow).Select((face, i) => (npc, face, (i - 3) * Step)), GridScale, UpperRowY);
        Place(Faces.Skip(PerRow).Select((face, i) => (npc, face, (i - 3) * Step)), GridScale, Bottom);
        game.RunFor(SettleSeconds);
    }

    private static void ShowIcons(GameDriver game)
    {
        Clear();
        for (var i = 0; i < Cast.Length; i++)
        {
            var x = (i - ((Cast.Length - 1) / 2f)) * IconSpacing;
            AddImage(AssetsUtil.GetNpcIcon((int)Cast[i]), x, 90, IconScale);
            AddImage(AssetsUtil.GetNpcSmallIcon((int)Cast[i]), x, -120, 1);
        }

        game.RunFor(0.1f);
    }

    private static void AddImage(Sprite? sprite, float x, float y, float scale)
    {
        var image = new SceneObject("Icon", Stage()).AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Transform.Box.AnchoredPosition = new Vector2(x, y);
        image.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
