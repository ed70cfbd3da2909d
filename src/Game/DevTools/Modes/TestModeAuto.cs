/*
 * Turns a picked move into a request entity in the input context: a swap carries both cells, a
 * double click only the first, since its two are the same.
 */
namespace Kestal.DevTools;

/// <summary>Makes each picked move as if the player had.</summary>
public sealed class TestModeAuto(ZentiMatch match, AITester tester) : TestMode(match, tester)
{
    protected override AITestMachine.Mode Kind => AITestMachine.Mode.Auto;

    protected override void OnPickInput(AIInput move, SlotEntity from, SlotEntity to)
    {
        var request = Match.Contexts.input.CreateEntity();
        if (move.IsSwap)
            request.AddPlayerSwap(from, to, false);
        else
            request.AddPlayerDoubleClick(from);
    }
}
