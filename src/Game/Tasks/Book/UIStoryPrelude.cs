/*
 * Plays a story's opening in a chain of callbacks: the card enters while the title moves and
 * grows, then the date appears, and after a hold the card exits. The caller's title is moved into
 * this screen, and completed runs only after the screen has asked for its own destruction.
 */
namespace Kestal.Tasks;

/// <summary>Before a story begins: its title rises over a dark card, its date is written beneath, and the card fades.</summary>
public sealed class UIStoryPrelude : BaseUI
{
    private const float TitleSeconds = 0.5f;
    private const float TitleScale = 1.1f;
    private const float HoldSeconds = 1;

    public ActionElement contentAe = null!;
    public ActionElement dateAe = null!;
    public Transform root = null!;
    public Transform placeHolder = null!;

    public override void OnEnter() => WidgetData.Create().ExitAll().Set();

    public void Show(Text title, string date, Action? completed)
    {
        WidgetData.Create().ExitAll().Set();
        SoundManager.Instance.PlayEffect(StorySounds.OpeningShow);
        var dateText = dateAe.SceneObject.RequireComponent<LangText>();
        dateText.LangKey = "";
        dateText.text = date;
        // Keeping the world placement lets the title start its move from where the player already
        // sees it.
        title.Transform.SetParent(root, keepWorldPlacement: true);
        dateAe.Init(ActionElement.KeyEnter);
        contentAe.InitPlay(ActionElement.KeyEnter, () =>
        {
            SoundManager.Instance.PlayEffect(StorySounds.TitleShowOut);
            dateAe.InitPlay(ActionElement.KeyEnter);
            // The hold of one second counts from the end of the card's enter animation, not from
            // Show.
            SceneObject.RunAfter(HoldSeconds, () => contentAe.Play(ActionElement.KeyExit, () =>
            {
                SceneObject.Destroy();
                completed?.Invoke();
            }));
        });
        // Both run together for half a second; the target is a local position, so the title must
        // already be under root.
        title.SceneObject.RunAction(new QXSpawn(
            new QXScaleTo(TitleSeconds, TitleScale),
            new QXMoveTo(TitleSeconds, placeHolder.LocalPosition)));
    }
}
