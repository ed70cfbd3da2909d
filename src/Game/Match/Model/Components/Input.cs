namespace Kestal.Match;

/// <summary>The scaled length of this frame in seconds.</summary>
[Input, Unique] public sealed partial class DeltaTime(float val);

/// <summary>Clicks and swaps made in this frame are dropped.</summary>
[Input, Unique] public sealed class DisableInput;

/// <summary>A press that ended without a drag.</summary>
[Input] public sealed partial class InputClick(Int2 pos);

/// <summary>A drag to a neighbouring position, which may be diagonal or off the board.</summary>
[Input] public sealed partial class InputSwap(Int2 from, Int2 to);

/// <summary>A click where the board has no cell.</summary>
[Input] public sealed partial class InvalidClick(int x, int y);

/// <summary>A click on a cell.</summary>
[Input] public sealed partial class PlayerClick(TouchType type, SlotEntity entity);

/// <summary>A second click on the selected cell, which sets off its special piece.</summary>
[Input] public sealed partial class PlayerDoubleClick(SlotEntity entity);

/// <summary>A swap to be played. A forced one stands even if it makes no match, and costs no move.</summary>
[Input] public sealed partial class PlayerSwap(SlotEntity first, SlotEntity second, bool isForce);

/// <summary>A click or drag that makes no swap.</summary>
[Input] public sealed partial class PlayerSwapInvalid(SlotEntity? first, SlotEntity? second);

/// <summary>Both pieces of the swap have arrived.</summary>
[Input] public sealed class SwapFinish;

/// <summary>Whether a finished swap stands or goes back.</summary>
[Input] public sealed partial class SwapResult(SwapResultType type);

/// <summary>A request to take the move hint away.</summary>
[Input] public sealed partial class CancelMatchTip(string reason);
