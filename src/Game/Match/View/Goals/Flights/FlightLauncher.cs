/*
 * Turns a collected piece into a pooled view that flies to its goal icon and reports back on
 * landing. Callers ask Flies first, since Launch looks the template up directly and throws for a
 * type without one. The delay chain lives across launches, so one launcher serves one level; once
 * abandoned, it reports nothing more.
 */
namespace Kestal.Match;

/// <summary>Starts one level's goal flights. Pieces that leave the same place one after another are spaced out.</summary>
public sealed class FlightLauncher
{
    private const float ChainSeconds = 0.2f;

    private static readonly Vector3 InFrontOfIcon = new(0, 0, -0.01f);

    /// <summary>The types that fly, with their templates. Any other is counted at once.</summary>
    private static readonly Dictionary<ItemType, string> Templates = new()
    {
        [ItemType.Jelly] = "TargetNormal",
        [ItemType.Ring] = "TargetRing",
        [ItemType.Article] = "TargetNormal",
        [ItemType.Puzzle] = "TargetPuzzle",
        [ItemType.DiscCase] = "TargetDiscCase",
        [ItemType.Book] = "TargetBook",
        [ItemType.Painting] = "TargetPainting",
        [ItemType.StepCoin] = "TargetStepCoin",
        [ItemType.Lamp] = "TargetLamp",
        [ItemType.MusicBox] = "TargetMusicBox",
        [ItemType.Palette] = "TargetPalette",
        [ItemType.Bear] = "TargetBear",
        [ItemType.MusicNote] = "TargetMusicNote",
        [ItemType.Mail] = "TargetMail",
    };

    private readonly FlyInfo _flyInfo = new();
    private Vector2? _lastTargetViewPos;
    private float _delay;
    private bool _isAbandoned;

    public static bool Flies(ItemType type) => Templates.ContainsKey(type);

    public void Launch(CollectInfo info, Vector3 from, Vector3 to, Action<CollectInfo> arrived)
    {
        // Compares with the launch just before: three pieces from one place get 0, 0.2 and 0.4
        // seconds, and a piece from elsewhere starts again at 0.
        _delay = _lastTargetViewPos is { } last && FlyInfo.IsSamePlace(last, from.XY()) ? _delay + ChainSeconds : 0;
        _lastTargetViewPos = from.XY();

        var template = new PrefabPath($"Prefabs/Match/Targets/{Templates[info.type]}.prefab");
        var view = ZentiPool.Instance.Spawn<TargetBaseView>(template, parent: null);
        // The place and the target are set before Collect, because a flight measures its distance
        // when it is made.
        view.Transform.Position = from;
        (view.TargetPos, view.FlyInfo, view.Delay) = (to + InFrontOfIcon, _flyInfo, _delay);
        // Assigned, not added, so a pooled view drops its earlier callback. The flag is read on
        // landing, not at launch.
        view.onCollected = brought =>
        {
            if (!_isAbandoned)
                arrived(brought);
        };
        view.Init(info);
        view.Collect();
    }

    /// <summary>What is still in the air will land unreported.</summary>
    public void Abandon() => _isAbandoned = true;
}
