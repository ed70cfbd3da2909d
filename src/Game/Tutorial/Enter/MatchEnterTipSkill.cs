/*
 * Runs a one-dialog lesson as a chain of message handlers. The pre-enter message starts it and
 * blocks taps, the entered message lifts the sign and explains it, and a tap on the shade ends it.
 * The handler awaiting the next message sits in nextStep; while that is null, messages are
 * ignored.
 */
namespace Kestal.Tutorial;

/// <summary>Points at the goals' sign on the popup of level 6. It stands in no list, so no player meets it.</summary>
public sealed class MatchEnterTipSkill : TutorialCaseUI
{
    public const int TipLevel = 6;
    public static readonly Vector3 SignNudge = new(10, -30, 0);

    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;
    [NonSerialized] public SceneObject? diaopai;

    public override void Init(int index)
    {
        caseType = CaseType.MatchEnter;
        caseName = nameof(MatchEnterTipSkill);
        base.Init(index);
    }

    /// <summary>
    /// Level 6 still qualifies; at 7 the lesson lapses.
    /// </summary>
    public override bool IsValid() => UserDataReader.Info.levelInfo.level <= TipLevel;

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpPreEnter || data?.level != TipLevel)
            return false;

        OnTutoStart();
        nextStep = Step_1;
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpEntered)
            return;

        // Cleared first, so a repeated message cannot lift the sign again while the guide's steps
        // play.
        nextStep = null;
        diaopai = Find(TutorialPaths.EnterGameSign);
        var (pos, size) = (PosOf(diaopai) + SignNudge, SizeOf(diaopai));
        FloatUp(diaopai);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(pos, (int)Dir.Left, size, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Alfred, "k.tuto_match_0_1", done)),
            ],
            () =>
            {
                // The hole is empty, so even a tap on the lifted sign reaches the shade, which
                // Step_2 waits for.
                ShowHoleThrough();
                nextStep = Step_2;
            });
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        // A sign already destroyed has no order to restore.
        if (diaopai.IfAlive() is { } sign)
            FloatDown(sign);
        Guide.Hide();
        OnCompleted();
        OnTutoEnd();
    }
}
