/*
 * Rebuilds its stars at each Init by destroying the earlier copies and cloning the star template
 * once for each star to earn.
 */
namespace Kestal.Dress;

/// <summary>A row of a summary: a title and as many stars as there were to earn, the earned ones lit.</summary>
public sealed class ClothSummaryItem : Component
{
    public static readonly Color lightingColor = new(1, 244 / 255f, 152 / 255f);
    public static readonly Color unLightingColor = new(32 / 255f, 32 / 255f, 32 / 255f);

    public Text title = null!;
    public Transform starContainer = null!;
    public Image star = null!;

    private readonly List<Image> _stars = [];

    public IReadOnlyList<Image> Stars => _stars;

    public void Init(string titleStr, int score, int count)
    {
        title.Content = titleStr;
        foreach (var made in _stars)
            made.SceneObject.Destroy();
        _stars.Clear();
        // The template is only copied, never shown; since its copies start out inactive too, each
        // is switched on below.
        star.SceneObject.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            var copy = star.SceneObject.Instantiate(starContainer).RequireComponent<Image>();
            copy.SceneObject.SetActive(true);
            // With score 2 and count 3, stars 0 and 1 are lit and star 2 is dark; a score above
            // count lights them all.
            LevelStars.Paint(copy, i < score, lightingColor, unLightingColor);
            _stars.Add(copy);
        }
    }
}
