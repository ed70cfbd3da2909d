namespace Kestal.Home;

/// <summary>The material properties of the pages and of the desk under the book.</summary>
public static class Uniforms
{
    /// <summary>The picture printed on a page.</summary>
    public const string MAT_SPLATTEX1 = "_SplatTex1";

    public const string LightScale = "_LightScale";
    public const string StartBright = "_Splat0_Bright";
    public const string StartDark = "_Splat0_Dark";
    public const string TargetBright = "_Splat1_Bright";
    public const string TargetDark = "_Splat1_Dark";
    public const string Progress = "_Progress";
    public const string SlideMin = "_Slide_Min";
    public const string SlideMax = "_Slide_Max";
    public const string GrayBright = "_Gray_Bright";
    public const string GrayDark = "_Gray_Dark";
}
