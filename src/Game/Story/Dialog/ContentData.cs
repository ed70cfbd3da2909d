using System.Buffers;
using System.Text;

namespace Kestal.Story;

/// <summary>
/// One dialog line: who says it with which face, its text, and the pages that text is cut into. The setters return the
/// line, so that calls chain; <see cref="Reset"/> keeps the speaker and the face.
/// </summary>
public sealed class ContentData
{
    /// <summary>The colour that stands for none asked.</summary>
    public static readonly Color NoColor = new(0, 0, 0, 1);

    /// <summary>How much longer than the length asked a page may grow before a quotation is cut inside.</summary>
    private const float QuotedPageGrowth = 1.5f;

    /// <summary>Marks that belong to the end of the sentence before them: closing quotation marks, brackets and stops.</summary>
    private static readonly SearchValues<char> Trailing = SearchValues.Create("”’」』）)》〉】]\"',;:，、；：…");

    public NPCType type;
    public FaceType faceType;
    public string contentOrigin = "";

    /// <summary>A key text that callers may keep with the line.</summary>
    public string key = "";
    public List<string> contents = [];

    /// <summary>The page taken last; −1 before the first.</summary>
    public int idx = -1;
    public Color color = NoColor;
    public readonly StringBuilder stringBuilder = new();

    private ContentDataState _state;

    public ContentData() => Reset();

    public ContentDataState State => _state;

    public bool IsReady => _state == ContentDataState.Ready;

    public ContentData Reset()
    {
        idx = -1;
        contentOrigin = "";
        contents.Clear();
        color = NoColor;
        _state = ContentDataState.None;
        return this;
    }

    public ContentData NPC(NPCType speaker)
    {
        type = speaker;
        return this;
    }

    public ContentData Face(FaceType face)
    {
        faceType = face;
        return this;
    }

    public ContentData Origin(string text)
    {
        contentOrigin = text;
        return this;
    }

    public ContentData Key(string text)
    {
        key = text;
        return this;
    }

    public ContentData TextColor(Color value)
    {
        color = value;
        return this;
    }

    public ContentData Contents(List<string>? pages)
    {
        if (pages is not null)
            contents = pages;
        return this;
    }

    /// <summary>Cuts the text into pages by the split settings of the language in use.</summary>
    public ContentData Init() =>
        Init(LanguageManager.Instance.LangItemConfig ?? throw new InvalidOperationException("No language has been loaded."));

    public ContentData Init(LangItemConfig split)
    {
        contents.AddRange(Pages(contentOrigin, split.len, split.chars));
        return this;
    }

    public ContentData Ready()
    {
        _state = ContentDataState.Ready;
        return this;
    }

    public ContentData Complete()
    {
        _state = ContentDataState.Complete;
        return this;
    }

    /// <summary>The next page, or null past the last; taking the last page completes the line.</summary>
    public string? NextContent()
    {
        idx++;
        if (idx >= contents.Count)
        {
            _state = ContentDataState.Complete;
            return null;
        }

        if (idx == contents.Count - 1)
            _state = ContentDataState.Complete;
        return contents[idx];
    }

    /// <summary>
    /// Cuts a text into pages of about <paramref name="length"/> units, each ending with one of <paramref name="breaks"/>.
    /// A page takes the closing marks and the stops that follow its break, so that no page opens with them, and ends outside
    /// quotation marks; only a quotation too long for a page of its own is cut inside, at one of its sentences' ends.
    /// Tags count for nothing and are never cut, nor is a span that <see cref="RichText.Literal"/> made.
    /// </summary>
    public static List<string> Pages(string? text, int length, IReadOnlyCollection<char> breaks)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        if (text.Length <= length)
            return [text];

        List<int> ends = [];
        var (depth, count, candidate, quotedCandidate) = (0, 0, -1, -1);
        var quotes = new Quotes();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == RichText.LiteralStart)
            {
                var close = text.IndexOf(RichText.LiteralEnd, i + 1);
                var stop = close < 0 ? text.Length - 1 : close;
                count += stop - i - 1;
                i = stop;
            }
            else if (text[i] == '<')
            {
                var token = ReadToken(text, i, out var end);
                depth += token.isClose ? -1 : 1;
                i = end;
                continue;
            }
            else
            {
                quotes.Read(text[i]);
                if (depth == 0 && breaks.Contains(text[i]))
                {
                    for (; i + 1 < text.Length && (breaks.Contains(text[i + 1]) || Trailing.Contains(text[i + 1])); count++)
                        quotes.Read(text[++i]);
                    if (quotes.IsOpen)
                        quotedCandidate = i;
                    else
                        candidate = i;
                }

                count++;
            }

            var cut = candidate != -1 && count >= length ? candidate
                : quotedCandidate != -1 && count >= length * QuotedPageGrowth ? quotedCandidate
                : -1;
            if (cut != -1)
            {
                ends.Add(cut);
                (count, candidate, quotedCandidate) = (0, -1, -1);
            }
        }

        if (ends.Count == 0)
            return [text];
        if (ends[^1] != text.Length - 1)
            ends.Add(text.Length - 1);

        List<string> pages = [];
        var start = 0;
        foreach (var end in ends)
        {
            pages.Add(text[start..(end + 1)]);
            start = end + 1;
        }

        return pages;
    }

    /// <summary>The tag that starts at <paramref name="at"/>; <paramref name="end"/> is its last unit.</summary>
    private static Token ReadToken(string text, int at, out int end)
    {
        if (at == text.Length - 1)
        {
            end = at;
            return new Token(isClose: false);
        }

        var close = text.IndexOf('>', at + 1);
        end = close < 0 ? text.Length - 1 : close;
        return new Token(isClose: text[at + 1] == '/');
    }

    /// <summary>One tag met by the pager.</summary>
    public readonly record struct Token(bool isClose);
}
