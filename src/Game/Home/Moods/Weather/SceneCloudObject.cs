/*
 * Spawns pooled clouds and tracks them until they report that they are gone. Init places one big
 * and one small cloud at random preset positions, then starts the routine that adds more beyond
 * the view's right edge. HideAll stops that routine and fades the remaining clouds, which leave
 * the list through their own callbacks.
 */
using System.Collections;

namespace Kestal.Home;

/// <summary>Sends a cloud in from the right every few seconds, by the world's chance, which no play draws from.</summary>
public sealed class SceneCloudObject : Component
{
    private const float PosZ = 8;
    private const float BigMargin = 3;
    private const float SmallMargin = 1.5f;

    private static readonly Vector2[] _defaultPosOfBig = [new(105, 4), new(103.4f, 3), new(97, 3.8f), new(95, 3)];
    private static readonly Vector2[] _defaultPosOfSmall = [new(92, 3), new(91, 3.5f), new(108, 2), new(104, 4)];

    public SceneObject bigCloud = null!;
    public SceneObject smallCloud = null!;
    public float minSpeed = 0.1f;
    public float maxSpeed = 1;
    public float minSpawnInterval = 3;
    public float maxSpawnInterval = 5;
    public float minSpawnHeight = 3;
    public float maxSpawnHeight = 4;

    private readonly List<CloudObject> _cloudsInUse = [];

    public IReadOnlyList<CloudObject> CloudsInUse => _cloudsInUse;

    public void Init()
    {
        Spawn(bigCloud, _defaultPosOfBig[World.Current.Random.Next(_defaultPosOfBig.Length)]);
        Spawn(smallCloud, _defaultPosOfSmall[World.Current.Random.Next(_defaultPosOfSmall.Length)]);
        StartRoutine(SpawnForEver());
    }

    public void HideAll()
    {
        // Stopped first, so no new cloud appears after the others were told to fade. Hide only
        // marks a cloud, so the list does not change during the walk.
        StopRoutines();
        _cloudsInUse.ForEach(cloud => cloud.Hide());
    }

    private static float Between(float min, float max) => float.Lerp(min, max, World.Current.Random.NextSingle());

    private IEnumerator SpawnForEver()
    {
        var camera = CameraManager.Instance.HomeCamera!.main;
        var eye = camera.Transform.Position;
        // Worked out once, when the routine starts. With a field of view of 45 degrees and the eye
        // at z -2, the edge lies 10 units right of the eye, and a big cloud starts 3 further out.
        var edge = eye.X + MathF.Abs(MathF.Tan(float.DegreesToRadians(camera.FieldOfView)) * (PosZ - eye.Z));
        while (true)
        {
            yield return Wait.Seconds(Between(minSpawnInterval, maxSpawnInterval));
            var (template, margin) = Between(0, 1) > 0.5f ? (bigCloud, BigMargin) : (smallCloud, SmallMargin);
            Spawn(template, new Vector2(edge + margin, Between(minSpawnHeight, maxSpawnHeight)));
        }
    }

    private void Spawn(SceneObject template, Vector2 position)
    {
        var cloud = ZentiPool.Instance.Spawn<CloudObject>(new PrefabRef(template), Transform);
        cloud.Transform.Position = position.WithZ(PosZ);
        _cloudsInUse.Add(cloud);
        cloud.Show(Between(minSpeed, maxSpeed), () =>
        {
            _cloudsInUse.Remove(cloud);
            ZentiPool.Instance.Despawn(cloud.SceneObject);
        });
    }
}
