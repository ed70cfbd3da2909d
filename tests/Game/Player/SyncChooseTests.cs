/*
 * Types into the popup that replaces this computer's save and checks that its confirm button
 * works, and looks enabled, only for the exact word.
 */
using Kestal.Tests.UI;

namespace Kestal.Tests.Player;

public sealed class SyncChooseTests : InterfaceStage
{
    [Fact]
    public void ReplacingThisComputersSaveLooksAndActsDisabledUntilItsWordIsTyped()
    {
        var popup = PopupUtils.SyncChoose(new UserInfoGlance(10, 2, 3), new SyncProblemResolver(UserInfoManager.Instance, "1", "", ""))!;
        Settle();
        var choice = popup.SceneObject.RequireComponent<PopupSyncChoose>();
        choice.OnTakeServer();
        var word = LangUtil.Get("k.ui_PopupSyncChoose_TypeBox_Key").ToLowerInvariant();
        var look = choice.btnTypeOk.SceneObject.GetComponent<Graphic>()!;

        // Nothing, one letter short and one letter too many must all keep the button disabled;
        // lower case is accepted.
        foreach (var (typed, isReady) in new[] { ("", false), (word[..^1], false), (word, true), (word + "s", false) })
        {
            choice.OnInputValueChanged(typed);
            // The typed text stands on both sides so that a failure names it.
            Assert.Equal((typed, isReady, isReady), (typed, choice.btnTypeOk.Interactable, look.Material is null));
        }

        Popups.Instance.CloseAll();
        Settle();
    }
}
