namespace Kestal.Screens;

/// <summary>The envelope in the home page's right column: its red point and shake say that an important mail waits.</summary>
public sealed class MailIcon : BaseUI
{
    private const string ShakeClip = "shake";

    public SceneObject RedPoint = null!;
    public ActionElement? act;

    public void Init()
    {
        RefreshRePoint();
        if (MailManager.Instance.hasImportantMail)
            act?.Play(ShakeClip);
    }

    public void RefreshRePoint() => RedPoint.SetActive(MailManager.Instance.hasImportantMail);

    public override void OnEnter() => RefreshRePoint();

    public void showMailDetail()
    {
        if (MailManager.Instance.GetFirstMail() is null)
        {
            MailManager.HideIcon();
            return;
        }

        PopupUtils.Load<PopUpUserMail>(nameof(PopUpUserMail), mail => mail.Init())?.Show();
    }
}
