namespace Kestal.Tutorial;

/// <summary>Where screens and levels will report to the tutorials. The game has no lessons yet, so it starts none.</summary>
public sealed class TutorialMgr : Component
{
    /// <summary>A message has come in. No lesson listens yet.</summary>
    public event Action<TutoMsgType, TutoMsgData?>? Received;

    public static TutorialMgr Instance => Zenti.Instance.tutoMgr;

    public void OnMsg(TutoMsgType type, TutoMsgData? data = null) => Received?.Invoke(type, data);
}
