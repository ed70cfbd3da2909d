namespace Kestal.Engine;

/// <summary>A rectangle of an object's x-y plane, outside of which a drawable shows nothing.</summary>
public readonly record struct DrawClip(Transform Space, Rect Area);
