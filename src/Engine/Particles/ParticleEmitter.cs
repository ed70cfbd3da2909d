namespace Kestal.Engine;

/// <summary>
/// Throws out small pictures. Lengths are design pixels, angles degrees, and curves run over a particle's life.
/// Playing, stopping and clearing reach the emitters below it too; one without a picture only groups them.
/// </summary>
public sealed class ParticleEmitter : PixelDrawable
{
    private static readonly Mesh Batch = new();
    private static readonly Curve LateFade = new((0.6f, 1), (1, 0));

    private readonly ParticleFlow _flow;
    private IdlePace _pace;

    public ParticleEmitter() => _flow = new ParticleFlow(this);

    [Authored] public Sprite? Picture { get; set; }

    [Authored] public bool Additive { get; set; }

    /// <summary>Whether it plays whenever it is enabled.</summary>
    [Authored] public bool AutoPlay { get; set; } = true;

    /// <summary>Whether its object is destroyed once it and the emitters below it have played out.</summary>
    [Authored] public bool AutoDestroy { get; set; }

    [Authored] public float Delay { get; set; }

    /// <summary>The length of one round of emitting.</summary>
    [Authored] public float Duration { get; set; } = 1;

    [Authored] public bool Loop { get; set; }

    /// <inheritdoc cref="Rig.IdleBeats"/>
    [Authored] public int IdleBeats { get; set; }

    /// <summary>Seconds for which it seems to have been playing already when it starts.</summary>
    [Authored] public float Prewarm { get; set; }

    /// <summary>Births at the start of each round.</summary>
    [Authored] public int Burst { get; set; }

    /// <summary>Births in a second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Births for each pixel that it moves.</summary>
    [Authored] public float PerPixel { get; set; }

    /// <summary>Whether particles stay behind when it moves.</summary>
    [Authored] public bool InWorldSpace { get; set; }

    [Authored] public EmitterShape Shape { get; set; }

    /// <summary>The width and height of its shape.</summary>
    [Authored] public Vector2 Area { get; set; }

    [Authored] public Vector2 Offset { get; set; }

    /// <summary>The middle of the fan in which particles leave: 0 is right, 90 up.</summary>
    [Authored] public float Direction { get; set; } = 90;

    [Authored] public float Spread { get; set; } = 360;

    [Authored] public FloatRange Speed { get; set; }

    [Authored] public float Gravity { get; set; }

    /// <summary>With drag, a particle comes no further than its speed divided by this.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>How far a particle drifts from side to side.</summary>
    [Authored] public float Sway { get; set; }

    [Authored] public FloatRange Life { get; set; } = 0.6f;

    /// <summary>A particle's width at its birth.</summary>
    [Authored] public FloatRange Size { get; set; } = 24;

    [Authored] public Curve Grow { get; set; } = Curve.One;

    /// <summary>A factor on a particle's height.</summary>
    [Authored] public float Length { get; set; } = 1;

    /// <summary>Above 0, a particle points the way it flies and is longer by the distance of this many seconds.</summary>
    [Authored] public float Stretch { get; set; }

    /// <summary>The seconds of its path that a particle draws behind it.</summary>
    [Authored] public float Trail { get; set; }

    [Authored] public FloatRange Angle { get; set; }

    [Authored] public FloatRange Spin { get; set; }

    /// <summary>How often a second a particle tumbles over, as paper does.</summary>
    [Authored] public float Flutter { get; set; }

    /// <summary>The colour that particles are born with.</summary>
    [Authored] public Color Tint { get; set; } = Color.White;

    /// <summary>Colours of which each particle takes one, on top of <see cref="Tint"/>.</summary>
    [Authored] public Color[] Palette { get; set; } = [];

    [Authored] public ColorGradient Shade { get; set; } = ColorGradient.White;

    [Authored] public Curve Fade { get; set; } = LateFade;

    /// <summary>Whether it or an emitter below it is emitting or has living particles.</summary>
    public bool IsPlaying => IsAnyBusy(SceneObject);

    /// <summary>Starts a new round. Living particles stay.</summary>
    public void Play() => ForTree(static emitter => emitter._flow.Start());

    /// <summary>Stops the births; living particles play out.</summary>
    public void Stop() => ForTree(static emitter => emitter._flow.Stop());

    public void Clear() => ForTree(static emitter => emitter._flow.Clear());

    /// <summary>Bears some particles now, of this emitter alone.</summary>
    public void Emit(int count) => _flow.Burst(count, _flow.Now, Transform.Position);

    public override bool IsSeenBy(Camera camera) => _flow.IsBusy && base.IsSeenBy(camera);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoPlay)
            _flow.Start();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _flow.Stop();
        _flow.Clear();
    }

    protected override void OnAnimate(float deltaTime)
    {
        if (_flow.IsBusy)
            _flow.Advance(_pace.Take(deltaTime, Loop, IdleBeats));
        else if (AutoDestroy && _flow.Now > 0 && !IsPlaying)
            SceneObject.Destroy();
    }

    private protected override void PaintPixels(IPainter painter, in Matrix4x4 pixelsToWorld, Color tint)
    {
        if (Picture is null || !_flow.IsBusy)
            return;

        Batch.Clear();
        var mesher = new ParticleMesher(this, Picture, Batch, pixelsToWorld);
        foreach (var particle in _flow.Particles)
        {
            var age = (float)(_flow.Now - particle.Birth);
            if (age < particle.Life)
                mesher.Add(particle, age);
        }

        painter.SetTransform(pixelsToWorld);
        painter.DrawMesh(Batch, Picture.Texture, tint, Material ?? (Additive ? AdditiveMaterial : null));
    }

    private void ForTree(Action<ParticleEmitter> action)
    {
        foreach (var emitter in SceneObject.GetComponentsInChildren<ParticleEmitter>())
            action(emitter);
    }

    private static bool IsAnyBusy(SceneObject top)
    {
        var found = false;
        for (var i = 0; i < top.Components.Count; i++)
            found |= top.Components[i] is ParticleEmitter { _flow.IsBusy: true };
        for (var i = 0; i < top.Transform.Children.Count; i++)
            found |= IsAnyBusy(top.Transform.Children[i].SceneObject);
        return found;
    }
}
