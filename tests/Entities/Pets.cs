/*
 * Declares the components of the pet context, whose attributes decide whether a component is
 * unique to it and which listeners hear of its changes.
 */
using Kestal.Entities;

namespace Kestal.Tests.Entities;

public sealed class PetAttribute : ContextAttribute;

[Pet] public sealed class Asleep;

[Pet] public sealed class Hungry;

[Pet, Announced(Audience.Any)] public sealed partial class Age(int years);

[Pet, Announced(Audience.Self)] public sealed class Stroked;

[Pet, Unique] public sealed partial class Favourite(string name, PetEntity? friend);

[Pet, Unique] public sealed class Night;
