namespace Kestal.Engine;

/// <summary>What clips change about a bone, relative to its parent.</summary>
internal record struct BonePose(Vector2 Position, float Angle, Vector2 Scale, Color Color, RigPicture? Picture)
{
    public readonly Matrix3x2 ToMatrix() =>
        Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(Angle * Scalar.DegreesToRadians)
        * Matrix3x2.CreateTranslation(Position);

    /// <summary>Pictures do not blend: the newer one shows at once.</summary>
    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        from.Angle + (Scalar.AngleBetween(from.Angle, to.Angle) * t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        Color.Lerp(from.Color, to.Color, t),
        to.Picture);
}

/// <summary>A picture of a rig, with the name by which a second atlas can replace it: its own, without folder or atlas.</summary>
internal sealed record RigPicture(string Name, Sprite Sprite);
