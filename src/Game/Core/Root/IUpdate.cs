namespace Kestal.Core;

/// <summary>Something that receives the frame time, in seconds, from the root's update list.</summary>
public interface IUpdate
{
    void DoUpdate(float deltaTime);
}
