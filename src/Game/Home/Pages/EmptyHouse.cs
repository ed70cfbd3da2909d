namespace Kestal.Home;

/// <summary>The current house while none is open.</summary>
public sealed class EmptyHouse : BaseBookScene;
