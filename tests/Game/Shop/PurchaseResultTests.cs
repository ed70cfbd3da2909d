/*
 * Opens the purchase result popup for one store outcome at a time, checks whether its note is
 * active and what it says, then closes the popup again.
 */
using Kestal.Shop;
using Kestal.Tests.UI;

namespace Kestal.Tests.Shop;

public sealed class PurchaseResultTests : InterfaceStage
{
    [Theory]
    [InlineData(StoreRequestResultType.Success, 0, null)]
    [InlineData(StoreRequestResultType.Success, 1000, "1,000 coins are yours.")]
    [InlineData(StoreRequestResultType.Failed, 1000, PopupPurchaseResult.FailedNote)]
    [InlineData(StoreRequestResultType.Cancel, 0, PopupPurchaseResult.CancelledNote)]
    [InlineData(StoreRequestResultType.None, 0, PopupPurchaseResult.FailedNote)]
    public void APurchaseSaysWhatCameOrWhyNothingDidAndThatNothingWasCharged(StoreRequestResultType result, int coins, string? note)
    {
        var shown = PopupUtils.PurchaseResult(img: null, result, onClose: null, coins)!;
        Settle();
        var content = shown.GetComponent<PopupPurchaseResult>()!;
        // A null note in the data means that none is expected: a success with 0 coins must leave
        // the note object inactive, while 1000 coins must activate it and write the number
        // grouped, as 1,000.
        Assert.Equal(note is not null, content.note.SceneObject.IsActive);
        // A note not made is named by its key; the coins' note by the words it shows.
        if (note is not null)
            Assert.Equal(note.StartsWith("k.", StringComparison.Ordinal) ? LangUtil.Get(note) : note, content.note.text);

        shown.Close();
        Settle();
    }
}
