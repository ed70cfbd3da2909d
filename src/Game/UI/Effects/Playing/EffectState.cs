using System.Diagnostics.CodeAnalysis;

namespace Kestal.UI;

/// <summary>One run of an effect. Once stopped, the effect stays on show until its holder's next update.</summary>
public sealed class EffectState
{
    private readonly EffectConfig _config;
    private float _timeElapse;
    private float _duration;
    private bool _isDetach;

    /// <summary>Makes the state of an effect that could not be had, if <paramref name="effect"/> is null.</summary>
    internal EffectState(Transform owner, EffectConfig config, BaseZentiEffect? effect)
    {
        Owner = owner;
        Effect = effect;
        IsStopped = effect is null;
        _config = config;
        effect?.User = this;
    }

    public Transform Owner { get; }

    /// <summary>Null when the effect could not be started.</summary>
    public BaseZentiEffect? Effect { get; }

    public bool IsStopped { get; private set; }

    [MemberNotNullWhen(true, nameof(Effect))]
    private bool HoldsEffect => Effect is { IsAlive: true } && Effect.User == this;

    public void Stop() => IsStopped = true;

    /// <summary>Stops it some seconds from now. A later call replaces an earlier one.</summary>
    public EffectState DelayStop(float duration)
    {
        _duration = _timeElapse + duration;
        return this;
    }

    /// <summary>Leaves the effect where it is when its owner moves on.</summary>
    public EffectState Detach()
    {
        _isDetach = true;
        return this;
    }

    /// <summary>Sets the start colour of the effect's emitters, in the order of its tree, but for the first few.</summary>
    public EffectState Tint(Color color, int skip = 0)
    {
        foreach (var emitter in HoldsEffect ? Effect.SceneObject.GetComponentsInChildren<ParticleEmitter>().Skip(skip) : [])
            emitter.Tint = color;
        return this;
    }

    /// <summary>Stops it and gives the effect back to the pool at once. Harmless twice.</summary>
    public void Despawn()
    {
        Stop();
        if (!HoldsEffect)
            return;

        Effect.User = null;
        Effect.OnDespawn();
        if (ZentiPool.IsInstantiated)
            ZentiPool.Instance.Despawn(Effect.SceneObject);
    }

    internal void Init()
    {
        Effect?.Transform.SetParent(_config.parent, keepWorldPlacement: false);
        Update(0);
        Effect?.Play();
    }

    internal void Update(float deltaTime)
    {
        _timeElapse += deltaTime;
        var owner = Owner.SceneObject;
        if (!HoldsEffect || (_config.destroyWithOwner && owner is not { IsAlive: true, IsActive: true }))
        {
            Stop();
            return;
        }

        if (_config.dontFollow)
            Effect.Transform.Position = _config.position + _config.offset;
        else if (owner.IsAlive && !_isDetach)
            Effect.Transform.Position = Owner.Position + _config.offset;

        if (IsPast(_config.duration) || IsPast(_duration))
            Stop();
    }

    private bool IsPast(float limit) => limit > 0 && _timeElapse > limit;
}
