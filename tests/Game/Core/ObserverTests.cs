/*
 * Checks when watchers of a property or list are called, and that watching does not keep an owner
 * alive. Observer ties each handler to an owner, and UnWatchAll or Purge ends the watching.
 */
using System.Runtime.CompilerServices;

namespace Kestal.Tests.Core;

public class ObserverTests
{
    [Fact]
    public void AnOwnerHearsRealChangesUntilItStopsWatching()
    {
        var moves = new KProperty<float>(1);
        // Each list is both the owner and the record of what it heard.
        List<float> mine = [], theirs = [];
        Observer.Watch(mine, moves, property => mine.Add(property.Value), trigger: true);
        Observer.Watch(theirs, moves, property => theirs.Add(property.Value));

        moves.Value = float.NaN;
        // NaN is not equal to itself under ==, yet setting it again must not count as a change.
        moves.Value = float.NaN;
        Observer.UnWatchAll(mine);
        moves.Value = 3;
        Observer.Purge();
        // Purge has dropped the remaining watcher, so 4 reaches nobody.
        moves.Value = 4;

        Assert.Equal([1, float.NaN], mine);
        Assert.Equal([float.NaN, 3], theirs);
    }

    [Fact]
    public void AnOwnerThatStoppedWatchingIsNotKeptAlive()
    {
        var owner = WatchAndStop();
        GC.Collect();
        Assert.False(owner.IsAlive);
    }

    [Fact]
    public void AListIsSilentAboutRemovalsAndWritesThatChangeNothing()
    {
        var list = new KPropertyList<int> { 2, 1 };
        var seen = new List<string>();
        list.ValueChanged += _ => seen.Add(string.Join(' ', list));

        list[0] = 2;
        list.Remove(7);
        list.RemoveAll(item => item > 7);
        list.Sort();
        list[0] = 5;
        list.Remove(2);
        list.Clear();
        list.Clear();

        // The first three calls change nothing and stay silent, but clearing the empty list
        // reports again.
        Assert.Equal(["1 2", "5 2", "5", "", ""], seen);
    }

    /// <summary>
    /// Kept out of line so that no local of the caller's frame still refers to the owner when the
    /// collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchAndStop()
    {
        var owner = new object();
        Observer.Watch(owner, new KProperty<int>(), _ => { });
        Observer.UnWatchAll(owner);
        return new WeakReference(owner);
    }
}
