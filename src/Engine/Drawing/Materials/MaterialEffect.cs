namespace Kestal.Engine;

/// <summary>What a material does, and the properties it reads. An unset number is 0 and an unset colour white.</summary>
public enum MaterialEffect
{
    None,

    /// <summary>Takes the colour out.</summary>
    Grey,

    /// <summary>Washes the picture with "_FlashColor", as strongly as "_Alpha" says.</summary>
    Flash,

    /// <summary>Crumbles away as "_Progress" goes from 0 to 1.</summary>
    Dissolve,

    /// <summary>
    /// Shows the picture (second UVs) through "_MaskTex" (first UVs) and crumbles with "_Progress";
    /// with "_IsBackground" at 1 the picture is only a pale hint.
    /// </summary>
    MaskedPicture,

    /// <summary>Goes over to "_SecondTex" as "_Progress" goes from 0 to 1.</summary>
    CrossFade,

    /// <summary>Fades out as "_Progress" goes from 0 to 1.</summary>
    Fade,

    /// <summary>Only the picture's shape, in the tint's colour.</summary>
    Silhouette,

    /// <summary>Multiplies the picture by "_Pattern", repeated over "_Content_Width" by "_Content_Height".</summary>
    Pattern,

    /// <summary>Rims the picture's shape with "_OutlineColor", "_OutlineWidth" of the picture's height wide.</summary>
    Outline,

    /// <summary>
    /// A plain paper shape of the picture at "_Progress" 0, the whole picture at 1; in between the picture rises from the
    /// bottom through the paper.
    /// </summary>
    Hide,
}
