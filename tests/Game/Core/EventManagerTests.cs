/*
 * Checks who is called when an event is executed, through the global table and through the table
 * of one owner. Count raises _calls, and CallsOf resets it first, so each assertion sees one
 * execution only.
 */
namespace Kestal.Tests.Core;

public class EventManagerTests
{
    /// <summary>
    /// The global table is static and some tests leave handlers in it, so each test instance takes
    /// a fresh name.
    /// </summary>
    private readonly string _name = Guid.NewGuid().ToString();
    private int _calls;

    [Fact]
    public void OnlyAnOwnersTableListsAHandlerTwice()
    {
        for (var i = 0; i < 2; i++)
        {
            EventManager.RegisterEvent(_name, Count);
            EventManager.RegisterEvent(this, _name, Count);
        }

        Assert.Equal(1, CallsOf(() => EventManager.ExecuteEvent(_name)));
        Assert.Equal(2, CallsOf(() => EventManager.ExecuteEvent(this, _name)));
        // One removal takes away one of the two entries.
        EventManager.UnregisterEvent(this, _name, Count);
        Assert.Equal(1, CallsOf(() => EventManager.ExecuteEvent(this, _name)));
    }

    [Fact]
    public void ANameCarriesOneKindOfHandlerAtATime()
    {
        EventManager.RegisterEvent(_name, Count);
        // A mismatched argument is passed over in silence, but a mismatched registration throws.
        // Once the last handler is removed, the name is free for another kind.
        Assert.Equal(0, CallsOf(() => EventManager.ExecuteEvent(_name, true)));
        Assert.Throws<ArgumentException>(() => EventManager.RegisterEvent<bool>(_name, _ => Count()));

        EventManager.UnregisterEvent(_name, Count);
        EventManager.RegisterEvent<string>(_name, _ => Count());
        Assert.Equal(1, CallsOf(() => EventManager.ExecuteEvent(_name, "a text is an argument, not a name")));
    }

    [Fact]
    public void AHandlerRemovedDuringAnExecutionStillHearsThatOne()
    {
        // The first handler removes the second while both are due, so the running execution must
        // work from the handlers it started with.
        EventManager.RegisterEvent(_name, () => EventManager.UnregisterEvent(_name, Count));
        EventManager.RegisterEvent(_name, Count);

        Assert.Equal(1, CallsOf(() => EventManager.ExecuteEvent(_name)));
        Assert.Equal(0, CallsOf(() => EventManager.ExecuteEvent(_name)));
    }

    private void Count() => _calls++;

    private int CallsOf(Action execute)
    {
        _calls = 0;
        execute();
        return _calls;
    }
}
