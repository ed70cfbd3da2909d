namespace Kestal.Match;

/// <summary>A pillar box with a letter peeping out of its slot.</summary>
public sealed class MailBoxView : ItemView
{
    /// <summary>Runs at the moment when the letter leaves the slot.</summary>
    public Action? OnCollectUpCB { get; set; }

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        rigController?.SetEventAware("up", () => OnCollectUpCB?.Invoke());
    }

    public override void PlayBorn(bool isBornAni)
    {
        StandInRow();
        rigController?.Play(PieceClips.Born);
    }

    public void OnSendMail(Action endCB)
    {
        rigController?.Play("up", endCB);
        SoundManager.Instance.PlayEffect("Match/n28_Mailbox_bornmail");
    }

    public void PlayClose() => rigController?.Play("state_1_2");
}
