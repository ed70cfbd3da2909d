namespace Kestal.Story;

/// <summary>The checks that the dialog nodes share: the rows they say and ask, with texts in every language.</summary>
public static class DialogLint
{
    private static readonly string[] AnswerColumns = [nameof(DataChoose.op1), nameof(DataChoose.op2), nameof(DataChoose.op3)];

    /// <summary>A line is a row of <see cref="DataDialog"/> whose text is there in every language.</summary>
    public static void CheckLine(IGraphLint lint, int id)
    {
        if (!lint.HasRow(nameof(DataDialog), id))
            lint.Fault(KString.Format("{0} has no row {1}", nameof(DataDialog), id));
        else if (!HasText(lint, lint.Cell(nameof(DataDialog), id, nameof(DataDialog.content))))
            lint.Fault(KString.Format("line {0} has no text in every language", id));
    }

    /// <summary>Checks a question and counts its answers, those with a text; null for a question that is not there.</summary>
    public static int? Answers(IGraphLint lint, int id)
    {
        if (!lint.HasRow(nameof(DataChoose), id))
        {
            lint.Fault(KString.Format("{0} has no row {1}", nameof(DataChoose), id));
            return null;
        }

        if (!HasText(lint, lint.Cell(nameof(DataChoose), id, nameof(DataChoose.title))))
            lint.Fault(KString.Format("question {0} has no text in every language", id));

        var answers = 0;
        foreach (var column in AnswerColumns)
        {
            if (lint.Cell(nameof(DataChoose), id, column) is not { Length: > 0 } key)
                continue;

            answers++;
            if (!lint.HasText(key))
                lint.Fault(KString.Format("answer {0} of question {1} has no text in every language", column, id));
        }

        return answers;
    }

    private static bool HasText(IGraphLint lint, string? key) => key is { Length: > 0 } && lint.HasText(key);
}
