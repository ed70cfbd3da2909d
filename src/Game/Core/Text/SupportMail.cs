using System.Text.RegularExpressions;
using Kestal.Update;

namespace Kestal.Core;

/// <summary>Builds and opens the link that starts a mail to the game's support.</summary>
public static partial class SupportMail
{
    /// <summary>A "mailto:" link, or null when the address, which comes from the server, is not one plain mail address.</summary>
    public static string? Link(string address, string subject, string body) => PlainAddress().IsMatch(address)
        ? KString.Format("mailto:{0}?subject={1}&body={2}", address, Uri.EscapeDataString(subject), Uri.EscapeDataString(body))
        : null;

    extension(Utils)
    {
        /// <summary>
        /// The link to the support address of the rating settings. The subject is <paramref name="title"/> filled with the
        /// application version and the device id, the body <paramref name="content"/> filled with the version and update
        /// number, the user id and the device model. Null when the address is not one plain mail address.
        /// </summary>
        public static string? GetEmailTemplate(string title, string content)
        {
            var player = UserInfoManager.Instance.Info;
            var version = KString.Format("{0}.{1}", GameConfig.Version, UpdateManager.Instance.VersionNum);
            return Link(
                EvaluateManager.Instance.EvaluateData.CustomerServiceEmail,
                KString.Format(title, GameConfig.Version, player.devId),
                KString.Format(content, version, player.userId, World.Current.Host.Device.Model));
        }

        /// <summary>Hands a "mailto:" link to the system's mail program, and refuses every other.</summary>
        public static void OpenEmail(string? emailUrl)
        {
            if (Uri.TryCreate(emailUrl, UriKind.Absolute, out var link) && link.Scheme == Uri.UriSchemeMailto)
                World.Current.Host.Open(link);
            else
                KLog.W("[Utils] [OpenEmail] refused a link that is not a mail address");
        }
    }

    [GeneratedRegex(@"\A[A-Za-z0-9][A-Za-z0-9._+-]*@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+\z")]
    private static partial Regex PlainAddress();
}
