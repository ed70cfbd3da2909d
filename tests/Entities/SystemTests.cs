/*
 * Checks what turns changes to entities into work: collectors gather changed entities, reactive
 * systems handle them, and event systems call listeners. Changes wait until Execute, so a test
 * first makes its changes, then executes and compares what was handled or heard. The order of
 * creation, change and execution matters throughout.
 */
using Kestal.Entities;

namespace Kestal.Tests.Entities;

public class SystemTests
{
    private readonly PetContext _pets = new();

    [Theory]
    [InlineData("replace", true, false)]
    [InlineData("sleep", false, true)]
    [InlineData("remove", false, true)]
    [InlineData("unrelated", false, false)]
    [InlineData("sleep and wake", true, true)]
    public void CollectorsFireOnEntryReplacementAndExit(string change, bool added, bool removed)
    {
        var pet = _pets.CreateEntity();
        pet.AddAge(1);
        var awake = PetMatcher.Age.NoneOf(PetMatcher.Asleep);
        // The collectors start after the age was added, so that entry is not gathered.
        var (whenAdded, whenRemoved) = (_pets.WhenAdded(awake), _pets.WhenRemoved(awake));

        if (change == "replace")
            pet.ReplaceAge(1);
        if (change == "remove")
            pet.RemoveAge();
        pet.isHungry = change == "unrelated";
        // For "sleep and wake" this line takes the pet out of the match and the next puts it back,
        // so both collectors gather it. For "sleep" the next line changes nothing.
        pet.isAsleep = change.StartsWith("sleep", StringComparison.Ordinal);
        pet.isAsleep = change == "sleep";

        Assert.Equal((added, removed), (whenAdded.Gathered.Contains(pet), whenRemoved.Gathered.Contains(pet)));
    }

    [Fact]
    public void AReactiveSystemGetsEachLiveEntityOnceInOrderAndItsOwnChangesNextTime()
    {
        var system = new Birthdays(_pets);
        var feature = new Feature(new Feature(system));
        var pets = Enumerable.Range(0, 4).Select(_ => _pets.CreateEntity()).ToArray();
        // Pet 3 is changed twice but gathered once, at its first place: 3, 1, 0, 2. Pet 0 is then
        // destroyed and pet 2 filtered out, which leaves 3 and 1.
        foreach (var index in new[] { 3, 1, 3, 0, 2 })
            pets[index].ReplaceAge(0);
        pets[0].Destroy();
        pets[2].isAsleep = true;

        feature.Execute();
        Assert.Equal([1, 1], [pets[3].age.years, pets[1].age.years]);
        // Handles the replacements the system made itself during the first run.
        feature.Execute();
        // Drops what the second run gathered and stops further gathering, so the last Execute
        // handles nothing.
        feature.Deactivate();
        pets[1].ReplaceAge(0);
        feature.Execute();
        Assert.Equal([3, 1, 3, 1], system.Handled);
    }

    [Fact]
    public void ListenersHearTheirAudienceAndMayLeaveWhileCalled()
    {
        var events = new PetEventSystems(_pets);
        var (keeper, other) = (_pets.CreateEntity(), _pets.CreateEntity());
        var heard = new List<string>();
        // Removes itself during the call, and the listener after it must still be called.
        keeper.AddAgeListener(new Listener("once", heard, self => keeper.RemoveAgeListener(self)));
        keeper.AddAgeListener(new Listener("always", heard));
        keeper.AddStrokedListener(new Listener("own", heard));

        other.AddAge(1);
        other.isStroked = true;
        events.Execute();
        other.ReplaceAge(2);
        keeper.isStroked = true;
        events.Execute();

        // Age is announced to any listener, so the keeper hears of the other pet. Stroked goes
        // only to the entity's own listeners, so the other's stroke is unheard.
        Assert.Equal(["once 1", "always 1", "always 2", "own stroked 0"], heard);
    }

    [Fact]
    public void RoutineChangesAllocateNothing()
    {
        var pet = _pets.CreateEntity();
        var feature = new Feature(new PetEventSystems(_pets));
        var aged = _pets.GetGroup(PetMatcher.Age);
        pet.AddAge(0);
        // Two frames warm up both ways of the hungry flag, on and off, before the third is
        // measured.
        Frame();
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            // Each replacement happens while its group is walked.
            foreach (var each in aged)
                each.ReplaceAge(each.age.years + 1);
            pet.isHungry = !pet.isHungry;
            _pets.ReplaceFavourite("Tom", pet);
            feature.Execute();
            feature.Cleanup();
        }
    }

    private sealed class Birthdays(PetContext pets) : ReactiveSystem<PetEntity>(pets.WhenAdded(PetMatcher.Age))
    {
        public List<int> Handled { get; } = [];

        /// <summary>
        /// Judged when the system runs, not when the change is gathered: a pet that fell asleep in
        /// between is left out.
        /// </summary>
        protected override bool Filter(PetEntity entity) => !entity.isAsleep;

        protected override void Execute(List<PetEntity> entities)
        {
            Handled.AddRange(entities.Select(pet => pet.CreationIndex));
            entities.ForEach(pet => pet.ReplaceAge(pet.age.years + 1));
        }
    }

    /// <summary>
    /// Writes to the shared list first and then runs the optional callback with itself, which lets
    /// a test remove it in mid-call.
    /// </summary>
    private sealed class Listener(string name, List<string> heard, Action<Listener>? then = null) : IAgeListener, IStrokedListener
    {
        public void OnAge(PetEntity entity, int years)
        {
            heard.Add($"{name} {years}");
            then?.Invoke(this);
        }

        public void OnStroked(PetEntity entity) => heard.Add($"{name} stroked {entity.CreationIndex}");
    }
}
