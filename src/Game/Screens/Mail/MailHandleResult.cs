namespace Kestal.Screens;

/// <summary>How the server answered a report that a mail was handled; a failed exchange is <see cref="Unanswered"/>.</summary>
public enum MailHandleResult
{
    Unanswered,
    Success,
    Handled,
    Failed,
}
