namespace Kestal.Match;

/// <summary>Moves each falling piece towards its next cell.</summary>
public sealed class DropItemToPositionSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>Closer than this, a piece is on its target's row or column.</summary>
    private const float DROP_IGNORE_DUR = 0.0001f;

    private readonly Group<ItemEntity> _falling =
        contexts.item.GetGroup(ItemMatcher.DropPosition.AllOf(ItemMatcher.SlotRefReserved));

    public void Execute()
    {
        var deltaTime = contexts.DeltaTime;
        foreach (var item in _falling)
        {
            var (before, after) = DropService.Accelerate(item, deltaTime);
            var (from, target) = (item.position.pos, item.dropPosition.pos);

            // A diagonal fall loses height as fast as a straight one.
            var heading = new Vector3(Towards(target.X - from.X), Towards(target.Y - from.Y), 0);
            var next = from + (heading * (before + after) / 2 * deltaTime);
            if (next.Y > target.Y + DROP_IGNORE_DUR)
            {
                item.Controller.PlaceAt(next with { Z = TransformUtil.AXIS_Z_ITEM_DROP });
                continue;
            }

            item.RemoveDropPosition();
            DropService.Arrive(item);
        }
    }

    private static float Towards(float distance) => MathF.Abs(distance) < DROP_IGNORE_DUR ? 0 : MathF.Sign(distance);
}
