namespace Kestal.UI;

/// <summary>The base of the records that a <see cref="DataOwner{T}"/> fills for a view.</summary>
public class BaseData;
