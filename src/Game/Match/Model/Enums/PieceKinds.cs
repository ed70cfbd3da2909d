namespace Kestal.Match;

/// <summary>The colour of a matching piece.</summary>
public enum ColorType { None, Red, Green, Yellow, LightBlue, Pink, Blue }

/// <summary>The kind of a special piece.</summary>
public enum BombType { None, Square, Horizontal, Vertical, Bomb, Color, Power }

/// <summary>What a piece can have inside.</summary>
public enum CarryType { None, Disc }

/// <summary>A palette of four or of five colours.</summary>
public enum PaletteType { None, C4, C5 }
