/*
 * Forwards calls about one cell to the SlotView it was made with, and keeps no state of its own.
 * Bind must come first, because it links the view to the entity that most of the view's reactions
 * read.
 */
namespace Kestal.Match;

/// <summary>Passes what happens in a cell on to its view.</summary>
public sealed class SlotController(Contexts contexts, SlotView view) : BaseController(contexts)
{
    public SlotView CellView => view;

    public override void Bind(Entity e) => view.Link(e, _contexts);

    public override void Update(float deltaTime) => view.DoUpdate(deltaTime);

    /// <summary>
    /// Only the view is released; unlike in EffectController, the entity stays.
    /// </summary>
    public override void Destroy() => view.Suicide();

    public void Select(bool isSelected) => view.Select(isSelected);

    public void HighLight() => view.HighLight();

    public void OnTargetedBySquare() => view.OnTargetedBySquare();

    public void OnUnTargetedBySquare() => view.OnUnTargetedBySquare();

    public void OnThroughGameway() => view.OnItemThrough();

    public void OnExitTrigger() => view.OnExitTrigger();

    public void OnItemGened() => view.OnItemGened();

    public void Hide() => view.Hide();
}
