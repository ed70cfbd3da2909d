namespace Kestal.Match;

/// <summary>A wall on the edge between two cells. Its picture stands upright.</summary>
public sealed class UIWall : Component
{
    /// <summary>Turns it to close the given side of a cell.</summary>
    public void Init(Dir dir) => Transform.LocalAngles = new Vector3(0, 0, dir is Dir.Up or Dir.Down ? 90 : 0);

    public void Hide() => Transform.SetAxisZ(BaseView.HiddenDepth);
}
