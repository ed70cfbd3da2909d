/*
 * Draws one slot in one of three states, and each Show method sets all the images its state
 * depends on, so they can follow each other in any order. ShownCid holds the dress shown, or 0
 * when the slot is empty or shows the secret dress.
 */
namespace Kestal.Dress;

/// <summary>A slot of the compose panel: a dress, nothing, or the secret dress that two of one will make.</summary>
public sealed class ClothShowItem : Component
{
    public const string SecretIcon = "0";

    public Image? imgBg;
    public Image imgIcon = null!;
    public Image? imgFront;
    public Image? imgNone;
    public Image[] imgStars = [];

    /// <summary>A round slot shows a picture of its own when it is empty.</summary>
    public bool isCircle;

    public int ShownCid { get; private set; }

    public void ShowNone()
    {
        ShownCid = 0;
        if (isCircle)
        {
            imgBg?.SceneObject.SetActive(false);
            imgIcon.SceneObject.SetActive(false);
            imgFront?.SceneObject.SetActive(false);
            imgNone?.SceneObject.SetActive(true);
            return;
        }

        imgNone?.SceneObject.SetActive(false);
        SetIcon(null);
        SetStars(0);
    }

    public void ShowCloth(int cid)
    {
        ShownCid = cid;
        imgNone?.SceneObject.SetActive(false);
        imgBg?.SceneObject.SetActive(true);
        imgFront?.SceneObject.SetActive(true);
        SetIcon(AssetsUtil.GetClothSmallIcon(cid));
        // A dress without a data row shows no stars lit.
        SetStars(DataManager.Instance.dataDressesRC1.Get(cid)?.level ?? 0);
    }

    public void ShowSecret(int level)
    {
        // The secret dress has no id yet, so callers cannot tell it from an empty slot by
        // ShownCid.
        ShownCid = 0;
        imgNone?.SceneObject.SetActive(false);
        imgBg?.SceneObject.SetActive(true);
        imgFront?.SceneObject.SetActive(true);
        SetIcon(SpritePackManager.Instance.GetFrom(Atlas.DressIcon, SecretIcon));
        SetStars(level);
    }

    private void SetIcon(Sprite? sprite)
    {
        imgIcon.Sprite = sprite;
        // Switches the object both ways, so a real sprite also brings back an icon that the round
        // empty state had hidden.
        imgIcon.SceneObject.SetActive(sprite is not null);
    }

    private void SetStars(int level) => LevelStars.Paint(imgStars, level);
}
