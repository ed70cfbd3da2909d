namespace Kestal.Tutorial;

/// <summary>Where screens and levels will report to the tutorials. The game has no lessons yet, so it starts none.</summary>
public sealed class TutorialMgr : Component
{
    public static TutorialMgr Instance => Zenti.Instance.tutoMgr;
}
