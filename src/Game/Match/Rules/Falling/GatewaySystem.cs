namespace Kestal.Match;

/// <summary>Sinks a piece into a gateway's entry, and lets it drop out of the top of the exit.</summary>
public sealed class GatewaySystem(Contexts contexts) : IExecuteSystem
{
    private const float HalfACell = 0.5f;

    private readonly ViewService _views = contexts.Services.viewService;

    private readonly Group<ItemEntity> _passing =
        contexts.item.GetGroup(ItemMatcher.GatewayData.AllOf(ItemMatcher.SlotRefReserved));

    public void Execute()
    {
        foreach (var item in _passing)
            Advance(item, item.gatewayData);
    }

    private void Advance(ItemEntity item, GatewayData passage)
    {
        var step = DropService.Accelerate(item, contexts.DeltaTime).After * contexts.DeltaTime;
        var pos = item.position.pos - (Vector3.UnitY * step);
        var exit = _views.GetPos(passage.pointOut);
        if (passage.state != GatewayState.Out)
        {
            var hasSunk = _views.GetPos(passage.pointIn).Y - pos.Y >= HalfACell;
            passage.state = hasSunk ? GatewayState.Out : GatewayState.In;
            pos = hasSunk ? exit + (Vector3.UnitY * HalfACell) : pos;
        }

        item.Controller.PlaceAt(pos);

        // The passage ends as soon as another step would not bring the piece nearer.
        if (passage.state == GatewayState.Out && pos.Y - exit.Y <= step / 2)
        {
            item.RemoveGatewayData();
            DropService.Arrive(item);
        }
    }
}
