namespace Kestal.DevTools;

/// <summary>Logs the text of "Dev/sign_test.txt" in the data folder and the signature that a request with it as body carries.</summary>
/// <remarks>The signing prefix is a setting and is never logged.</remarks>
public sealed class Test : Component
{
    public const string SignTestFile = "Dev/sign_test.txt";

    public string Test1()
    {
        var path = Path.Combine(World.Current.Host.DataFolder, SignTestFile);
        var text = "";
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException fault)
        {
            KLog.W("cannot read {0}: {1}", path, fault.Message);
        }

        KLog.D("{0}", text);
        var sign = SecurityUtil.MD5String(GameConfig.ServerSign + text);
        KLog.D("{0}", sign);
        return sign;
    }
}
