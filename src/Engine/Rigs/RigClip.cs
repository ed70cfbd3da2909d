/*
 * Binds the channels of a written clip to bone indices and keyframes, and writes their values at a
 * given time into an array of poses. The constructor looks names up once, so that Apply only works
 * with indices; these fit every skin, since skins share the order of their bones. Picture keys
 * hold numbers into one list that the clips of a rig fill together. Each skin reads that list into
 * its own ClipPictures, so the same key shows each skin's own picture.
 */
namespace Kestal.Engine;

/// <summary>A clip that moves bones. Places and angles add to the setup pose, scales multiply it, the rest replaces it.</summary>
internal sealed class RigClip : Clip
{
    private readonly Channel[] _channels;

    /// <summary>Reads a clip, and adds the pictures that it switches to to <paramref name="pictures"/>.</summary>
    public RigClip(ClipSource source, Bone[] bones, List<DataNode> pictures, DataBinder binder)
        : base(source)
    {
        _channels = [.. source.Channels.Select(ReadChannel)];

        Channel ReadChannel(ChannelSource channel)
        {
            var property = channel.ReadProperty<Property>(binder);
            var keys = property switch
            {
                Property.Picture => source.ReadSteps(channel, Number),
                Property.Color => source.ReadKeys(channel, value => binder.Read<Color>(value).ToVector()),
                Property.Position or Property.Scale => source.ReadKeys(channel, value => binder.Read<Vector2>(value).AsVector4()),
                _ => source.ReadKeys(channel, value => new Vector4(value.Number)),
            };
            return new Channel(FindBones(channel, bones), property, keys);
        }

        // A picture is keyed by its index in the shared list: with three there from earlier
        // channels, the next gets 3. RigSkin.ClipPictures must keep this order.
        float Number(DataNode picture)
        {
            pictures.Add(picture);
            return pictures.Count - 1;
        }
    }

    private enum Property
    {
        Position,
        X,
        Y,
        Angle,
        Scale,
        ScaleX,
        ScaleY,
        Color,
        Alpha,
        Picture,
    }

    public void Apply(float time, RigSkin skin, Span<BonePose> poses)
    {
        // Channels run in their written order, so where two set the same part of a bone, the later
        // one stands.
        foreach (var (bones, property, keys) in _channels)
        {
            var value = keys.Evaluate(time);
            foreach (var index in bones)
                poses[index] = Changed(poses[index], skin.Bones[index].Setup, property, value, skin);
        }
    }

    /// <summary>
    /// Values are applied to the setup, not to the pose at hand, so a higher track replaces a lower
    /// one instead of adding to it: a setup angle of 10 and a key of 5 give 15, whatever the pose
    /// held. The parts that a channel does not name are kept from the pose, so X and Y, or Color
    /// and Alpha, can be moved by separate channels. A key of one number has it in X, which is why
    /// Y and ScaleY read X too.
    /// </summary>
    private static BonePose Changed(BonePose pose, BonePose setup, Property what, Vector4 value, RigSkin skin) => what switch
    {
        Property.Position => pose with { Position = setup.Position + value.AsVector2() },
        Property.X => pose with { Position = pose.Position with { X = setup.Position.X + value.X } },
        Property.Y => pose with { Position = pose.Position with { Y = setup.Position.Y + value.X } },
        Property.Angle => pose with { Angle = setup.Angle + value.X },
        Property.Scale => pose with { Scale = setup.Scale * value.AsVector2() },
        Property.ScaleX => pose with { Scale = pose.Scale with { X = setup.Scale.X * value.X } },
        Property.ScaleY => pose with { Scale = pose.Scale with { Y = setup.Scale.Y * value.X } },
        Property.Color => pose with { Color = Color.FromVector(value).WithAlpha(pose.Color.A) },
        Property.Alpha => pose with { Color = pose.Color.WithAlpha(value.X) },
        _ => pose with { Picture = skin.ClipPictures[(int)value.X] },
    };

    /// <summary>"petal*" is every bone whose name begins so, and may be none: shared clips can serve rigs without them.</summary>
    private static int[] FindBones(ChannelSource channel, Bone[] bones)
    {
        var target = channel.Target.Length == 0 ? RigData.RootBone : channel.Target;
        var isPattern = target.EndsWith('*');
        // Copies of a bone share its name, so even a plain name can find several indices.
        int[] found =
        [
            .. Enumerable.Range(0, bones.Length).Where(index =>
                isPattern ? bones[index].Name.StartsWith(target[..^1], StringComparison.Ordinal) : bones[index].Name == target),
        ];
        return found.Length > 0 || isPattern ? found : throw channel.Keys.Error($"There is no bone '{target}'.");
    }

    private readonly record struct Channel(int[] Bones, Property Property, Keyframes Keys);
}
