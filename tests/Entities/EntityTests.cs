/*
 * Checks entities, groups, unique components and indexes on a small context of pets. Each test
 * gets a fresh context, so creation indexes start at 0, and the expected lists and messages rely
 * on that. Groups and indexes are fetched once and must follow later changes by themselves.
 */
using Kestal.Entities;

namespace Kestal.Tests.Entities;

public class EntityTests
{
    private readonly PetContext _pets = new();

    [Fact]
    public void MisuseIsAnErrorThatNamesTheComponent()
    {
        var pet = _pets.CreateEntity();
        Assert.Equal("Pet entity 0 has no Age.", Assert.Throws<EntityException>(() => pet.age).Message);
        Assert.Throws<EntityException>(pet.RemoveAge);
        pet.AddAge(1);
        Assert.Throws<EntityException>(() => pet.AddAge(2));
        pet.Destroy();
        Assert.Throws<EntityException>(() => pet.ReplaceAge(2));
        // Asking whether a destroyed entity has a component answers false, whereas changing it
        // throws.
        Assert.False(pet.hasAge);
    }

    [Fact]
    public void GroupsKeepTheOrderOfEntryAndMayChangeWhileWalked()
    {
        var pets = Enumerable.Range(0, 4).Select(_ => _pets.CreateEntity()).ToArray();
        var awake = _pets.GetGroup(PetMatcher.AnyOf(PetMatcher.Age, PetMatcher.Hungry).NoneOf(PetMatcher.Asleep));
        foreach (var index in new[] { 2, 0, 3, 1 })
            pets[index].AddAge(index);
        // Falling asleep takes pet 0 out of the group and waking puts it back at the end, so the
        // order 2, 0, 3, 1 becomes 2, 3, 1, 0. Replacing a value or matching a second time moves
        // nothing.
        pets[0].isAsleep = true;
        pets[0].isAsleep = false;
        pets[2].ReplaceAge(9);
        pets[3].isHungry = true;

        var walked = new List<int>();
        foreach (var pet in awake)
        {
            walked.Add(pet.CreationIndex);
            // Destroying takes the pet out of the group being walked, and the walk must still
            // reach the rest.
            pet.Destroy();
        }

        Assert.Equal([2, 3, 1, 0], walked);
        Assert.Empty(awake);
    }

    [Fact]
    public void UniqueComponentsLiveOnAnEntityOfTheirOwn()
    {
        _pets.ReplaceFavourite("Tom", null);
        _pets.ReplaceFavourite("Rex", null);
        _pets.isNight = true;
        _pets.isNight = true;
        // The repeated calls reuse their entities, so there is one for Favourite and one for
        // Night.
        Assert.Equal(("Rex", 2), (_pets.favourite.name, _pets.Count));
        Assert.StartsWith(
            "Could not set Favourite!\nPet already has an entity with Favourite!",
            Assert.Throws<EntityException>(() => _pets.SetFavourite("Kit", null)).Message);

        _pets.RemoveFavourite();
        _pets.isNight = false;
        Assert.Equal(0, _pets.Count);
    }

    [Fact]
    public void AnIndexFollowsReplacementsAndSurvivesAReset()
    {
        _pets.EntityCreated += pet => pet.AddAge(pet.CreationIndex);
        _pets.AddIndex("age", PetMatcher.Age, pet => pet.age.years);
        var byAge = _pets.GetIndex<int>("age");
        var old = _pets.CreateEntity();
        old.ReplaceAge(7);
        Assert.Equal((null, old), (byAge.Find(0), byAge.Find(7)));

        _pets.Reset();
        var young = _pets.CreateEntity();
        // The reset keeps the handler and the index and restarts creation at 0, so the new pet
        // gets age 0 and is found there.
        Assert.Equal((young, null), (byAge.Find(0), byAge.Find(7)));
        Assert.False(old.IsEnabled);
    }
}
