namespace Kestal.Engine;

/// <summary>A clip that moves scene objects by their paths. As in a rig, places and angles add and scales multiply.</summary>
internal sealed class ObjectClip : Clip
{
    public ObjectClip(ClipSource source, DataBinder binder)
        : base(source)
    {
        Channels = [.. source.Channels.Select(ReadChannel)];

        (string, ObjectProperty, Keyframes) ReadChannel(ChannelSource channel)
        {
            var property = channel.ReadProperty<ObjectProperty>(binder);
            return (channel.Target, property, property switch
            {
                ObjectProperty.Active => source.ReadSteps(channel, value => binder.Read<bool>(value) ? 1 : 0),
                ObjectProperty.Color => source.ReadKeys(channel, value => binder.Read<Color>(value).ToVector()),
                ObjectProperty.Position or ObjectProperty.Scale =>
                    source.ReadKeys(channel, value => binder.Read<Vector2>(value).AsVector4()),
                _ => source.ReadKeys(channel, value => new Vector4(value.Number)),
            });
        }
    }

    public (string Path, ObjectProperty Property, Keyframes Keys)[] Channels { get; }
}

/// <summary>What a clip can change about an object. The axes of a property stand in their order.</summary>
internal enum ObjectProperty
{
    Position,
    X,
    Y,
    Z,
    AngleX,
    AngleY,
    Angle,
    Scale,
    ScaleX,
    ScaleY,
    Color,
    Alpha,
    Active,
}
