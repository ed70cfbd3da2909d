using Kestal.Activities;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class HomeEventsTests : InterfaceStage
{
    private readonly Queue<ResolveEvent> _due = new();
    private readonly List<string> _story = [];
    private readonly Provider _provider;
    private Resolver? _waiting;

    public HomeEventsTests()
    {
        _provider = new Provider(_due);
        CountAsHome();

        // Only the queued events are due: no activity that an earlier test left served speaks between them.
        ActivityManager.Instance.DataProvider = new MockActivityDataProvider();
        ActivityManager.Instance.Load();
        UserEvtResolver.Instance.Register(_provider);
    }

    public enum Switch
    {
        Never,
        BeforeTheChain,
        WhileAnEventPlays,
    }

    /// <summary>
    /// The way into a level can begin while the home page is still entering, as when Play on a level-start popup left open
    /// is pressed then; the events of a home that is going must not open popups over a scene that has none.
    /// </summary>
    [Theory]
    [InlineData(Switch.Never, new[] { "icon", "popup", "completed" })]
    [InlineData(Switch.BeforeTheChain, new[] { "broken" })]
    [InlineData(Switch.WhileAnEventPlays, new[] { "icon", "broken" })]
    public void TheHomeEventsStopOnceTheGameSwitchesToALevel(Switch when, string[] story)
    {
        _due.Enqueue(Told("icon", resolver => _waiting = resolver));
        _due.Enqueue(Told("popup", resolver => resolver.Resolve(true)));
        if (when == Switch.BeforeTheChain)
            GameSceneManager.Instance.EnterDirectly(SceneType.Match);

        UserEvtResolver.Instance.Resolve(isBreak => _story.Add(isBreak ? "broken" : "completed"));
        if (when == Switch.WhileAnEventPlays)
            GameSceneManager.Instance.EnterDirectly(SceneType.Match);
        _waiting?.Resolve(true);

        Assert.Equal(story, _story);
    }

    protected override void TearDown()
    {
        UserEvtResolver.Instance.UnRegister(_provider);
        ActivityManager.Instance.DataProvider = new ServerFetchActivityDataProvider();
        ActivityManager.Instance.Load();
    }

    private ResolveEvent Told(string name, Action<Resolver> then) => new(name, int.MinValue, resolver =>
    {
        _story.Add(name);
        then(resolver);
    });

    /// <summary>Offers the queued events ahead of every other provider's.</summary>
    private sealed class Provider(Queue<ResolveEvent> due) : ResolveEventProvider
    {
        public override int Id => -1;

        public override ResolveEvent? GetEvent() => due.TryDequeue(out var next) ? next : null;
    }
}
