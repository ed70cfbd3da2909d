/*
 * Shows one coloured streak running out from a burst bottle's cell, with a tinted tail effect
 * beside it. Init picks the skin and colour and Link keeps the line's data; Show reads both, so
 * they must come first. Show then moves the view and ends the tail on arrival, while Suicide ends
 * it if the view goes sooner.
 */
namespace Kestal.Match;

/// <summary>A line of a bursting bottle, which runs from its cell to the last cell it clears. Its template points left.</summary>
public sealed class ColorBottleLineView : EffectView
{
    /// <summary>Cells per second.</summary>
    public const float BroadcastSpeed = 10;

    private const float Depth = -0.1f;

    /// <summary>
    /// Tail tints, indexed by the bottle's colour, which must therefore lie from 0 to 6.
    /// </summary>
    private static readonly Color[] _colors = Array.ConvertAll<uint, Color>(
        [0xFFFFFF, 0xFF4D4D, 0x14CE8E, 0xFFD03C, 0x51F4F9, 0xFF7BC1, 0x397DFF], ColorUtil.HexToColor);

    private EffectColorBottleLine _effectData = null!;
    private EffectState? curShowTail;
    private int _color;

    public void Init(int color)
    {
        _color = color;
        rigController?.Init();
        rigController?.SetSkin(ViewService.SkinName(ItemType.ColorBottle, color));
    }

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        if (((GameEntity)entity).effect.data is EffectColorBottleLine line)
            _effectData = line;
    }

    public override void Show(Action? cb)
    {
        var (center, dir, _, distance, _) = _effectData;
        rigController?.Play(PieceClips.Dead, RigTimes.Loop);
        Transform.LocalPosition = _viewService.GetPos(center) with { Z = Depth };
        Transform.LocalAngles = new Vector3(0, 0, TransformUtil.DirToAngle(dir) - 180);
        curShowTail?.Stop();
        curShowTail = SceneObject.RunEffect(MatchEffects.Named("i22_ColorBottle_spread")).Tint(_colors[_color]);

        // The direction already gives the sense, so the sign is dropped: a distance of -3 becomes
        // 3 cells, covered in 0.3 seconds.
        var length = MathF.Abs(distance);
        var way = TransformUtil.DirToVector(dir).WithZ() * length;
        // The tail stops before the caller's callback runs; a null callback leaves just the stop.
        SceneObject.RunMatchAction(
            new QXSequence(new QXMoveBy(length / BroadcastSpeed, way), new QXCallFunc(curShowTail.Stop + cb)));
    }

    public override void Suicide()
    {
        curShowTail?.Stop();
        curShowTail = null;
        base.Suicide();
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        rigController?.SetupEmpty();
    }
}
