namespace Kestal.Boot;

/// <summary>Tells a banned player so, and how to reach support. It has no way out.</summary>
public sealed class PopupForbidden : PopupElement
{
    public Text contact = null!;

    public override void OnEnter() => contact.Content = Env.Settings.SupportEmail;
}
