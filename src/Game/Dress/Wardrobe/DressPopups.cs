namespace Kestal.Dress;

/// <summary>The openers of the wardrobe's popups.</summary>
public static class DressPopups
{
    extension(PopupUtils)
    {
        /// <summary>Loaded, not shown: the wardrobe shows it.</summary>
        public static BasePopup? ComposeResult(int dressConfigId) =>
            PopupUtils.Load<PopupComposeResult>(PopupComposeResult.TemplateName, result => result.Init(dressConfigId));

        public static BasePopup? NotWear() => PopupUtils.Open<PopupNotWear>(nameof(PopupNotWear));
    }
}
