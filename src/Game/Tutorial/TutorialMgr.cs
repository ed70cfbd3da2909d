namespace Kestal.Tutorial;

/// <summary>Where screens and levels will report to the tutorials. The game has no lessons yet, so it starts none.</summary>
public sealed class TutorialMgr : Component
{
    /// <summary>A message has come in. No lesson listens yet.</summary>
    public event Action<TutoMsgType, TutoMsgData?>? Received;

    public static TutorialMgr Instance => Zenti.Instance.tutoMgr;

    /// <summary>Uploads wait for the opening lessons. Without lessons there is nothing to wait for.</summary>
    public bool IsForceUITaskOver => true;

    /// <summary>Takes up the loaded record, and unlocks what its player has passed without a lesson.</summary>
    public void Init()
    {
        if (UserDataReader.Info.tutorialInfo.CheckUnlockBug())
            UserDataService.Save();
    }

    public void Reload() => Init();

    /// <summary>Whether the lesson with this id is being given. None is, until lessons exist.</summary>
    public bool IsCaseOn(int caseId) => false;

    public void OnMsg(TutoMsgType type, TutoMsgData? data = null) => Received?.Invoke(type, data);
}
