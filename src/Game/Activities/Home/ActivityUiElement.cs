namespace Kestal.Activities;

/// <summary>Base of the badges and warnings that an activity lends to the screens of a level.</summary>
public class ActivityUiElement : BaseUI;
