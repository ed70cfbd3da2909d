using System.Collections;

namespace Kestal.I18n;

/// <summary>Covers the game with the loading picture, changes the language behind it, and then removes itself.</summary>
public sealed class UILanguageLoading : BaseUI
{
    /// <summary>How far the bar's back runs ahead of its front.</summary>
    private const float BackLead = 0.01f;
    private const float HideSeconds = 0.3f;

    private static readonly Vector2 HiddenPosition = new(0, -80);

    /// <summary>Brings the picture in and out.</summary>
    public ActionElement cover = null!;
    public Image picture = null!;
    public SceneObject content = null!;
    public SceneObject progress = null!;
    public Image progressFront = null!;
    public Image progressBack = null!;

    private LangItemConfig langConfig = null!;

    public float CurrProgress
    {
        get;
        set
        {
            field = value;
            progressFront.FillAmount = value;
            progressBack.FillAmount = value + BackLead;
        }
    }

    public void Init(LangItemConfig config) => langConfig = config;

    public void Show()
    {
        content.SetActive(false);
        Enter();
    }

    public override void OnEntered() => StartRoutine(Load());

    public void EnterGame()
    {
        GameSceneManager.Instance.EnterGame();
        Exit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(EnterKey, done => StartRoutine(Cover(done)));
        ActionHolder.Register(ExitKey, done => cover.Play(ActionElement.KeyExit, done));
    }

    /// <summary>The book turns to the same picture first, so that the cover comes and goes unseen.</summary>
    private IEnumerator Cover(Action done)
    {
        cover.Init(ActionElement.KeyEnter);
        if (HomeWorld.Instance is { } world)
            yield return world.TurnToPicture(picture.Sprite?.Texture);
        cover.Play(ActionElement.KeyEnter, done);
    }

    /// <summary>The switch itself is instant; the bar fills over a second to show that something happened.</summary>
    private IEnumerator Load()
    {
        LanguageManager.Instance.SwitchTo(langConfig.gameLangStr);
        content.SetActive(true);
        for (CurrProgress = 0; CurrProgress < 1; CurrProgress += Clock.DeltaTime)
            yield return null;

        var hide = new QXEaseBackIn(new QXUIAnchorPositionChangeTo(HideSeconds, HiddenPosition));
        progress.RunAction(new QXSequence(hide, new QXCallFunc(EnterGame)));
    }
}
