using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.Story;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The figures of the cast: each one whole in a few faces, and all fourteen faces at the size of the dialog, spaced so that the
/// widest gown and the widest gesture stay clear of their neighbours and of the picture's edges.
/// </summary>
public sealed class CastShots : ShotSet
{
    /// <summary>The scale of the speaker in the dialog.</summary>
    private const float SpeakerScale = 0.75f;

    /// <summary>The scale of the others in the dialog.</summary>
    private const float ListenerScale = 0.62f;

    private const float LineupSpacing = 160;
    private const float FaceSpacing = 215;
    private const float PortraitSpacing = 150;
    private const int FacesPerShot = 5;

    /// <summary>Where the faces stand, high enough that the longest hem and the feet under it stay inside the screen.</summary>
    private const float FacesY = -285;

    /// <summary>Tracy's first line of the story, which she says surprised.</summary>
    private const int TracysFirstLine = 1010102;

    /// <summary>How long a face plays before the picture: each has settled by then, and "common" has not yet blinked.</summary>
    private const float FaceSeconds = 1.5f;

    private static readonly string[] Faces =
    [
        "common", "common1", "blink", "surprised", "surprised2", "shy", "right",
        "question", "question2", "worry", "sad", "wrong", "panic", "angry",
    ];

    private static readonly string[] Poses = ["common", "blink", "shy", "right"];

    private static readonly int[] Women = [1004, 1005, 1006, 3001, 3003, 3004];

    public override IReadOnlyList<Shot> Shots =>
    [
        new("cast-lineup", ShowLineup),
        new("cast-portraits", ShowPortraits),
        new("cast-dialog", ShowDialog),
        .. FaceShots("avatar", (int)NPCType.Me),
        .. from id in Women
           from shot in FaceShots($"cast-{id}", id).Prepend(new Shot($"cast-{id}-figure", game => ShowPoses(game, id)))
           select shot,
    ];

    private static Transform Stage => UIManager.Instance.Group[UILayerNames.Default].Transform;

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Scenes.Load("Bare");
        return world;
    }

    /// <summary>Three pictures of five faces or fewer, at the size of the dialog's speaker.</summary>
    private static IEnumerable<Shot> FaceShots(string name, int id) =>
        from part in Enumerable.Range(0, (Faces.Length + FacesPerShot - 1) / FacesPerShot)
        select new Shot($"{name}-faces-{(char)('a' + part)}", game =>
        {
            Clear(game);
            var faces = Faces.Skip(part * FacesPerShot).Take(FacesPerShot).ToArray();
            for (var i = 0; i < faces.Length; i++)
                Show(id, faces[i], new((i - ((faces.Length - 1) / 2f)) * FaceSpacing, FacesY), SpeakerScale);
            game.RunFor(FaceSeconds);
        });

    /// <summary>The whole figure in four faces, the first two at the speaker's size and the others at a listener's.</summary>
    private static void ShowPoses(GameDriver game, int id)
    {
        Clear(game);
        for (var i = 0; i < Poses.Length; i++)
            Show(id, Poses[i], new(-420 + (i * 280), -310), i < 2 ? SpeakerScale : ListenerScale);
        game.RunFor(FaceSeconds);
    }

    /// <summary>The women side by side, so that their outlines and colours can be told apart.</summary>
    private static void ShowLineup(GameDriver game)
    {
        int[] cast = [(int)NPCType.Me, .. Women];
        for (var i = 0; i < cast.Length; i++)
            Show(cast[i], "common", new((i - ((cast.Length - 1) / 2f)) * LineupSpacing, -310), ListenerScale);
        game.RunFor(FaceSeconds);
    }

    /// <summary>
    /// The opening line of the story as the dialog shows it: the player listening on the left, dimmed, and Tracy speaking on
    /// the right, over her name plate and her line in the box.
    /// </summary>
    private static void ShowDialog(GameDriver game)
    {
        Clear(game);
        var dialog = UIDialog.Instance;
        dialog.NewRoleData.Role(NPCType.Me)!.Side(NPCSide.Left).Status(NPCStatus.Enter);
        dialog.NewRoleData.Role(NPCType.Tracy)!.Side(NPCSide.Right).Status(NPCStatus.Enter);
        dialog.Show();
        game.RunFor(1);
        var line = DataManager.Instance.dataDialogs.Get(TracysFirstLine)!.Content_i18n;
        dialog.SetContent(dialog.NewContentData.NPC(NPCType.Tracy).Face(FaceType.Surprised).Origin(line));
        game.RunUntil(() => dialog.IsContentShowOver);
        game.RunFor(FaceSeconds);
    }

    /// <summary>Each portrait above its small round one.</summary>
    private static void ShowPortraits(GameDriver game)
    {
        Clear(game);
        int[] cast = [(int)NPCType.Me, .. Women];
        for (var i = 0; i < cast.Length; i++)
        {
            var x = (i - ((cast.Length - 1) / 2f)) * PortraitSpacing;
            ShowPicture(AssetsUtil.GetNpcIcon(cast[i]), new(x, 120));
            ShowPicture(AssetsUtil.GetNpcSmallIcon(cast[i]), new(x, -120));
        }

        game.Tick();
    }

    private static void ShowPicture(Sprite? sprite, Vector2 place)
    {
        var image = new SceneObject("Portrait", Stage) { Layer = Stage.SceneObject.Layer }.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Transform.LocalPosition = new(place.X, place.Y, 0);
    }

    private static RigUI Show(int id, string face, Vector2 feet, float scale)
    {
        var figure = AssetsUtil.GetNpcUI(id, Stage);
        figure.Transform.LocalPosition = new(feet.X, feet.Y, 0);
        figure.Transform.LocalScale = new(scale, scale, 1);
        figure.Play(face, isloop: false);
        return figure;
    }

    private static void Clear(GameDriver game)
    {
        foreach (var shown in Stage.Children)
            shown.SceneObject.Destroy();
        game.Tick();
    }
}
