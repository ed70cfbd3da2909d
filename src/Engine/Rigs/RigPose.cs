/*
 * Computes each bone's pose and its matrix into the rig's space from a skin and the playbacks of a
 * player. Solve starts again from the setup poses on each call, applies the tracks from 0 upwards,
 * and then folds in the parents. The arrays are reused, so Local and ToRig hold the result of the
 * last Solve until the next one overwrites it.
 */
namespace Kestal.Engine;

/// <summary>Works out where the bones of a rig stand, from what its tracks play. Higher tracks override what they move.</summary>
internal sealed class RigPose
{
    private BonePose[] _local = [];
    private BonePose[] _outgoing = [];
    private Matrix3x2[] _toRig = [];

    /// <summary>Each bone relative to its parent; its opacity includes its parent's.</summary>
    public ReadOnlySpan<BonePose> Local => _local;

    public ReadOnlySpan<Matrix3x2> ToRig => _toRig;

    public void Solve(RigSkin skin, ClipPlayer player)
    {
        var bones = skin.Bones;
        if (_local.Length != bones.Length)
            (_local, _outgoing, _toRig) = (new BonePose[bones.Length], new BonePose[bones.Length], new Matrix3x2[bones.Length]);

        for (var i = 0; i < bones.Length; i++)
            _local[i] = bones[i].Setup;
        for (var track = 0; track < player.TrackCount; track++)
        {
            if (player.Current(track) is { } playback)
                ApplyTrack(playback, skin);
        }

        // Parents come first in the array, so theirs is final here: a bone of opacity 0.5 under
        // one of 0.5 ends at 0.25. The spoke's turn follows the bone's own translation and so
        // swings it around the parent's joint.
        for (var i = 0; i < bones.Length; i++)
        {
            _toRig[i] = _local[i].ToMatrix();
            if (bones[i].Parent is >= 0 and var parent)
            {
                _toRig[i] *= Matrix3x2.CreateRotation(bones[i].Spoke * Scalar.DegreesToRadians) * _toRig[parent];
                _local[i].Color = _local[i].Color.WithAlpha(_local[i].Color.A * _local[parent].Color.A);
            }
        }
    }

    private static void Apply(Playback playback, RigSkin skin, BonePose[] poses) =>
        (playback.Clip as RigClip)?.Apply(playback.Time, skin, poses);

    private void ApplyTrack(Playback playback, RigSkin skin)
    {
        if (playback.Previous is not { } previous || playback.Age >= playback.Mix)
        {
            Apply(playback, skin, _local);
            return;
        }

        // Both clips start from what the lower tracks left, so a bone that neither moves keeps its
        // place through the blend. At an age of 0.1 in a mix of 0.4, the newer clip has a quarter
        // of the weight.
        _local.CopyTo(_outgoing);
        Apply(previous, skin, _outgoing);
        Apply(playback, skin, _local);
        for (var i = 0; i < _local.Length; i++)
            _local[i] = BonePose.Lerp(_outgoing[i], _local[i], playback.Age / playback.Mix);
    }
}
