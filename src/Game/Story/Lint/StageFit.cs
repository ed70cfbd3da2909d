namespace Kestal.Story;

/// <summary>
/// Whether the figures of one side of the stage stand whole inside the screen at each end of the shapes the game is played
/// in: a 4:3 screen keeps the design width and shows the least room beside the dialog, a 21:9 one spreads the slots.
/// </summary>
public static class StageFit
{
    /// <summary>How far a figure at full size reaches from its feet towards the edge: the half-width of a hooped skirt.</summary>
    public const float FigureReach = 128;

    /// <summary>The same for the player's own figure, whose widest gowns reach farther.</summary>
    public const float AvatarReach = 140;

    /// <summary>The screens at the two ends of the shapes the game is played in.</summary>
    public static readonly (int Width, int Height)[] Screens = [(800, 600), (2560, 1080)];

    /// <summary>The first screen at which a side holding these figures cuts one at its edge; null when all stand whole.</summary>
    /// <remarks>The speaker stands innermost, so every slot beyond the first holds a figure at a listener's size.</remarks>
    public static (int Width, int Height)? CutOn(IReadOnlyCollection<NPCType> side)
    {
        if (side.Count is 0 or > StageSlots.PerSide)
            return null;

        var reach = side.Max(npc => npc == NPCType.Me ? AvatarReach : FigureReach);
        foreach (var screen in Screens)
        {
            var width = new ScreenFit((float)screen.Width / screen.Height).CanvasSize.X;
            var distances = StageSlots.Default.Distances(width);
            for (var index = 0; index < side.Count; index++)
            {
                var scale = index == 0 ? UIRoleView.SpeakerScale : UIRoleView.ListenerScale;
                if (StageSlots.Distance(distances, index, side.Count) + (reach * scale) > width / 2)
                    return screen;
            }
        }

        return null;
    }
}
