using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>The openers of the activities' popups.</summary>
public static class ActivityPopups
{
    extension(PopupUtils)
    {
        /// <param name="goods">What the purchase was of, in words that fit into a sentence.</param>
        /// <param name="onClose">Run as the result starts to leave; none for nothing.</param>
        public static BasePopup? ActPurchaseResult(Sprite? picture, StoreRequestResultType result, string goods, Action? onClose) =>
            PopupUtils.Open<PopupActivityPurchaseResult>(nameof(PopupActivityPurchaseResult), popup =>
            {
                popup.Init(picture, result, goods);
                if (onClose is not null)
                    popup.CloseListener += onClose;
            });

        /// <summary>
        /// Loads an activity's popup, gives it the activity and the home queue's resolver, if any, and shows it. Where the
        /// player has opened that popup already, as the home page came in, the queue takes its turn on that one: a second
        /// would play the same set's guest and awards beneath the first and keep the input blocked once the first had gone.
        /// </summary>
        public static BasePopup? ActivityPopup<T>(string name, Activity activity, Resolver? resolver)
            where T : ActivityPopup
        {
            if (Popups.Instance.stack.FirstOrDefault(shown => !shown.IsClosing && shown.GetComponent<T>() is not null) is not { } open)
                return PopupUtils.Open<T>(name, popup => popup.Init(activity, resolver));

            if (resolver is not null && !open.SceneObject.RequireComponent<T>().TakeTurn(resolver))
                resolver.Resolve(true);
            return open;
        }
    }
}
