/*
 * Searches the game's code for calls that name content in a literal, and reports each name that
 * nothing answers to. Calls builds a table that pairs a pattern for a kind of call with a test of
 * whether the name exists; Check runs each pattern over the lines of code and puts the captured
 * name to the test. The lines come with text constants already written in as literals, so a name
 * given through a constant is checked too. Names put together at run time do not match and are
 * passed over.
 */
using System.Text.RegularExpressions;
using Kestal.Actions;
using Kestal.Assets;
using Kestal.Config;

namespace Kestal.Tools;

/// <summary>Finds calls that ask for a sound, template, sprite, clip, curve or row by a name that nothing has.</summary>
internal sealed class CallRule : ILintRule
{
    /// <summary>A whole argument that is a plain literal.</summary>
    private const string Name = """ *"(?<name>[^"{}]+)" *(?=[,)])""";

    /// <summary>
    /// The lookbehind leaves out UIParticleUtil.PlayEffect, whose argument names a template and is
    /// checked as one below.
    /// </summary>
    private const string SoundCalls = @"(?<!UIParticleUtil\.)PlayEffect|PlayBgMusic|PlayFadeBgMusic|PlayFadeOut|AudioPlay";

    public IEnumerable<string> Check(LintSubject subject)
    {
        // Built once, outside the query, because collecting the clips and curves goes through the
        // descriptions and templates.
        var calls = Calls(subject);
        return from line in subject.Code
               from call in calls
               from found in call.Pattern.Matches(line.Text)
               let name = string.Join(call.Separator, found.Groups["name"].Captures.Select(part => part.Value))
               where !call.Exists(name)
               select $"{line.Place}: There is no {call.Kind} '{name}'.";
    }

    private static Call[] Calls(LintSubject subject)
    {
        // Clip names come from two places: the "clips" maps inside descriptions and the top-level
        // keys of the resources under Clips/.
        var clips = subject.Descriptions.SelectMany(ClipNames).Concat(ClipSetNames(subject)).ToHashSet();
        var curves = subject.Templates.SelectMany(template => template.Root.GetComponentsInChildren<AnimCurveTemplate>(true))
            .Select(curve => curve.SceneObject.Name)
            .ToHashSet();
        return
        [
            new("sound", First(SoundCalls), Has<AudioClip>()),
            new("sprite", $"{First("GetFrom")},{Name}", Has<Sprite>(), separator: "@"),
            new("effect", $"{First("EffectConfig")},{Name}", Has<SceneObject>()),
            new("clip", First("Play|InitPlay|PlayIfNot|InitPlayIfNot|Queue|LengthOf"), clips.Contains),
            new("curve", $@"\b(CurveFlyTo|QXCurveTo)\(.*,{Name}\)", curves.Contains),
            new("item", @"\bdataItems\.Get\((?<name>\d+)\)", id => subject.HasRow(nameof(DataItem), id)),
            Template(@"GetPopup|PopupUtils\.(Open|Load)|Popups\.Instance\.Load", "Prefabs/UI/Popups/"),
            Template("GetUi|PrefabUIPath", "Prefabs/UI/"),
            Template("GetUiElement", Prefix.UI_Elements),
            Template("GetUiNormal", "Prefabs/UI/Normal/"),
            Template(@"UIParticleUtil\.PlayEffect|GetParticle", Prefix.UI_Effect_New),
            Template("GetUIEffectPrefab", "Prefabs/UI/Effects/"),
            Template(@"UIParticleUtil\.(PlayEffect|GetParticle)", Prefix.UI_Effect_New),
            Template("GetMatchEffectPrefab", Prefix.Match_Effect),
            Template("GetHItem", "Prefabs/Items/"),
        ];

        // The folder is put before the name for the lookup, so the code's literal holds only the
        // rest of the path. Short method names are no trouble: GetUi does not match GetUiElement,
        // as the bracket must follow at once.
        Call Template(string methods, string folder) =>
            new($"template in {folder} named", First(methods), Has<SceneObject>(folder));

        Func<string, bool> Has<T>(string folder = "") => name => subject.Assets.Has(typeof(T), folder + name);
    }

    /// <summary>Matches a call of one of the methods, up to the end of its first argument.</summary>
    private static string First(string methods) => $@"\b({methods})(<[\w.]+>)?\({Name}";

    private static IEnumerable<string> ClipSetNames(LintSubject subject) => subject.Job.Resources
        .Where(resource => resource.Path.StartsWith("Clips/", StringComparison.Ordinal))
        .SelectMany(resource => DataFormat.Read(resource.Bytes).Entries.Keys);

    /// <summary>The code does not say whose clip it plays, so any rig or animator may have it.</summary>
    private static IEnumerable<string> ClipNames(DataNode node) => node is DataMap map
        ? map.Values.SelectMany(entry =>
            entry is { Key: "clips", Value: DataMap clips } ? clips.Values.Keys : ClipNames(entry.Value))
        : [];

    private sealed class Call(string kind, string pattern, Func<string, bool> exists, string separator = "")
    {
        public string Kind => kind;

        /// <summary>What joins a name that is given in two arguments.</summary>
        public string Separator => separator;

        /// <summary>
        /// With ExplicitCapture plain brackets only group, so the name is the one thing captured.
        /// </summary>
        public Regex Pattern { get; } = new(pattern, RegexOptions.ExplicitCapture);

        public bool Exists(string name) => exists(name);
    }
}
