/*
 * Checks the moods of the book's pages: effects such as particles, rain and clouds, the tint of
 * the paper, and the cameras. Effects are started and stopped through MoodController, either
 * directly by id and key or by turning to a page whose configuration asks for them. Since fades
 * and camera blends take time, the tests let the game run before they look at a final state.
 */
namespace Kestal.Tests.Home;

public sealed class MoodTests : BookTest
{
    [Fact]
    public void AnIdNamesItsOwnEffectForLifeAndNothingAfterwards()
    {
        var config = AddParticleMood(NewHolder(), "petals");
        // One configuration started twice gives two effects, each with its own id.
        var (first, second) = (Moods.StartEffect(config), Moods.StartEffect(config));
        var effects = Moods.GetInUseEffect(MoodEffectType.Particle);

        Moods.StopEffect(first);
        // The id is already spent, so stopping it again must not touch the second effect, which
        // has the same type and configuration.
        Moods.StopEffect(first);
        Assert.Equal([effects[1]], Moods.GetInUseEffect(MoodEffectType.Particle));

        Moods.StopEffect(second);
        TestGame.Tick();
        Assert.All(effects, effect => Assert.False(effect.SceneObject.IsAlive));
    }

    [Fact]
    public void OfTwoTaskMoodsWithOneKeyTheFirstIsKept()
    {
        var holder = NewHolder();
        AddParticleMood(holder, "storm");
        holder.AddComponent(new SceneRainConfig { key = "storm" });

        // Loading logs a single entry, which names the doubled key. Starting "storm" then gives
        // particles and no rain, so the first of the two was kept.
        Assert.Contains("storm", Assert.Single(TestGame.LogOf(() => Moods.Load(holder))).ToString());
        Moods.StartMood("storm");

        Assert.True(Moods.HasEffect(MoodEffectType.Particle));
        Assert.False(Moods.HasEffect(MoodEffectType.Rain));
    }

    [Fact]
    public void WeatherCarriesOnWhereTheNextPageSharesItAndLightFollowsThePage()
    {
        var clouds = Assert.Single(Moods.GetInUseEffect(MoodEffectType.Cloud));
        // The overcast clouds are present in fair weather too, only fully transparent; the home
        // street's configuration 1 brings rain and fades them in within two seconds.
        Assert.Equal(0, Overcast().drawable.Color.A);
        TurnTo(PageIds.Home, config: 1);
        Assert.True(Moods.HasEffect(MoodEffectType.Rain));
        Assert.NotEqual(Color.White, Book.PaperTint);
        TestGame.RunFor(2);
        Assert.Equal(1, Overcast().drawable.Color.A);

        TurnTo(Park);
        // Park has clouds as well, so the very same effect goes on instead of a new one, while the
        // rain ends and the paper loses its tint.
        Assert.Equal([clouds], Moods.GetInUseEffect(MoodEffectType.Cloud));
        Assert.False(Moods.HasEffect(MoodEffectType.Rain));
        Assert.Equal(1, Book.PaperTint.R, 0.001);

        var sky = clouds.SceneObject.GetComponentInChildren<SceneCloudObject>()!;
        Assert.NotEmpty(sky.CloudsInUse);
        TurnTo(Salon);
        // Salon does not share the clouds. They are not cut off but fade, so the sky is empty only
        // after the fade has run its length.
        TestGame.RunFor(CloudObject.FadeOutSeconds);
        Assert.Empty(sky.CloudsInUse);
    }

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void ADriftingCloudShowsOnlyThroughTheWindowBetweenItsCurtainsAtAnyWidth(int width, int height)
    {
        var world = World.Current;
        world.ResizeDisplay(new Vector2(width, height));
        try
        {
            var clouds = Assert.Single(Moods.GetInUseEffect(MoodEffectType.Cloud));
            var sky = clouds.SceneObject.GetComponentInChildren<SceneCloudObject>()!;
            var cloud = sky.CloudsInUse[0];
            var camera = CameraManager.Instance.HomeCamera!.main;
            var window = Book.bookBg.SceneObject.GetComponentInChildren<RoomWindow>()!.Across(camera);
            TestGame.RunFor(6);

            // Puts the cloud at a share of the screen's width, 0 at the left and 1 at the right,
            // while keeping its depth, and returns its opacity after half a second, the time it
            // needs to fade in or out.
            float AlphaAt(float across)
            {
                var depth = camera.WorldToViewport(cloud.Transform.Position).Z;
                cloud.Transform.Position = camera.ViewportToWorld(new Vector3(across, 0.8f, depth));
                TestGame.RunFor(0.5f);
                return cloud.picture.Color.A;
            }

            var middle = (window.Left + window.Right) / 2;
            Assert.All(new[] { middle, middle - 0.05f }, inside => Assert.True(AlphaAt(inside) > 0.99f));
            // A cloud centred on a curtain's edge still reaches half its width past it, so the
            // edges themselves count as outside.
            Assert.All(new[] { 0.05f, 0.95f, window.Right, window.Left }, outside => Assert.Equal(0, AlphaAt(outside)));

            // Left to drift, no cloud is ever seen with an edge past the curtains.
            for (var second = 0; second < 40; second++)
            {
                TestGame.RunFor(1);
                Assert.All(sky.CloudsInUse.Where(seen => seen.picture.Color.A > 0), seen =>
                {
                    var (left, right) = seen.Across(camera);
                    Assert.True(window.Left <= left && right <= window.Right, $"A cloud across {left}..{right} is seen.");
                });
            }
        }
        finally
        {
            world.ResizeDisplay(Display.DesignSize);
            TestGame.Tick();
        }
    }

