namespace Kestal.Match;

/// <summary>Names the paintings of a level.</summary>
public enum CellPainting { None, H1, H2, H3, H4, H5, H6, H7, H8, H9, H10, H11, H12, H13, H14, H15, H16, H17, H18, H19, H20 }

/// <summary>Names the jigsaws of a level.</summary>
public enum CellPuzzle { None, P1, P2, P3, P4, P5, P6, P7, P8, P9, P10 }

/// <summary>Names the wrappers of a level.</summary>
public enum CellWrapper { None, W1, W2, W3, W4, W5, W6, W7, W8, W9, W10 }
