namespace Kestal.Match;

/// <summary>A hole or a cell. A shaft behaves like a normal cell.</summary>
public enum CellType { None, Normal, Shaft }

/// <summary>Which part of the strip of exits a cell shows. In lower case these name the sprites.</summary>
public enum SlotExitType { None, Piano_1, Piano_3_Left, Piano_3_Mid, Piano_3_Right, Piano_4_Mid, Piano_4_Right }

/// <summary>The end of a gateway that a cell is.</summary>
public enum CellGateway { None, In, Out }

/// <summary>A special generator shows a hat, from which its pieces come.</summary>
public enum GenType { Normal, Special }

/// <summary>Marked for carpet, being carpeted, or done.</summary>
public enum CarpetItemState { None, Carpeting, Carpeted }
