namespace Kestal.Match;

/// <summary>A hard level has a look of its own.</summary>
public enum LevelMode { None, Normal, Hard }

/// <summary>Which of a level's layouts is played.</summary>
public enum LevelGrade { Normal, Easy }

/// <summary>The boosters that can be taken into a level.</summary>
public enum MatchBringType { None, Bomb_Hor, Color, DoubleSquare, Bomb, BonusStep }

/// <summary>The layers of a cell, from the bottom.</summary>
public enum LayerType { Ground = 1, Item, Cover }

/// <summary>Cells of one sign start with the same colour, and different signs with different colours.</summary>
public enum CellSign { None, A, B, C, D, E, F }

/// <summary>Kept for the level editor; pieces always fall down.</summary>
public enum CellGravity { Up, Right, Down, Left }
