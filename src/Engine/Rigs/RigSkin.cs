namespace Kestal.Engine;

/// <summary>One look of a rig. Every skin has the same bones in the same order.</summary>
/// <param name="Bones">Parents come before their children.</param>
/// <param name="ClipPictures">The pictures that clips switch to, by the numbers in their keys.</param>
internal sealed record RigSkin(Bone[] Bones, RigPicture?[] ClipPictures)
{
    public int[] DrawOrder { get; } = [.. Enumerable.Range(0, Bones.Length).OrderBy(index => Bones[index].Order)];
}
