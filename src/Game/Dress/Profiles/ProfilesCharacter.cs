using System.Collections;

namespace Kestal.Dress;

/// <summary>
/// A character on a profile page, a cut-out named by its NPC id. Unknown, or met since the last visit, it stands as a
/// misty figure in the portrait's place; once met, the page reveals the portrait over a second and the plate at its foot
/// names it. A tap on a known character
/// opens its panel.
/// </summary>
public sealed class ProfilesCharacter : Component, IClickAbleObject
{
    public const string Progress = "_Progress";
    public const string LockedTip = "k.ui_ProfilesPage_lockedNpc";
    public const string UnknownName = "k.ui_ProfilesPage_unknownName";
    private const float TipSeconds = 2;
    private const float ColliderShare = 0.9f;
    private const float ColliderDepth = 0.1f;

    /// <summary>The portrait's sheet has a margin round the face; the figure keeps to the face's height.</summary>
    private const float UnmetShare = 0.85f;

    /// <summary>How much of the portrait's height, from its foot, the plate's face hides.</summary>
    private const float PlateOverlap = 0.08f;

    public ProfilesScene? scene;
    public Drawable? cutOut;

    /// <summary>Stands for the portrait until it is revealed: someone's shape, never the portrait's own.</summary>
    public SpriteRenderer? unmet;
    public TextRenderer? nameLabel;

    private Material? _hideShader;
    private DataNpc? _dataNpc;
    private int _npcID;
    private float _delta;

    /// <summary>
    /// What a reveal under way calls when it ends; a reveal cut short by the page taking its characters off goes on when
    /// they come back.
    /// </summary>
    private Action? _revealing;

    public int NPCID => _npcID != 0 ? _npcID : _npcID = int.TryParse(SceneObject.Name, out var id) ? id : 0;

    public bool IsUnLock => UserDataReader.relation_is_know(NPCID);

    /// <summary>Met, and not yet seen revealed.</summary>
    public bool NewMark => UserDataReader.relation_get(NPCID) is { newMark: > 0 };

    public float Shown => _hideShader?.GetFloat(Progress) ?? 0;

    public void Refresh()
    {
        var shown = IsUnLock && !NewMark;
        _hideShader?.SetFloat(Progress, shown ? 1 : 0);
        ShowUnmet(!shown);
        ShowName(shown);
    }

    /// <summary>Over a second of frame time; one that has revealed before finishes at once.</summary>
    public void PlayUnlockAnim(Action finish)
    {
        _revealing = finish;
        StartRoutine(Reveal(finish));
    }

    public void OnClick()
    {
        SoundManager.Instance?.PlayEffect(UISounds.Click);
        if (!IsUnLock)
            UIManager.Instance.ShowTip(LockedTip, TipSeconds);
        else
            ProfilesSceneManager.Instance.OnCharacterClicked(SceneObject.Name);
    }

    protected override void OnEnable()
    {
        scene ??= SceneObject.GetComponentInParents<ProfilesScene>();
        FitCollider();
        StandPlateAtFoot();
        FitUnmet();
        _hideShader = cutOut?.Material?.Effect == MaterialEffect.Hide ? cutOut.OwnMaterial : null;
        if (_hideShader is null)
        {
            KLog.E("{0}cannot find TexHideableShader", NPCID);
            return;
        }

        _dataNpc = DataManager.Instance.dataNpcs.Get(NPCID);
        if (_dataNpc is null || scene is null)
        {
            KLog.E("cannot find npc in DataManager by {0}", NPCID);
            return;
        }

        if (NewMark)
            scene.NewMark = true;
        scene.characters[NPCID] = this;
        Refresh();
        if (_revealing is { } finish)
            StartRoutine(Reveal(finish));
    }

    /// <summary>Taps hit the picture itself, not a box of a guessed size that a character in front would reach past.</summary>
    private void FitCollider()
    {
        if (cutOut is not SpriteRenderer { Sprite: not null } picture || GetComponent<BoxCollider>() is not { } box)
            return;

        var bounds = picture.Bounds;
        (box.Center, box.Size) = (new Vector3(bounds.Center, 0), new Vector3(bounds.Size * ColliderShare, ColliderDepth));
    }

    /// <summary>
    /// The plate hides only the foot of the portrait, where its paper is cut, so the shoulders stand whole above it.
    /// </summary>
    private void StandPlateAtFoot()
    {
        if (cutOut is not SpriteRenderer { Sprite: not null } picture || nameLabel?.Transform.Parent is not { } plate)
            return;

        var bounds = picture.Bounds;
        plate.LocalPosition = plate.LocalPosition with { X = bounds.Center.X, Y = PlateFoot(bounds, plate) };
    }

    /// <summary>Where the plate's foot goes for its face to rise a little over the portrait's foot.</summary>
    private static float PlateFoot(Rect portrait, Transform plate)
    {
        var face = plate.SceneObject.GetComponent<SpriteRenderer>()?.Bounds.Size.Y * plate.LocalScale.Y ?? 0;
        return portrait.Y + (PlateOverlap * portrait.Size.Y) - face;
    }

    /// <summary>The figure keeps its own proportions and stands on the plate as the portrait does.</summary>
    private void FitUnmet()
    {
        if (cutOut is not SpriteRenderer { Sprite: not null } picture || unmet?.Sprite is not { } figure)
            return;

        var bounds = picture.Bounds;
        var own = figure.Bounds.Size;
        unmet.Size = own * (UnmetShare * MathF.Min(bounds.Size.X / own.X, bounds.Size.Y / own.Y));
        var foot = nameLabel?.Transform.Parent is { } plate ? plate.LocalPosition.Y : bounds.Y;
        unmet.Transform.LocalPosition = unmet.Transform.LocalPosition with { X = bounds.Center.X, Y = foot };
    }

    private void ShowUnmet(bool hidden)
    {
        if (unmet is null || cutOut is null)
            return;

        unmet.SceneObject.SetActive(hidden);
        cutOut.Enabled = !hidden;
    }

    private void ShowName(bool known)
    {
        if (nameLabel is not null)
            nameLabel.Text = known && _dataNpc is not null ? _dataNpc.Name_i18n : LangUtil.Get(UnknownName);
    }

    private IEnumerator Reveal(Action finish)
    {
        ShowUnmet(hidden: false);
        while (_delta < 1)
        {
            yield return null;
            _delta += Clock.DeltaTime;
            _hideShader?.SetFloat(Progress, _delta);
        }

        _hideShader?.SetFloat(Progress, 1);
        ShowName(known: true);
        if (UserDataReader.relation_get(NPCID) is { } relation)
            relation.newMark = 0;
        _revealing = null;
        finish();
        StopRoutines();
    }
}
