namespace Kestal.Engine;

/// <summary>Shows a <see cref="RigData"/> and plays its clips. A frame only moves time on; poses are made on demand.</summary>
public sealed class Rig : PixelDrawable
{
    private static readonly Matrix3x2 ShadowShift = Matrix3x2.CreateTranslation(3, -5);
    private static readonly Color ShadowTint = new(0, 0, 0, 0.2f);
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(-1, 1, 1);

    private readonly RigPose _pose = new();
    private IdlePace _pace;

    public Rig() => Player = new ClipPlayer(name => Data?.FindClip(name) ?? EmptyClip.InPlaceOf(name, this));

    /// <summary>Giving it other data empties its tracks.</summary>
    [Authored]
    public RigData? Data
    {
        get;
        set
        {
            field = value;
            Player.Clear();
            Player.DefaultMix = value?.Mix ?? 0;
        }
    }

    /// <summary>A name that the data lacks shows its first skin.</summary>
    [Authored]
    public string Skin { get; set; } = RigData.DefaultSkin;

    /// <summary>Pictures that are shown in place of the rig's own of the same names, such as another dress.</summary>
    [Authored]
    public PictureSheet? SecondAtlas { get; set; }

    /// <summary>A clip that it plays from its creation.</summary>
    [Authored]
    public string? Clip { get; set; }

    /// <summary>Whether <see cref="Clip"/> loops.</summary>
    [Authored]
    public bool Loop { get; set; } = true;

    [Authored]
    public bool CastsShadow { get; set; }

    /// <summary>
    /// How many times a second at most it moves on while it only loops: fewer than the window's idle beats for a slow
    /// change, which is seen as well at them; 0 for the window's.
    /// </summary>
    [Authored]
    public int IdleBeats { get; set; }

    public ClipPlayer Player { get; }

    /// <inheritdoc cref="ClipPlayer.Play"/>
    public Playback Play(string clip, bool loop = false, int track = 0) => Player.Play(clip, loop, track);

    /// <summary>The length of a clip in seconds; null when it has no such clip.</summary>
    public float? LengthOf(string clip) => Data?.FindClip(clip)?.Length;

    public BonePlacement? FindBone(string name)
    {
        var bones = Solve()?.Bones ?? [];
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i].Name == name)
                return PlacementOf(_pose.Local[i], _pose.ToRig[i]);
        }

        return null;
    }

    protected override void OnCreate()
    {
        if (Clip is not null)
            Play(Clip, Loop);
    }

    protected override void OnAnimate(float deltaTime) => Player.Advance(_pace.Take(deltaTime, Player.OnlyLoops, IdleBeats));

    private protected override void PaintPixels(IPainter painter, in Matrix4x4 pixelsToWorld, Color tint)
    {
        if (Solve() is not { } skin)
            return;

        if (CastsShadow)
            PaintBones(painter, skin, new Matrix4x4(ShadowShift) * pixelsToWorld, tint * ShadowTint, firstPiece: 1);
        PaintBones(painter, skin, pixelsToWorld, tint, firstPiece: 1 + skin.Bones.Length);
    }

    /// <param name="firstPiece">
    /// Where the numbers begin that tell each bone's picture apart, so that a bone that moves alone is drawn again alone.
    /// </param>
    private void PaintBones(IPainter painter, RigSkin skin, in Matrix4x4 pixelsToWorld, Color tint, int firstPiece)
    {
        var parts = painter as IPaintParts;
        foreach (var index in skin.DrawOrder)
        {
            var (bone, pose) = (skin.Bones[index], _pose.Local[index]);
            if (pose.Picture is not { } picture || pose.Color.A <= 0 || _pose.ToRig[index].GetDeterminant() == 0)
                continue;

            parts?.BeginPart(this, PartRole.Content, firstPiece + index);

            var sprite = SecondAtlas?[picture.Name] ?? picture.Sprite;
            var size = bone.Size ?? sprite.Size;
            var toWorld = new Matrix4x4(_pose.ToRig[index]) * pixelsToWorld;
            painter.SetTransform(bone.IsUnmirrored && IsMirrored(toWorld) ? Flip * toWorld : toWorld);
            painter.DrawSprite(
                sprite,
                new Rect(-(bone.Pivot ?? sprite.Pivot) * size, size),
                pose.Color * tint,
                bone.IsAdditive ? AdditiveMaterial : Material);
        }
    }

    /// <summary>Whether x turns into y the other way round than on the screen, as seen from the front.</summary>
    private static bool IsMirrored(in Matrix4x4 toWorld) => (toWorld.M11 * toWorld.M22) - (toWorld.M12 * toWorld.M21) < 0;

    private RigSkin? Solve()
    {
        var skin = Data?.SkinOrFirst(Skin);
        if (skin is not null)
            _pose.Solve(skin, Player);
        return skin;
    }

    private BonePlacement PlacementOf(in BonePose local, in Matrix3x2 toRig) => new(
        toRig.Translation * PixelSize,
        MathF.Atan2(toRig.M12, toRig.M11) * Scalar.RadiansToDegrees,
        new Vector2(float.Hypot(toRig.M11, toRig.M12), float.Hypot(toRig.M21, toRig.M22)),
        local.Color.A,
        local.Position * PixelSize,
        local.Scale);
}
