using Kestal.Core;
using Kestal.Match;
using Kestal.Tutorial;

namespace Kestal.Tools;

/// <summary>How a player follows a level's lesson: by pointer, doing what each step asks, until it lets go of the board.</summary>
public static class LessonSteps
{
    /// <summary>Long enough for a level-start popup's lesson to have begun, once the popup is up.</summary>
    private const float EntryLessonSeconds = 0.5f;

    private static TutorialCaseGameLevel? Lesson => TutorialMgr.Instance.curCaseOn.IfAlive() as TutorialCaseGameLevel;

    /// <summary>Whether a lesson's guide has opened its way and waits for the player to take it.</summary>
    internal static bool IsWaitingForThePlayer => TutorialMgr.Instance.Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    extension(GameDriver game)
    {
        public void FollowTheLesson()
        {
            while (Lesson is not null)
            {
                game.RunUntil(() => Lesson is not { } now || IsWaitingForThePlayer || IsHiding(now));
                if (Lesson is not { curStepIdx: >= 0 and var index } lesson)
                    return;

                var step = lesson.steps[index];
                if (!step.isHideStep)
                    game.Do(step);
                game.RunUntil(() => Lesson?.curStepIdx != index);
            }
        }

        /// <summary>Taps the booster that the level-start popup's lesson unlocks and points at, when one is on.</summary>
        public void FollowTheEntryLesson()
        {
            game.RunFor(EntryLessonSeconds);
            if (TutorialMgr.Instance.curCaseOn.IfAlive() is not EnterGameUnlock lesson)
                return;

            game.RunUntil(() => IsWaitingForThePlayer);
            game.Pointer.Click(World.Current.Find(lesson.TogglePath)!.Transform.ScreenCenter());
            game.RunUntil(() => TutorialMgr.Instance.curCaseOn.IfAlive() != lesson);
        }

        private void Do(GameLevelStep step)
        {
            var pointer = game.Pointer;
            if (step.magicTool != MagicToolType.None)
                pointer.Click(World.Current.Find(TutorialPaths.Tool(step.magicTool))!.Transform.ScreenCenter());
            else if (step is { isMoveTip: true, IsClick: true })
                pointer.Click(ScreenPointOf(step.cells.Length > 0 ? step.cells[0] : step.from));
            else if (step.isMoveTip)
                pointer.Drag(ScreenPointOf(step.from), ScreenPointOf(step.to), frames: 4);
            else
                pointer.Click(new Vector2(Display.Size.X / 2, 8));
        }
    }

    private static bool IsHiding(TutorialCaseGameLevel lesson) => lesson.curStepIdx >= 0 && lesson.steps[lesson.curStepIdx].isHideStep;

    private static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(ZentiMatch.Instance.Contexts.Slots[cell]!.position.pos).XY();
}
