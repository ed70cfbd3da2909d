namespace Kestal.Boot;

/// <summary>
/// Where code patches from an update would be installed. The game runs no downloaded code, so a patch bundle that an
/// update brings is reported and left alone.
/// </summary>
public sealed class ZentiFixMgr
{
    public const string PatchBundle = "hotfix";

    public static ZentiFixMgr Instance => field ??= new ZentiFixMgr();

    public void LoadFixPatch()
    {
        if (Zenti.Instance.bundleManager.HasBundle(PatchBundle))
            KLog.W("[Fix] the update brings code patches in '{0}'; they are not run", PatchBundle);
    }
}
