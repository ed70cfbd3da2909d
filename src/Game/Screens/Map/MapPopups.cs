namespace Kestal.Screens;

/// <summary>Opens the town map.</summary>
public static class MapPopups
{
    extension(PopupUtils)
    {
        /// <summary>The map of the town; the profile book's map button opens it.</summary>
        public static BasePopup? StoryMap() => PopupUtils.Open<UIMap>(UIMap.PopupName);
    }
}
