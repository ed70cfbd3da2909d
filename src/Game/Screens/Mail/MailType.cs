namespace Kestal.Screens;

/// <summary>The kinds of mail. Text mails never reach the list.</summary>
public enum MailType
{
    text,
    reward,
    compensate,
    survey,
}
