/*
 * Moves linearly from the depth and scale read in OnStart to the destination given through the
 * chained setters. Owner must be set before the start, or Floated throws. Left unset, the
 * destination is depth 0 and scale 1, and the duration 0 jumps there at the first update.
 */
namespace Kestal.Actions;

/// <summary>Floats an object to a world depth and an even scale, leaving its x and y alone.</summary>
public sealed class FloatZ : FXAction
{
    private Transform? _owner;
    private (float Z, float Scale) _start;
    private (float Z, float Scale) _dest = (0, 1);
    private float _duration;
    private float _elapsed;

    private Transform Floated => _owner ?? throw new InvalidOperationException("The float has no owner.");

    public FloatZ Owner(Transform owner)
    {
        _owner = owner;
        return this;
    }

    public FloatZ DestZ(float z)
    {
        _dest.Z = z;
        return this;
    }

    public FloatZ DestScale(float scale)
    {
        _dest.Scale = scale;
        return this;
    }

    public FloatZ Duration(float duration)
    {
        _duration = duration;
        return this;
    }

    public override void OnStart()
    {
        _elapsed = 0;
        _start = (Floated.Position.Z, Floated.WorldScale.X);
    }

    public override RunningStatus OnUpdate(float deltaTime)
    {
        _elapsed += deltaTime;
        // Capped at 1, which also avoids dividing by a zero duration. With 0.5 of 2 seconds gone
        // it is 0.25, so a float from depth 8 to 0 stands at 6.
        var progress = _elapsed < _duration ? _elapsed / _duration : 1;
        Floated.Position = Floated.Position with { Z = float.Lerp(_start.Z, _dest.Z, progress) };
        Floated.LocalScale = new Vector3(float.Lerp(_start.Scale, _dest.Scale, progress));
        return SuccessIf(_elapsed >= _duration);
    }
}
