using Kestal.Shop;
using Kestal.Tests.UI;

namespace Kestal.Tests.Shop;

public sealed class PurchaseResultTests : InterfaceStage
{
    [Theory]
    [InlineData(StoreRequestResultType.Success, null)]
    [InlineData(StoreRequestResultType.Failed, PopupPurchaseResult.FailedNote)]
    [InlineData(StoreRequestResultType.Cancel, PopupPurchaseResult.CancelledNote)]
    [InlineData(StoreRequestResultType.None, PopupPurchaseResult.FailedNote)]
    public void APurchaseNotMadeSaysWhyAndThatNothingWasCharged(StoreRequestResultType result, string? note)
    {
        var shown = PopupUtils.PurchaseResult(img: null, result, onClose: null)!;
        Settle();
        var content = shown.GetComponent<PopupPurchaseResult>()!;
        Assert.Equal(note is not null, content.note.SceneObject.IsActive);
        if (note is not null)
            Assert.Equal(note, content.note.LangKey);

        shown.Close();
        Settle();
    }
}
