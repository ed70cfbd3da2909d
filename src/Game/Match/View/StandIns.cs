/*
 * Gives the match rules the types through which they reach the board: a service that makes and
 * releases views, the layers and the origin, and the operations on slots and pieces. The members
 * of ViewService throw as soon as they are used, even the Layers property when it is merely read.
 * The abstract types hold signatures, so a derived class must exist before any rule can be given
 * an instance. Several ItemView operations return nothing and take callbacks, which leaves the
 * callback as the way to tell the caller about an outcome.
 */
using System.Collections;

namespace Kestal.Match;

// The declarations that the rules call on the board's views. Nothing here draws anything, and a level cannot run on them.

public sealed class ViewService : BaseService
{
    public ZentiMatchLayers Layers => throw new NotSupportedException();
    public Vector3 GetPos(Int2 index) => throw new NotSupportedException();
    public Vector3 ToWorld(Vector3 localPoint) => throw new NotSupportedException();
    /// <summary>
    /// The result may be null, so a caller has to allow for a slot without a view; CreateItem
    /// promises a view for each piece.
    /// </summary>
    public BaseView? CreateSlot(SlotEntity entity, CellType type, LevelMode mode) => throw new NotSupportedException();
    public ItemView CreateItem(ItemEntity entity, ItemType type, int subType) => throw new NotSupportedException();
    public void CreateWall(Int2 slotPos, Dir dir, Vector3 pos) => throw new NotSupportedException();
    public void Release(BaseView view) => throw new NotSupportedException();
    public void Clear() => throw new NotSupportedException();
}

public abstract class MatchLayer
{
    public abstract float WorldZ { get; }
}

public abstract class ZentiMatchLayers
{
    public abstract MatchLayer floatRoot { get; }
}

public abstract class ZentiMatchView : Component
{
    public abstract Transform matchOrigin { get; }
    public abstract InputController inputController { get; }
    public abstract void Init(ZentiMatch match);
    /// <summary>
    /// Returns an enumerator, as HideGrid does, so calling it is not enough: the caller has to step
    /// through it or start it as a routine for its work to happen.
    /// </summary>
    public abstract IEnumerator InitGrid();
    public abstract IEnumerator HideGrid();
    public abstract Int2 GetPositionOfInput();
    public abstract void DestroyBorder();
    public abstract void OnMagicToolOnOrOff(bool isOn);
}

public static class TransformUtil
{
    public const float AXIS_Z_ITEM_DROP = -0.05f;
}

public sealed class SlotController(Contexts contexts, BaseView view) : BaseController(contexts)
{
    public void Select(bool isSelected) => throw new NotSupportedException();
    public void HighLight() => throw new NotSupportedException();
    public void OnExitTrigger() => throw new NotSupportedException();
    public void OnThroughGameway() => throw new NotSupportedException();
    public void OnItemGened() => throw new NotSupportedException();
    /// <summary>
    /// Forwards to the view given to the constructor, unlike the methods above, which throw.
    /// </summary>
    public void Hide() => view.Hide();
}

public abstract class ItemView : BaseView
{
    /// <summary>
    /// Stored state rather than an abstract member: it starts false and keeps whatever was last
    /// set.
    /// </summary>
    public bool isDropedSide { get; set; }
    public abstract void SetAxisZ(float z);
    public abstract void PlayBorn(bool isBornAni);
    public abstract void OnHpChanged();
    public abstract void ApplyForce(Vector3 forceDir, float power, int bounceCnt);
    public abstract void PlayOut(Action releaseCB, Action destroyCB);
    public abstract void PlayOnDyeingDead(Action releaseCB, Action destroyCB);
    public abstract void PlaySwapTo(InputEntity group, SlotEntity slot, Action<bool> cb);
    public abstract void PlaySwapCancel(Int2 to, Action cb);
    public abstract void PlaySimpleMoveTo(SlotEntity slot, float secs, bool isMaster, Action endCB);
    public abstract void PlayOnDropEnd(float speed);
    public abstract void PlayShuffleTo(Int2 slotPos, Action cb);
    public abstract void PlayTipMove(Dir dir, Action cb);
    public abstract void OnTipRemove();
    public abstract void Shake();
    /// <summary>
    /// The callback may be null here and in PlayOnPropUsingWithProp, so an implementation must
    /// check it before calling.
    /// </summary>
    public abstract void PlayOnPropUsing(Action? cb);
    public abstract void PlayOnPropUsingWithProp(bool isMaster, BombType with, Action? cb);
    public abstract void PlayOnDyeing();
    public abstract void PlayOnDyeCancel();
    public abstract void ScaleOnPropMaking(Action cb);
    public abstract void MoveToPropPos(Vector3 pos, Action cb);
}
