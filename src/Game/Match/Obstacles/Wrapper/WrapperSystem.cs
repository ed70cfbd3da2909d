/*
 * Reacts to pieces that gain a death mark and passes each to WrapperService as a count of one,
 * while any wrapper is still sealed.
 */
namespace Kestal.Match;

/// <summary>Offers every piece that dies to the wrappers.</summary>
public sealed class WrapperSystem(Contexts contexts) : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(ItemMatcher.DeadMark))
{
    private readonly WrapperService _wrapperService = contexts.Services.wrapperService;

    protected override bool Filter(ItemEntity entity) =>
        _wrapperService.HasAnyValidWrapper && entity is { hasDeadMark: true, hasItem: true, isDying: false };

    protected override void Execute(List<ItemEntity> entities)
    {
        foreach (var piece in entities)
        {
            // The icon starts from the inner view where there is one, otherwise from the piece's
            // own transform.
            var view = piece.Controller.View;
            var picture = view.innerView?.Transform ?? view.Transform;
            _wrapperService.TryCollectItem(piece.Kind, piece.item.subType, 1, picture.Position);
        }
    }
}
