namespace Kestal.I18n;

/// <summary>Fills the named tags of a text, such as "{name}", from the caller's values and the running task's.</summary>
public static class StringManager
{
    private static readonly Dictionary<string, string> GlobalData = [];

    public static void AddGlobal(string key, string val) => GlobalData[key] = val;

    public static void Clear() => GlobalData.Clear();

    /// <summary>A global value wins over one of the same name given here.</summary>
    public static string Parse(string content, IReadOnlyDictionary<string, string>? param = null)
    {
        var template = new ZentiStringTemplate(content);
        template.Compile();
        template.Set(param);
        template.Set(GlobalData);
        return template.Render();
    }
}
