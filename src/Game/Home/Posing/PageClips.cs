namespace Kestal.Home;

/// <summary>The clips that the book asks of its pages.</summary>
public static class PageClips
{
    /// <summary>The left half opens, from lying on the right one.</summary>
    public const string Left = nameof(Left);

    /// <summary>The right half closes onto the left one.</summary>
    public const string Right = nameof(Right);

    /// <summary>The cut-outs stand up.</summary>
    public const string AfterOpen = nameof(AfterOpen);

    /// <summary>A house comes down over a scene; both play it.</summary>
    public const string UpAnim = nameof(UpAnim);

    /// <summary>A house waits for its turn.</summary>
    public const string Up = nameof(Up);

    public const string Open = nameof(Open);
    public const string Close = nameof(Close);
}
