/*
 * Shows a short key animation over a character's head and then destroys itself. Callers chain
 * Create, Init and Show; Show starts the Flying routine, which looks up the head, places the sign
 * and runs the animation. From then on OnLateFrame keeps the root on the head, while the rise is
 * played on rootContent.
 */
using System.Collections;

namespace Kestal.Story;

/// <summary>The sign of a key found: a small gold key that rises from a character's head, fades and goes.</summary>
public sealed class UISocialKeyTip : BaseUI
{
    public const string TemplateName = "UISocialKeyTip.prefab";
    public const string FlySound = "UI/dialog_sign_fly";

    private const float WaitSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 0.8f;
    private static readonly Vector3 Rise = new(0, 40, 0);

    public CanvasGroup canvas = null!;
    public Transform rootContent = null!;

    private NPCType _role;
    private Transform? _roleHead;
    private bool _isUpdatePos;

    public static UISocialKeyTip Create() => AssetsUtil.GetUiNormal<UISocialKeyTip>(TemplateName, null);

    public UISocialKeyTip Init(NPCType role)
    {
        (_role, _roleHead, _isUpdatePos) = (role, null, false);
        canvas.Alpha = 0;
        return this;
    }

    public void Show()
    {
        SoundManager.Instance.PlayEffect(FlySound);
        StartRoutine(Flying());
    }

    public void Hide()
    {
        _isUpdatePos = false;
        SceneObject.Destroy();
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (!_isUpdatePos)
            return;

        // Once the head is gone the sign stops following and finishes its animation where it last
        // stood.
        if (_roleHead is { SceneObject.IsAlive: true } head)
            Transform.Position = head.Position;
        else
            _isUpdatePos = false;
    }

    /// <summary>A character who is not on the stage has no head to rise from: the sign goes at once.</summary>
    private IEnumerator Flying()
    {
        yield return Wait.Seconds(WaitSeconds);
        UIManager.Instance.Group.Add(this, UILayerNames.Top);
        // No current dialog, no such role in it or a role without a view all give null here.
        _roleHead = UIDialog.Current?.RoleData.Role(_role)?.View?.GetHeadPoint();
        if (_roleHead is null)
        {
            Hide();
            yield break;
        }

        Transform.Position = _roleHead.Position;
        _isUpdatePos = true;
        yield return null;
        // The actions run on rootContent because OnLateFrame overwrites the root's position each
        // frame. They take 0.5 + 0.8 + 0.5 = 1.8 seconds and rise 40 twice, 80 in all; Hide must
        // come last, as it destroys the object.
        rootContent.SceneObject.RunAction(new QXSequence(
            new QXSpawn(new QXFadeIn(FadeSeconds), new QXMoveBy(FadeSeconds, Rise)),
            new QXDelayTime(HoldSeconds),
            new QXSpawn(new QXFadeOut(FadeSeconds), new QXMoveBy(FadeSeconds, Rise)),
            new QXCallFunc(Hide)));
    }
}
