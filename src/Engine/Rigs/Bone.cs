namespace Kestal.Engine;

/// <summary>A joint of a rig as one skin sets it up, and how it shows its picture.</summary>
/// <param name="Name">Shared by the copies of a bone.</param>
/// <param name="Parent">The index of an earlier bone; -1 for the root.</param>
/// <param name="Setup">Its pose while no clip moves it.</param>
internal sealed record Bone(string Name, int Parent, BonePose Setup)
{
    /// <summary>The point of its pictures that sits on the joint, in place of their own pivots.</summary>
    public Vector2? Pivot { get; init; }

    /// <summary>The size at which its pictures are drawn, in place of their own.</summary>
    public Vector2? Size { get; init; }

    public bool IsAdditive { get; init; }

    public int Order { get; init; }

    /// <summary>Whether its pictures keep their own handedness when the figure is drawn mirrored, as a sign with words does.</summary>
    public bool IsUnmirrored { get; init; }

    /// <summary>The turn about its parent, in degrees, that sets one copy apart from the others.</summary>
    public float Spoke { get; init; }
}
