using System.Globalization;

namespace Kestal.Player;

/// <summary>
/// Follows the saves of the record while they fail: it tells the player once, in the game's words, what keeps the progress
/// from the disk and since when, asks for another try now and then, and says so when a save gets through again.
/// </summary>
public sealed class SaveTrouble(string recordPath)
{
    /// <summary>How long a failed save waits for another, before it is tried again on its own.</summary>
    public const float RetrySeconds = 20;

    public const float NoticeSeconds = 8;

    private const float ResumedSeconds = 3;

    private bool _isTold;
    private float _untilRetry;

    /// <summary>What kept the last save from the disk; <see cref="WriteFault.None"/> once a save went through.</summary>
    public WriteFault Fault { get; private set; }

    /// <summary>When the first of the failing saves was made.</summary>
    public DateTime Since { get; private set; }

    /// <summary>What the player is told, or null while saves go through.</summary>
    public string? Notice => Fault switch
    {
        WriteFault.None => null,
        var fault => LangUtil.Format(NoticeKeyOf(fault), Since.ToString("HH:mm", CultureInfo.InvariantCulture), recordPath),
    };

    /// <summary>Why a gift of the mail waits, where its claim could not be saved first; null while saves go through.</summary>
    public string? ClaimNotice => Fault switch
    {
        WriteFault.None => null,
        WriteFault.DiskFull => LangUtil.Get("k.mail_claim_disk_full"),
        WriteFault.Denied => LangUtil.Format("k.mail_claim_denied", recordPath),
        _ => LangUtil.Format("k.mail_claim_blocked", recordPath),
    };

    /// <summary>Takes the outcome of a save.</summary>
    public void Note(WriteFault fault)
    {
        if (fault == WriteFault.None)
        {
            if (Fault != WriteFault.None && _isTold)
                Show(LangUtil.Get("k.save_resumed"), ResumedSeconds);
            Fault = WriteFault.None;
            return;
        }

        if (Fault == WriteFault.None)
            (Since, _isTold) = (TimeUtil.Now, false);
        Fault = fault;
        _untilRetry = RetrySeconds;
        TellOnce();
    }

    /// <summary>Counts down to the next try while saves fail, and tells the player if that could not be done yet.</summary>
    /// <returns>Whether the record is to be saved again now.</returns>
    public bool IsRetryDue(float deltaTime)
    {
        if (Fault == WriteFault.None)
            return false;

        TellOnce();
        _untilRetry -= deltaTime;
        return _untilRetry <= 0;
    }

    private static string NoticeKeyOf(WriteFault fault) => fault switch
    {
        WriteFault.DiskFull => "k.save_disk_full",
        WriteFault.Denied => "k.save_denied",
        _ => "k.save_blocked",
    };

    /// <summary>Before the interface is up, the notice waits for it.</summary>
    private void TellOnce()
    {
        if (_isTold || !UIManager.Instance.IsEnable || Notice is not { } notice)
            return;

        _isTold = true;
        Show(notice, NoticeSeconds);
    }

    private static void Show(string text, float seconds) => UIManager.Instance.ShowTip(text, seconds, TipBox.AtFoot);
}
