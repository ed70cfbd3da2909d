/*
 * Asks for consent and keeps the answer in the host's preferences as 1 or 0. Init has to hand over
 * the callback before the player confirms, because OnConfirmClicked stores the answer and then
 * closes with that callback. The two link buttons only call the SDK and change nothing here.
 */
using Kestal.Sdk;

namespace Kestal.Boot;

/// <summary>Asks a new player to accept the terms of service and the privacy policy, with a link to each.</summary>
public sealed class PopupTerms : PopupElement
{
    private const string ConfirmedKey = "TermsConfirmed";
    private const float UnderlineHeight = 1.5f;

    public Text text1 = null!;
    public Text text2 = null!;
    public Image line1 = null!;
    public Image line2 = null!;

    private Action? _onClose;

    public static bool IsConfirmed
    {
        get => World.Current.Host.Preferences.GetInt(ConfirmedKey) != 0;
        set => World.Current.Host.Preferences.Set(ConfirmedKey, value ? 1 : 0);
    }

    public void Init(Action onClose) => _onClose = onClose;

    /// <summary>
    /// Both widths are measured on entering, so each underline is as long as its text at that
    /// moment.
    /// </summary>
    public override void OnEnter()
    {
        line1.Box.Size = new Vector2(text1.PreferredWidth, UnderlineHeight);
        line2.Box.Size = new Vector2(text2.PreferredWidth, UnderlineHeight);
    }

    public void OnTosBtnClicked() => SDKManager.Instance.UserAgree();

    public void OnPPBtnCLicked() => SDKManager.Instance.PrivacyPolicy();

    public void OnConfirmClicked()
    {
        IsConfirmed = true;
        CloseWith(_onClose);
    }
}
