using Kestal.Tutorial;

namespace Kestal.Tools;

/// <summary>
/// Every lesson has its template, every line it speaks is a text, every face its line asks for is a clip of its speaker,
/// and every piece it pictures has its picture, wherever the content has the lessons' guide.
/// </summary>
internal sealed class LessonRule : ILintRule
{
    private static readonly string[] MatchEnterKeys = ["k.tuto_match_0_1", "k.tuto_match_1_1", "k.tuto_match_2_1", "k.tuto_match_3_1"];

    public IEnumerable<string> Check(LintSubject subject)
    {
        // Content without the lessons' guide gives no lessons, so there is nothing to hold it to.
        if (!subject.Assets.Has(typeof(SceneObject), TutorialMgr.GuidePath))
            yield break;

        var texts = subject.Texts.ToDictionary(text => text.Key, text => text.Value);
        var speakers = new Dictionary<TutoRigType, HashSet<string>?>
        {
            [TutoRigType.Tracy] = ClipsOf(subject, TutoRigType.Tracy),
            [TutoRigType.Alfred] = ClipsOf(subject, TutoRigType.Alfred),
        };
        foreach (var (speaker, clips) in speakers.Where(speaker => speaker.Value is null))
            yield return $"There is no figure '{TutorialDialog.RigPath(speaker)}'.";

        foreach (var prop in Enum.GetValues<TutoProp>().Where(prop => prop != TutoProp.None))
        {
            if (!subject.Assets.Has(typeof(Sprite), TutorialDialog.PropSprite(prop)))
                yield return $"There is no picture '{TutorialDialog.PropSprite(prop)}' for the lessons' {prop}.";
        }

        foreach (var (type, names) in new[] { (CaseType.Level, Tutorial.Tutorial.LevelCases), (CaseType.MatchEnter, Tutorial.Tutorial.MatchEnterCases) })
        {
            foreach (var name in names.Where(name => !subject.Assets.Has(typeof(SceneObject), TutorialMgr.TemplateOf(type, name))))
                yield return $"There is no lesson '{TutorialMgr.TemplateOf(type, name)}'.";
        }

        var lines = LevelLines(subject).Select(line => (line.Place, line.Key, Speaker: TutoRigType.Tracy))
            .Concat(MatchEnterKeys.Select(key => ("the match-entry lessons", key, TutoRigType.Alfred)));
        foreach (var (place, key, speaker) in lines)
        {
            if (!texts.TryGetValue(key, out var text))
            {
                yield return $"{place}: There is no text '{key}'.";
                continue;
            }

            foreach (var (language, words) in text.Entries)
            {
                var face = TutorialDialog.FaceOf(words.Text, out _);
                if (face.Length > 0 && speakers[speaker] is { } clips && !clips.Contains(face))
                    yield return $"{text.Place}: '{key}' in '{language}' asks for the face '{face}', which {speaker} has not.";
            }
        }
    }

    /// <summary>The lines of the level lessons' steps, with the words a step on a box of many hits says of each look.</summary>
    private static IEnumerable<(string Place, string Key)> LevelLines(LintSubject subject) =>
        from template in subject.Templates
        let lesson = template.Root.GetComponent<TutorialCaseGameLevel>()
        where lesson is not null
        from step in lesson.steps
        where !string.IsNullOrWhiteSpace(step.say)
        from key in step.isBoxOfManyHits ? BoxOfManyHits.ManyHits.Select(hits => BoxOfManyHits.WordsOf(step.say, hits)).Prepend(step.say) : [step.say]
        select (template.Resource.Source.ToString(), key);

    private static HashSet<string>? ClipsOf(LintSubject subject, TutoRigType speaker) =>
        subject.Templates.FirstOrDefault(template => template.Resource.Path.Equals(
                TutorialDialog.RigPath(speaker), StringComparison.OrdinalIgnoreCase)).Root?.GetComponentInChildren<TutoRig>(true)
            ?.rigGraph.Data?.Clips.Select(clip => clip.Name).ToHashSet();
}
