using System.Globalization;
using Kestal.Analytics;
using Kestal.Net;
using Kestal.Sdk;
using Kestal.Shop;

namespace Kestal.Screens;

/// <summary>
/// The player's mails on the server: it fetches them, shows the mail icon while there are any, and reports each one handled
/// before it takes effect. An award mail's items are saved as an open claim first, so that a kill loses none of them.
/// </summary>
public sealed class MailManager : Singleton<MailManager>
{
    public const int MainIconId = 100;

    private const int IconPriority = 5;
    private const string IconTemplate = "MailIcon.prefab";
    private const string Success = "success";
    private const string Handled = "handled";
    private const string Failed = "failed";

    private readonly List<Mail> m_Mails = [];

    public bool hasImportantMail { get; private set; }

    public MailIcon? MainPageMailIcon { get; private set; }

    /// <summary>Counts the answered fetches, so that a caller can wait for the next.</summary>
    public int fetchCount { get; private set; }

    private static MailClaimInfo Claims => UserDataReader.Info.mailClaimInfo;

    public IReadOnlyList<Mail> GetMails() => m_Mails;

    public Mail? GetFirstMail() => m_Mails.FirstOrDefault();

    public static int GetIconPriority() => IconPriority;

    public void GetMailsFromSer()
    {
        if (!GameConfig.IsNetworkReachable)
            return;

        SettleOpenClaims();
        ZentiServer.GetMail(GetMailResponse);
    }

    /// <summary>Reports a mail handled; the answer is Unanswered for a failed exchange or an error code.</summary>
    public static void HandleMail(string mailId, Action<MailHandleResult> callBack)
    {
        if (!GameConfig.IsNetworkReachable || !long.TryParse(mailId, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            KLog.W("[HandleMail Fail] ");
            callBack(MailHandleResult.Unanswered);
            return;
        }

        ZentiServer.HandleMail(id, reply =>
        {
            if (!reply.IsSuccess)
            {
                KLog.W("[user] [HandleMailRespons] returned {0}", reply.ec);
                callBack(MailHandleResult.Unanswered);
                return;
            }

            callBack(reply.Data?.GetString("result") switch
            {
                Success => MailHandleResult.Success,
                Handled => MailHandleResult.Handled,
                Failed => MailHandleResult.Failed,
                _ => MailHandleResult.Unanswered,
            });
        });
    }

    /// <summary>
    /// Claims an award mail: its items are saved as an open claim before the report, given with the claim's close in one
    /// save on success, dropped on failure, and otherwise kept for the next fetch. A claim that cannot be saved is not
    /// reported at all, and the mail waits (<see cref="SaveTrouble.ClaimNotice"/> says why).
    /// </summary>
    public void ClaimAward(Mail mail, Action<bool> done)
    {
        Claims.Open(new MailClaim(mail.mail_id, WellFormedItems(mail)));
        if (UserDataService.Save() != WriteFault.None)
        {
            Claims.Close(mail.mail_id);
            done(false);
            return;
        }

        HandleMail(mail.mail_id, result =>
        {
            if (result == MailHandleResult.Success)
                GrantClaim(mail.mail_id);
            else if (result == MailHandleResult.Failed)
                DropClaim(mail.mail_id);
            if (result == MailHandleResult.Success)
                RemoveMailById(mail.mail_id);
            done(result == MailHandleResult.Success);
        });
    }

    public void RemoveMailById(string mailId)
    {
        var index = m_Mails.FindIndex(mail => mail.mail_id == mailId);
        if (index < 0)
            return;

        var wasImportant = m_Mails[index].Importanted;
        m_Mails.RemoveAt(index);
        if (wasImportant)
        {
            hasImportantMail = m_Mails.Exists(mail => mail.Importanted);
            MainPageMailIcon.IfAlive()?.Init();
        }

        if (m_Mails.Count == 0)
            HideIcon();
    }

    /// <summary>Moves a mail to the end, so that the next opening shows the next one.</summary>
    public void DelayHandleMail(Mail mail)
    {
        var index = m_Mails.FindIndex(known => known.mail_id == mail.mail_id);
        if (index < 0)
            return;

        var moved = m_Mails[index];
        m_Mails.RemoveAt(index);
        m_Mails.Add(moved);
    }

    /// <summary>Puts the icon up, unless an earlier fetch did.</summary>
    public void ShowIcon()
    {
        if (ContainerWidget.RightData.Contains(MainIconId))
            return;

        ContainerWidget.RightData.Register(MainIconId, IconPriority, () =>
        {
            var icon = AssetsUtil.GetUiNormal<MailIcon>(IconTemplate, parent: null);
            icon.Init();
            MainPageMailIcon = icon;
            return icon;
        });
    }

    public static void HideIcon() => ContainerWidget.RightData.UnRegister(MainIconId);

    /// <summary>The items of a mail whose ids are numbers; the others are logged and left out.</summary>
    public static List<PackageItem> WellFormedItems(Mail mail)
    {
        List<PackageItem> items = [];
        foreach (var prop in mail.MailProps)
        {
            if (prop.ItemId is { } id)
                items.Add(new PackageItem(id, prop.item_count));
            else
                KLog.E("{0} 邮箱数据格式不对 {1} in mail {2}", prop.item_id, prop.item_count, mail.mail_id);
        }

        return items;
    }

    private static void GrantClaim(string mailId)
    {
        if (Claims.Find(mailId) is not { } claim)
            return;

        var awards = claim.items.Select(item => AwardConf.CreateItem(item.id, item.cnt)).ToList();
        foreach (var award in awards)
            BiMgr.Report(new ItemFlowInfo(award.ItemId, award.Num, MainReason.Mail, mailId));
        Claims.Close(mailId);
        UserDataService.AddAward(awards);
        CashWidget.dataOwner.Refill();
    }

    private static void DropClaim(string mailId)
    {
        Claims.Close(mailId);
        UserDataService.Save();
    }

    /// <summary>Asks again about the claims that a kill or a failed exchange left open.</summary>
    private static void SettleOpenClaims()
    {
        foreach (var claim in Claims.Claims.ToList())
        {
            HandleMail(claim.mailId, result =>
            {
                if (result is MailHandleResult.Success or MailHandleResult.Handled)
                    GrantClaim(claim.mailId);
                else if (result == MailHandleResult.Failed)
                    DropClaim(claim.mailId);
            });
        }
    }

    private void GetMailResponse(ZentiServerResponse reply)
    {
        fetchCount++;
        KLog.D("[user] [GetMailsFromSer] {0}", reply.IsHttpSuccess ? "server" : "local");
        if (!reply.IsSuccess)
        {
            KLog.W("[user] [GetMailsFromSer] returned {0}", reply.ec);
            return;
        }

        if (reply.Data is not { } data)
            return;

        KLog.D("GetMail List {0}", data.Get("mails"));
        m_Mails.Clear();
        hasImportantMail = false;
        foreach (var json in data.GetItems("mails").Where(json => json.isDict))
        {
            if (Mail.Parse(json) is not { } mail)
            {
                KLog.W("[user] [GetMailsFromSer] a mail of an unknown kind: {0}", json.GetString("msg_type"));
                continue;
            }

            if (mail.msg_type == MailType.text || Claims.Find(mail.mail_id) is not null)
                continue;

            hasImportantMail |= mail.Importanted;
            m_Mails.Add(mail);
        }

        if (m_Mails.Count == 0)
            HideIcon();
        else
            ShowIcon();

        // An icon kept from before the fetch learns whether an important mail has come since.
        MainPageMailIcon.IfAlive()?.Init();
    }
}
