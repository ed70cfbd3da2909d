/*
 * Works out a clip's look from its data and writes it straight to the target, with no action
 * started. LoadClip comes first, as it records the look that the others build on and return to.
 * SetProgress then turns a share of the clip into seconds, LookAt applies the steps up to that
 * moment, and Show writes the result.
 */
namespace Kestal.Actions;

/// <summary>Previews a clip's scale, opacity and position at any progress, without running it.</summary>
public sealed class ActionElementSimulator(ActionElement element)
{
    private const float SmallestChange = 0.001f;

    private ActionClip? _clip;
    private Look _origin;

    public string? CurrClip { get; private set; }

    public float CurrProgress { get; private set; }

    public float TimeScale { get; set; } = 1;

    public bool IsReady => _clip is not null;

    public void LoadClip(string key, bool force = false)
    {
        if ((key == CurrClip && !force) || !element.clips.TryGetValue(key, out var clip))
            return;

        // Must run before the clip is replaced, since Show writes to the owner of the current one.
        // It also makes a forced reload record the untouched look, not the previewed one.
        Restore();
        var target = element.OwnerOf(clip);
        (CurrClip, _clip) = (key, clip);
        _origin = new Look(target.Transform.LocalScale, target.GetOpacity(), target.Transform.LocalPosition);
    }

    public void SetProgress(float progress)
    {
        // Progress is 0 after loading, so setting 0 then shows nothing; InitCurrentClip shows the
        // starting look.
        if (_clip is not { steps.Length: > 0 } || MathF.Abs(progress - CurrProgress) < SmallestChange)
            return;

        CurrProgress = progress;
        Show(LookAt(_clip, Scalar.Clamp01(progress) * _clip.steps.Sum(step => step.delay + step.seconds)));
    }

    public void InitCurrentClip()
    {
        if (_clip is not null)
            Show(StartOf(_clip));
    }

    /// <summary>Puts the element back as it was when the clip was loaded.</summary>
    public void Restore()
    {
        Show(_origin);
        CurrProgress = 0;
    }

    /// <summary>Plays the preview round and round; call it once a frame.</summary>
    public void Update()
    {
        var progress = CurrProgress + Clock.DeltaTime * TimeScale;
        // Progress grows by scaled seconds, so at a time scale of 1 a round takes about one
        // second, however long the clip is.
        SetProgress(progress > 1 ? 0 : progress);
    }

    private Look StartOf(ActionClip clip) =>
        clip.isNeedInit ? new Look(new Vector3(clip.initScale), clip.initFade, _origin.Pos + clip.initOffset.WithZ()) : _origin;

    /// <summary>
    /// Rebuilds the look from the start on each call, so progress may also jump back. With steps of
    /// 1 second and of 2 seconds after a 0.5 delay, time 2.5 completes the first, leaves 1.5, and
    /// after the delay puts the second at 1 / 2 = 0.5.
    /// </summary>
    private Look LookAt(ActionClip clip, float time)
    {
        var look = StartOf(clip);
        foreach (var step in clip.steps)
        {
            time -= step.delay;
            if (time < 0)
                break;

            // A step of no length takes the second branch, which avoids dividing by zero.
            var share = time < step.seconds ? time / step.seconds : 1;
            look = look.After(step, step.ease?.Evaluate(share) ?? share);
            time -= step.seconds;
        }

        return look;
    }

    private void Show(Look look)
    {
        if (_clip is null)
            return;

        var target = element.OwnerOf(_clip);
        (target.Transform.LocalScale, target.Transform.LocalPosition) = (look.Scale, look.Pos);
        target.SetOpacity(look.Alpha);
    }

    private readonly record struct Look(Vector3 Scale, float Alpha, Vector3 Pos)
    {
        /// <summary>
        /// What a step does not set stays as it was. A fixed position is turned into the offset
        /// from here, so a share of 1 lands on it.
        /// </summary>
        public Look After(ActionStep step, float share) => new(
            step.scale > 0 ? Vector3.Lerp(Scale, new Vector3(step.scale), share) : Scale,
            float.Lerp(Alpha, step.fade ?? Alpha, share),
            Pos + (step.fixedPos ? step.move - Pos.XY() : step.move).WithZ() * share);
    }
}
