namespace Kestal.Tests.Scenarios;

/// <summary>How scenarios reach the story book from home, as a player does.</summary>
public static class BookSteps
{
    private const string TaskBook = "Widget/Daily/Main/Button";

    /// <summary>Game time within which home has opened the book by itself, when it does.</summary>
    private const float BookOpensWithin = 4;

    extension(Session session)
    {
        /// <summary>During the first section home opens the book by itself after a story; otherwise the task book opens it.</summary>
        public void OpenBook()
        {
            session.Game.RunFor(BookOpensWithin);
            if (!Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey))
                session.Game.Click(TaskBook);
            session.Game.RunUntil(() => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
            session.Game.RunFor(1);
        }
    }
}
