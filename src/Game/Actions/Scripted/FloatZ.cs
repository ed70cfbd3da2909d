namespace Kestal.Actions;

/// <summary>Floats an object to a world depth and an even scale, leaving its x and y alone.</summary>
public sealed class FloatZ(Transform owner, float destZ, float duration, float destScale = 1) : FXAction
{
    private float _elapsed;
    private float _startZ;
    private float _startScale;

    public override void OnStart() => (_elapsed, _startZ, _startScale) = (0, owner.Position.Z, owner.WorldScale.X);

    public override RunningStatus OnUpdate(float deltaTime)
    {
        _elapsed += deltaTime;
        var progress = _elapsed < duration ? _elapsed / duration : 1;
        owner.Position = owner.Position with { Z = float.Lerp(_startZ, destZ, progress) };
        owner.LocalScale = new Vector3(float.Lerp(_startScale, destScale, progress));
        return SuccessIf(_elapsed >= duration);
    }
}
