/*
 * Moves the target in OnStart, so it jumps as soon as the action is started, before any update;
 * the inherited Reverse does not move it back.
 */
namespace Kestal.Actions;

/// <summary>Puts the target at a position.</summary>
public sealed class QXPlace(Vector3 position, bool isWorld = false) : QXActionInstant
{
    public QXPlace(int x, int y, int z)
        : this(new Vector3(x, y, z))
    {
    }

    protected override void OnStart(SceneObject target)
    {
        if (isWorld)
            target.Transform.Position = position;
        else
            target.Transform.LocalPosition = position;
    }
}
