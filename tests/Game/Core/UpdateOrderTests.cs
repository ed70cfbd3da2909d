/*
 * Pins the order in which updaters run in an UpdateList, in the booted game and in an
 * UpdateTaskManager. Each named updater appends its letter to _order, and Pass clears that string,
 * runs one pass and returns what was appended.
 */
namespace Kestal.Tests.Core;

public class UpdateOrderTests
{
    private readonly UpdateList _list = new();
    private string _order = "";

    [Fact]
    public void TheLastUpdaterMovesIntoTheHoleOfARemovedOne()
    {
        Updater a = Named('a'), b = Named('b'), c = Named('c'), d = Named('d');
        // The second a is ignored, as each pass shows a single "a".
        foreach (var updater in new[] { a, b, c, a })
            _list.AddUpdate(updater);
        a.Then = () =>
        {
            _list.RemoveUpdate(b);
            _list.AddUpdate(d);
        };

        // While the pass runs, b only leaves a hole and d joins the end, so a, c and d run.
        // Afterwards d, the last, fills the hole and the list is a, d, c.
        Assert.Equal("acd", Pass(_list.DoUpdate));
        Assert.Equal("adc", Pass(_list.DoUpdate));
    }

    [Fact]
    public void TheSoundTheActionsAndTheRootUpdateFirstInThatOrder()
    {
        TestGame.Boot();
        Assert.Equal(
            [typeof(SoundManager), typeof(DefaultActionManagerHolder), typeof(ActionHelper), typeof(Zenti)],
            Zenti.Instance.Updaters.Take(4).Select(updater => updater.GetType()));
    }

    [Fact]
    public void ThePassAllocatesNothing()
    {
        _list.AddUpdate(new UpdateTaskManager());
        // A first pass before measuring keeps one-time allocations out of the count.
        _list.DoUpdate(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _list.DoUpdate(0);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TasksStartInTheNextPassAndFinishedOnesAreSwappedOut()
    {
        var tasks = new UpdateTaskManager();
        Updater[] handedOver = [Named('a'), Named('b'), Named('c')];
        Array.ForEach(handedOver, tasks.RunTask);
        handedOver[0].IsFinish = true;

        Assert.Equal("", Pass(tasks.DoUpdate));
        // The finished a gives its place to the last task, c, so the list becomes c, b.
        Assert.Equal("cb", Pass(tasks.DoUpdate));
    }

    private Updater Named(char name) => new(() => _order += name);

    private string Pass(Action<float> pass)
    {
        _order = "";
        pass(0);
        return _order;
    }

    private sealed class Updater(Action report) : IUpdateTask
    {
        public Action? Then { get; set; }
        public bool IsFinish { get; set; }

        public void DoUpdate(float deltaTime)
        {
            report();
            Then?.Invoke();
        }
    }
}
