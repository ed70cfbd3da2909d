/*
 * Lists the home's assets for PreloadAction, which loads one per frame in this order, with the
 * HomeCommon group last.
 */
namespace Kestal.Boot;

/// <summary>Preloads what the home needs.</summary>
public sealed class PoolObjectAction(float step, ProgressData progressData) : PreloadAction(step, progressData)
{
    protected override IEnumerable<PreloadsAsset> ListAssets() =>
    [
        new("", AssetType.Data, 0),
        new("", AssetType.LevelData, 0),
        new("Main/main_1_atlas.png", AssetType.Atlas, 0),
        .. GroupOf("HomeCommon"),
    ];
}
