namespace Kestal.Entities;

/// <summary>Base of the markers that put a component in a context.</summary>
/// <remarks>
/// Declaring <c>class PetAttribute : ContextAttribute;</c> generates <c>PetContext</c>, <c>PetEntity</c>, <c>PetMatcher</c> and
/// <c>PetComponentsLookup</c>. Then <c>[Pet] sealed partial class Age(int years);</c> is a component with one field, and
/// <c>[Pet] sealed class Asleep;</c> is a flag.
/// </remarks>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ContextAttribute : Attribute;
