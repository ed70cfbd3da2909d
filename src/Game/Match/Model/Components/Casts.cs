namespace Kestal.Match;

/// <summary>The blast of a special piece, with the kind and sub type of the piece it was swapped with.</summary>
[Game] public sealed partial class SpeedProp(BombType master, ItemType addition, int subType);

/// <summary>The ids of the pieces that made the cast; -1 for none.</summary>
[Game] public sealed partial class UsePropInfo(int masterId, int slaverId);

/// <summary>A colour ball's cast, with the piece it was swapped with.</summary>
[Game] public sealed partial class ColorBall(ItemType item, int subType);

/// <summary>The cast of two colour balls, which freezes and clears the board.</summary>
[Game] public sealed class TwoColorBall;

/// <summary>A butterfly in flight, with the special piece and the carpet it carries.</summary>
[Game] public sealed partial class ButterFly(BombType with, bool hasCarpet);

/// <summary>The four-way blast of a full bottle.</summary>
[Game] public sealed partial class ColorBottleEmitter(Int2 pos, int color, ItemEntity colorBottle);

/// <summary>The board-clearing blast of a full palette.</summary>
[Game] public sealed class PaletteEmitter;

/// <summary>A line drawn across the board.</summary>
[Game] public sealed partial class Effect(EffectType type, EffectData data);

/// <summary>A one-shot marker: a coloured piece was matched here, so its neighbours may react.</summary>
[Game]
public sealed partial class MatchEliminated(
    Int2 pos, ColorType matchColor, ItemType type, int subType, EliminateAction action, int actionTag);
