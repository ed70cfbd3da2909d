/*
 * Drives the card that presents a newly met character, without a graph around it: Refresh fills it
 * for a character, Show brings it in, and OnClicked sends it away once it takes taps. The tests
 * cover its look for each kind of character, the nickname in its text, its hold on the dialog box
 * and the change of figures when it is used again. The constructor counts the card's exits, so
 * that a tap taken twice would show.
 */
using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story.Roles;

public sealed class UnLockRoleTests : InterfaceStage, IDisposable
{
    private const int Luke = (int)NPCType.Luke;
    private const int Margaret = (int)NPCType.Margaret;
    private const int Tracy = (int)NPCType.Tracy;

    private readonly UnLockRole _screen;
    private int _exits;

    public UnLockRoleTests()
    {
        UserInfoManager.Instance.StartOver();
        UIDialog.Current?.Reset();
        var layer = Manager.Group[UILayerNames.Default];
        _screen = AssetsUtil.GetUiNormal<UnLockRole>(UnLockRole.TemplateName, layer.Transform);
        _screen.Init();
        _screen.OnExitEnd = () => _exits++;
    }

    public new void Dispose()
    {
        UIDialog.Current?.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(Luke, "jiesuo_bg_nanzhujue", 0.39f, true)]
    [InlineData(Margaret, "jiesuo_bg_npc", 0.09f, false)]
    public void ASuitorsCardIsRoseWithFlowersAndTheTownsGreenWithout(int npc, string background, float barRed, bool flowers)
    {
        _screen.Refresh(npc);
        _screen.Show();
        // Read before the tick, since a sound counts as just begun only within its own frame.
        var played = (BeganNow("UI/ui_enter"), BeganNow("UI/dialog_bf_flowerfly"));
        TestGame.Tick();

        Assert.Equal(background, _screen.bg.Sprite!.Name);
        Assert.Equal(barRed, _screen.descBar.Color.R, 0.001f);
        Assert.Equal(DataManager.Instance.dataNpcs.Get(npc)!.Name_i18n, _screen.lbName.Content);
        // The entry sound plays for both characters; the flower sound goes with the flowers, for
        // Luke only.
        Assert.Equal((true, flowers), played);
        var emitters = _screen.flowers.SceneObject.GetComponentsInChildren<ParticleEmitter>();
        Assert.Equal(flowers, emitters.Exists(emitter => emitter.IsPlaying));
    }

    [Fact]
    public void TheNicknameGoesIntoTheLineAsTyped()
    {
        // Holds markup and a placeholder of its own, so a name that was parsed or formatted a
        // second time would change the line.
        const string Typed = "<b>Rosie</b>{1}";
        UserDataService.ChangeNickname(Typed);

        _screen.Refresh(Tracy);

        var line = LangUtil.Get(DataManager.Instance.dataNpcs.Get(Tracy)!.desc);
        Assert.Contains("{0}", line, StringComparison.Ordinal);
        Assert.Equal(line.Replace("{0}", RichText.Literal(Typed), StringComparison.Ordinal), _screen.lbDesc.Content);
    }

    [Fact]
    public void TheCardTakesTheBoxAwayUntilItHasLeftAndTakesOneTapOnceItHasComeIn()
    {
        var dialog = UIDialog.Instance;
        _screen.Refresh(Luke);
        _screen.Show();

        Assert.False(dialog.SceneObject.IsActive);
        // Comes straight after Show, while the card is still moving in, and is dropped: the card
        // stays up and then becomes ready.
        _screen.OnClicked();
        Settle();
        Assert.True(_screen.IsCanClick);
        Assert.True(_screen.SceneObject.IsActive);

        // Two taps in a row on a ready card must end in one exit, which the counter below proves.
        _screen.OnClicked();
        _screen.OnClicked();
        Settle();

        Assert.Equal(1, _exits);
        Assert.False(_screen.SceneObject.IsActive);
        Assert.True(dialog.SceneObject.IsActive);
    }

    [Fact]
    public void TheNextCharacterTakesThePlaceOfBothFigures()
    {
        _screen.Refresh(Luke);
        _screen.Show();
        var (front, back) = (_screen.NpcView!, _screen.BackRoleRig!);

        _screen.Refresh(Tracy);
        TestGame.Tick();
        // Refresh replaces the front figure, but the one behind lives on until the next Show.
        // Whoever keeps a reference to either must read it again after both calls.
        Assert.False(front.SceneObject.IsAlive);
        Assert.True(back.SceneObject.IsAlive);
        _screen.Show();
        TestGame.Tick();

        Assert.False(back.SceneObject.IsAlive);
        Assert.Equal(NPCType.Tracy, _screen.NpcView!.NPCType);
        Assert.Same(_screen.role, _screen.NpcView.Transform.Parent);
        Assert.Same(_screen.BackRoleRig, _screen.rigOpacity.rigUI);
    }

    /// <summary>Whether a sound began in this frame, which keeps it from beginning again.</summary>
    private static bool BeganNow(string sound) => SoundManager.Instance.Get(sound) is { CanPlay: false };
}