    [Fact]
    public void APageWithoutACameraTakesTheDefaultOfItsKindAndCanBeLeft()
    {
        Book.OpenHouse(Studio);
        Settle();
        var cameras = VirtualCameraManager.Instance;
        Assert.Same(cameras.GetVCameraConfig(BookSceneType.House)!.vCamInNormal, cameras.CurCamera);

        var before = Eye.Position;
        Book.CloseHouse();
        // There is no tick between closing and this check, so it shows that CloseHouse itself does
        // not make the camera jump.
        Assert.Equal(before, Eye.Position);
    }

    /// <summary>
    /// Going down to the blank page at once, the view cut the street's roofs while they still stood folding: it draws back over
    /// the book while they fold and goes down after. The opening shot, which starts on that page, keeps its own camera.
    /// </summary>
    [Fact]
    public void TheTurnToThePictureDrawsBackWhileTheStreetFoldsAndTheOpeningShotKeepsItsCamera()
    {
        var cameras = VirtualCameraManager.Instance;
        var world = HomeWorld.Instance!;
        var start = Eye.Position;
        world.StartRoutine(world.TurnToPicture(picture: null));
        // Without this wait the loop below could find the flip not yet begun, run no pass and
        // check nothing.
        TestGame.RunUntil(() => Book.sceneState.FlipState == FlipState.PreFliping);
        while (Book.sceneState.FlipState == FlipState.PreFliping)
        {
            Assert.Same(cameras.defaultConfig.blendSection1VCamera, cameras.CurCamera);
            // Drawing back means a smaller Z and a greater height than at the start, with 0.01
            // allowed for rounding.
            Assert.True(Eye.Position.Z <= start.Z + 0.01f && Eye.Position.Y >= start.Y - 0.01f,
                $"The view came in to {Eye.Position} from {start} while the street still stood.");
            TestGame.Tick();
        }

        // The book can be idle while the camera is still on its way, so the blend has to end as
        // well.
        TestGame.RunUntil(() => Book.IsIdle && !cameras.Brain.IsBlending);
        var page = Assert.IsType<VCameraConfig>(Book.moodManager.GetConfig(PageIds.Blank)!.Find(mood => mood is VCameraConfig));
        Assert.Same(page.VirtualCamera, cameras.CurCamera);

        TurnTo(PageIds.Home);
        // The opening shot is played from the home street again, and after three seconds its own
        // camera must be live, not the one used for drawing back.
        var shot = EnterShot.Create();
        Zenti.Instance.StartRoutine(shot.FlipBookToEmpty(texture: null));
        TestGame.RunFor(3);
        Assert.Same(shot.vCam, VirtualCamera.Live);
    }

    /// <summary>The clouds that cover the home street's sky in rain.</summary>
    private static RainTint Overcast() =>
        World.Current.ActiveObjects().Select(o => o.GetComponent<RainTint>()).OfType<RainTint>().Single(tint => tint.fair.A == 0);

    private static SceneObject NewHolder() => new("Moods", Book.Transform);

    /// <summary>
    /// The configuration's type decides the kind of effect, not its prefab: this one counts as
    /// Particle although it shows the rain prefab.
    /// </summary>
    private static ParticleMoodConfig AddParticleMood(SceneObject holder, string key) => holder.AddComponent(
        new ParticleMoodConfig { key = key, particlePrefab = AssetsUtil.GetPrefab("Prefabs/SceneEffect/RainEffect.prefab")! });
}
