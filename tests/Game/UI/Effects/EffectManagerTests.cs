/*
 * Checks how long effects live, whom they follow and how they are reused. Config parents each
 * effect to the stage rather than the owner, so an owner can go without taking its effects along,
 * and Dispose clears them with the stage. RunEffect returns a state through which a test detaches,
 * delays or stops the effect. Time moves only when a test ticks the game, which makes single
 * frames visible. The later tests cover fireworks, particle scaling and the camera outline.
 */
namespace Kestal.Tests.UI;

public sealed class EffectManagerTests : IDisposable
{
    private readonly SceneObject _stage;
    private readonly SceneObject _owner;

    public EffectManagerTests()
    {
        TestGame.Boot();
        _stage = new SceneObject("Stage");
        _owner = new SceneObject("Owner", _stage.Transform);
    }

    public void Dispose() => _stage.DestroyNow();

    [Fact]
    public void AnEffectFollowsUntilDetachedAndGoesBackAFrameAfterItsTimeIsExceeded()
    {
        var state = _owner.RunEffect(Config("btn_click").Offset(Vector3.UnitY).Duration(0.5f));
        var shown = state.Effect!.SceneObject;
        _owner.Transform.Position = Vector3.UnitX;
        TestGame.Tick(step: 0.25f);
        state.Detach();
        _owner.Transform.Position = Vector3.Zero;
        TestGame.Tick(step: 0.25f);
        // Detached at (1, 1, 0), the effect ignores the owner's return to zero. Exactly 0.5
        // seconds have passed, and reaching the duration does not yet stop it.
        Assert.Equal((new Vector3(1, 1, 0), false), (shown.Transform.Position, state.IsStopped));

        // The next frame exceeds the duration and stops the state while the object is still
        // active. It is switched off one frame later.
        TestGame.Tick();
        Assert.True(state.IsStopped && shown.IsActive);
        TestGame.Tick();
        Assert.False(shown.IsActive);
    }

    [Fact]
    public void OnlyEffectsThatAskForItEndWithTheirOwner()
    {
        var (bound, free) = (_owner.RunEffect(Config("btn_click").DestroyWithOwner()), _owner.RunEffect(Config("btn_click")));
        _owner.DestroyNow();
        TestGame.Tick(2);
        Assert.Equal((true, false), (bound.IsStopped, free.IsStopped));

        free.DelayStop(0.1f);
        TestGame.RunFor(0.2f);
        Assert.True(free.IsStopped);
        // With its last effect gone, the manager must hold nothing more for the destroyed owner.
        Assert.False(EffectManager.Instance.HasHolder(_owner));
    }

    [Fact]
    public void AMissingEffectIsLoggedAndItsStateIsSafeToUse()
    {
        var log = TestGame.LogOf(() =>
        {
            foreach (var config in new[] { null, new EffectConfig(null) { key = "ghost" } })
            {
                // Each call must return a usable state even though nothing was spawned. Only the
                // two failed starts may log, so these calls have to stay silent.
                var state = _owner.RunEffect(config).DelayStop(1).Detach().Tint(Color.Red);
                Assert.True(state.IsStopped);
                state.Despawn();
            }
        });

        Assert.Equal([LogKind.Error, LogKind.Error], log.Select(entry => entry.Kind));
        Assert.Contains("ghost", log[1].Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABonusThatHasEndedLeavesItsNextUserAlone(bool ownerLeavesEarly)
    {
        var first = _owner.RunEffect(Bonus());
        var shown = first.Effect!.SceneObject;
        TestGame.RunFor(1);
        // Deactivating the owner ends the bound effect early; in the other case this changes
        // nothing and the effect runs out by itself.
        _owner.SetActive(!ownerLeavesEarly);
        TestGame.RunUntil(() => !shown.IsActive);
        Assert.True(first.IsStopped);

        var second = _stage.RunEffect(Bonus().DontFollow(Vector3.One));
        // Both runs use the same pooled object. Anything left over from the first, such as a timer
        // or a follow, would show here by hiding or moving the second.
        TestGame.RunFor(1.5f);

        Assert.Same(first.Effect, second.Effect);
        Assert.Equal((true, Vector3.One), (shown.IsActive, shown.Transform.Position));
        // Init has run twice on this instance, and a second icon must replace the first rather
        // than join it.
        Assert.Single(((AttrAddEffect)second.Effect!).icon.Transform.Children);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void FireworksOutliveTheirLauncherOneToALaunchPoint(int points)
    {
        var launcher = _owner.AddComponent<UIFireworks>();
        // The same transform is repeated, so the count follows the entries and not distinct
        // places. Zero leaves the launcher without a group, and it must still finish.
        if (points > 0)
            launcher.posGroups.Add(new UIFireworks.PosGroup { positions = [.. Enumerable.Repeat(_owner.Transform, points)] });

        launcher.Show();
        TestGame.RunFor(1);
        Assert.Equal((false, points), (launcher.IsAlive, _stage.GetComponentsInChildren<BaseZentiEffect>().Count));

        TestGame.RunFor(3);
        Assert.Empty(_stage.GetComponentsInChildren<BaseZentiEffect>());
    }

    [Fact]
    public void ParticleScalesDoNotCompound()
    {
        var emitter = _owner.AddComponent(new ParticleEmitter { Size = new FloatRange(10, 20), Stretch = 1 });
        var scale = _stage.AddComponent(new ParticleScale { scale = 3, isRenderVelocityScale = true });
        scale.ScaleTo(2);

        // Scaling starts from the emitter's original values: 10 to 20 becomes 20 to 40, not 60 to
        // 120 as it would if 3 and 2 multiplied. Stretch follows the scale, while Length stays 1.
        Assert.Equal((new FloatRange(20, 40), 2, 1), (emitter.Size, emitter.Stretch, emitter.Length));
    }

    [Fact]
    public void ACameraOutlineRimsWhatTheCameraShows()
    {
        _stage.AddComponent(new Camera { Background = Color.Black, Near = -1, Depth = 100 });
        _owner.AddComponent(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = Vector2.One });
        var outline = _stage.AddComponent(new OutlineWidth { width = 0.05f, color = Color.Red });
        Assert.Equal(Color.Red, BesideTheSquare());

        outline.width = 0;
        Assert.Equal(Color.Black, BesideTheSquare());

        static Color BesideTheSquare()
        {
            TestGame.Tick();
            var picture = Screenshot.Take();
            // This point lies just past the square's upper or lower edge: black without an
            // outline, red with one.
            return picture.GetPixel(picture.Width / 2, (int)(picture.Height * 0.57f));
        }
    }

    /// <summary>
    /// The stage as parent also lets tests find the effects among its children.
    /// </summary>
    private EffectConfig Config(string name) => new EffectConfig(Prefix.UI_Effect_New, name).Parent(_stage.Transform);

    private EffectConfig Bonus() =>
        Config("AttrAddEffect").DestroyWithOwner().Initor(effect => ((AttrAddEffect)effect).Init(UserAttr.Favor, 3));
}
