namespace Kestal.Engine;

/// <summary>What a part of the picture is to the object that it belongs to.</summary>
internal enum PartRole
{
    /// <summary>What the object paints.</summary>
    Content,

    /// <summary>The clip or mask that the object starts.</summary>
    Clip,

    /// <summary>The end of that clip, where a mask is laid over what it covers.</summary>
    ClipEnd,

    /// <summary>An area painted all over, as a view's background.</summary>
    Whole,
}
