namespace Kestal.Actions;

/// <summary>Something that steps an action manager.</summary>
public interface IActionManagerHolder
{
    void OnAttach(ZentiActionManager manager);

    void OnDetach(ZentiActionManager manager);
}
