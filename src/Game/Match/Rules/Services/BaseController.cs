namespace Kestal.Match;

/// <summary>Base of the logic attached to a cell, a piece or a game entity.</summary>
public abstract class BaseController;
