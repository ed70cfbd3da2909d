using Kestal.Dress;

namespace Kestal.UI;

/// <summary>The figure of the player's own character.</summary>
public sealed class RigMe : RigUI
{
    /// <summary>Puts on the dress that the player wears.</summary>
    public void RefreshCloth() => ChangeAtlas(NpcRigDataManager.Instance.GetWornAtlas());
}
