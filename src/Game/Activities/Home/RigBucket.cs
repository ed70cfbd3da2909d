namespace Kestal.Activities;

/// <summary>The award box's bucket: an idle clip for each fill, and a pen that draws from it as it goes.</summary>
public sealed class RigBucket : RigItem
{
    public const string IdleClip = "idle";
    public const string DeadClip = "dead";
    public const string PenSound = "UI/event_lukedraw_usepen";
    public const string PenEffect = "event_lukedraw_usepen";

    public Transform effPos = null!;

    public int IdleCount { get; private set; }

    /// <summary>The idle clip of a fill: "idle" for the first, then "idle1", "idle2" and on, the index held to those there are.</summary>
    public static string IdleClipOf(int index, int idleCount) => Math.Clamp(index, 0, Math.Max(0, idleCount - 1)) is var clamped and > 0
        ? IdleClip + clamped.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : IdleClip;

    public override void Init()
    {
        base.Init();
        IdleCount = (skeletonGraphic.Data?.Clips.Count ?? 1) - 1;
    }

    public void SetState(int index) => Play(IdleClipOf(index, IdleCount), isLoop: false);

    public void PlayDead(Action callback)
    {
        SoundManager.Instance.PlayEffect(PenSound);
        // The pen's sparkle starts where the pen is and stays there as the bucket moves on.
        var sparkle = AssetsUtil.InstantiatePrefab($"{Shop.PopupDailyReward.EffectsFolder}{PenEffect}.prefab", effPos);
        sparkle.Transform.SetParent(Transform.Parent, keepWorldPlacement: true);
        PlayOnce(DeadClip, callback);
    }
}
