/*
 * Runs a one-shot banner and keeps no state: Play creates it, hands the whole show to one action
 * sequence and returns at once. The steps add up to 2.2 seconds, and the last one destroys the
 * banner, so callers have nothing to clean up.
 */
namespace Kestal.Match;

/// <summary>Sends a word of praise across the board: in from the left, a rest in the middle, and out to the right.</summary>
public static class FloatingWord
{
    private const float BeyondEdge = 5;
    private const float EnterDelay = 0.6f;
    private const float EnterSeconds = 0.27f;
    private const float RestSeconds = 0.83f;
    private const float LeaveDelay = 0.33f;
    private const float LeaveSeconds = 0.17f;

    public static void Play(string word, MatchLayer layer)
    {
        var banner = AssetsUtil.GetI18nRig<UIPiaoZi>("UIPiaoZi");
        // With a camera 20 units wide this is 10 + 5 = 15, so the word travels from x = -15
        // through 0 to 15, measured from the layer's origin.
        var offScreen = Vector3.UnitX * ((CameraManager.Instance.Size.X / 2) + BeyondEdge);
        banner.Transform.SetParent(layer.Transform, keepWorldPlacement: false);
        banner.Transform.LocalPosition = -offScreen;
        banner.Init(word);
        banner.In();
        banner.SceneObject.RunAction(new QXSequence(
            new QXDelayTime(EnterDelay),
            new QXMoveTo(EnterSeconds, Vector3.Zero),
            new QXCallFunc(banner.Stop),
            new QXDelayTime(RestSeconds),
            new QXCallFunc(banner.Out),
            new QXDelayTime(LeaveDelay),
            new QXMoveTo(LeaveSeconds, offScreen),
            new QXCallFunc(() => banner.SceneObject.Destroy())));
    }
}
