/*
 * Checks the story nodes that make effects: particles held under a key, sounds played by name and
 * moods started or stopped by key. A test builds records with Particle or Sound, and Run plays
 * them as one graph until it reaches its end. The result is then read from the captured log, from
 * ParticleNode.Playing or from the roots of the world. Keys outlive a single graph, so a test can
 * play a key in one Run and stop it in the next.
 */
using Kestal.Story;
using Kestal.Tests.Audio;
using Kestal.Tests.Story.Nodes.Scenes;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story.Nodes.Effects;

public sealed class EffectNodeTests : StoryBookTest
{
    private const string Shower = "SceneEffect/PetalShower";
    /// <summary>
    /// Compared as a substring of the logged warning, so it has to match that text letter for
    /// letter.
    /// </summary>
    private const string Taken = "alread have particle with name";

    [Fact]
    public void AKeyHoldsOneEffectUntilAStopAndThenTakesANewOne()
    {
        const string Key = "petals-twice";
        // The second node finds the key taken: it logs one warning and leaves the first effect
        // playing, so the world still holds a single effect.
        var log = TestGame.LogOf(() => Run(Particle(Key), Particle(Key)));
        var first = ParticleNode.Playing(Key)!;
        Assert.Single(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains($"{Taken} {Key}"));
        Assert.Single(Effects());
        Assert.True(first.GetComponentInChildren<ParticleEmitter>()!.IsPlaying);
        Assert.Equal(new Vector3(100, 6, 0), first.Transform.Position);

        // Notes, as each particle node is about to start, whether the first effect is gone. Before
        // the stop it still lives (false); before the second play it has been destroyed (true), so
        // the key is free within the same graph.
        var goneBefore = new List<bool>();
        var graph = Play(Particle(Key, ParticleType.Stop), Particle(Key));
        graph.onNodeEventListener += (evt, type) =>
        {
            if (evt == NodeEvent.BeforeStart && type == ZentiNodeType.Particle)
                goneBefore.Add(!first.IsAlive);
        };
        log = TestGame.LogOf(() => UntilEnd(graph));

        Assert.Equal([false, true], goneBefore);
        Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Warning);
        Assert.NotSame(first, Assert.Single(Effects()));
        // Stops the second effect too, so that the key is not left taken when the test ends.
        Run(Particle(Key, ParticleType.Stop));
    }

    [Fact]
    public void StoppingAKeyThatHoldsNothingDoesNothing()
    {
        var log = TestGame.LogOf(() => Run(Particle("never-played", ParticleType.Stop)));

        Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Warning);
        Assert.Empty(Effects());
    }

    [Fact]
    public void AnEffectThatWentWithItsSceneFreesItsKey()
    {
        const string Key = "petals-gone";
        Run(Particle(Key));
        var first = ParticleNode.Playing(Key)!;

        // The scene change destroys the effect without any stop node, so the key still names a
        // dead object. The next play must treat that key as free and log no warning.
        InterfaceStage.ChangeScene();
        Assert.False(first.IsAlive);
        var log = TestGame.LogOf(() => Run(Particle(Key)));

        Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Warning);
        Assert.NotSame(first, ParticleNode.Playing(Key));
        Run(Particle(Key, ParticleType.Stop));
    }

    [Theory]
    [InlineData("../Prefabs/SceneEffect/PetalShower")]
    [InlineData("SceneEffect/Nowhere")]
    public void AnEffectWithoutATemplateInsideTheContentIsLoggedAndNotMade(string name)
    {
        var log = TestGame.LogOf(() => Run(Particle("petals-nowhere", template: name)));

        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains($"no particle effect '{name}'"));
        Assert.Null(ParticleNode.Playing("petals-nowhere"));
    }

    [Fact]
    public void ASoundPlaysOnce()
    {
        Run(Sound("UI/ui_enter"));

        Assert.True(Playing.Sound("UI/ui_enter"));
    }

    [Theory]
    [InlineData("../Texts/places")]
    [InlineData("/etc/passwd")]
    [InlineData("UI\\ui_enter")]
    [InlineData("")]
    public void ASoundNameThatLeadsOutOfTheSoundsIsLoggedAndNotLoaded(string name)
    {
        var log = TestGame.LogOf(() => Run(Sound(name)));

        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("is not a sound's name"));
    }

    [Theory]
    [InlineData(EffectSignal.Start, " petals ", true)]
    [InlineData(EffectSignal.ActiveAndAutoKill, "petals\t", true)]
    [InlineData(EffectSignal.Kill, " petals", false)]
    public void AMoodNodeStartsOrStopsTheMoodOfItsKeyWithoutTheBlanks(EffectSignal signal, string key, bool isRunning)
    {
        var holder = new SceneObject("Moods", Book.Transform);
        holder.AddComponent(new ParticleMoodConfig { key = "petals", particlePrefab = AssetsUtil.GetPrefab($"Prefabs/{Shower}.prefab")! });
        var moods = MoodController.Instance;
        moods.Load(holder);
        // The kill case needs a running mood first; otherwise HasEffect would be false whatever
        // the node did.
        if (signal == EffectSignal.Kill)
            moods.StartMood("petals");

        Run((ZentiNodeType.MoodEffect, new MoodEffectInfo { signal = signal, moodKey = key }));

        Assert.Equal(isRunning, moods.HasEffect(MoodEffectType.Particle));
    }

    private static (ZentiNodeType, BaseNodeInfo) Particle(string key, ParticleType type = ParticleType.Play, string template = Shower) =>
        (ZentiNodeType.Particle, new ParticleNodeInfo { particle = template, key = key, particleType = type, pos = new Vector3(100, 6, 0) });

    private static (ZentiNodeType, BaseNodeInfo) Sound(string name) =>
        (ZentiNodeType.PlaySound, new EffectPlayInfo { clipPath = name });

    private static void Run(params (ZentiNodeType Type, BaseNodeInfo Record)[] nodes) => UntilEnd(Play(nodes));

    /// <summary>The story's effects in the world.</summary>
    private static List<SceneObject> Effects() =>
        [.. World.Current.Roots.Where(root => root.Name.StartsWith("PetalShower", StringComparison.Ordinal))];
}
