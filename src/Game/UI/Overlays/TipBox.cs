namespace Kestal.UI;

/// <summary>A short message that shows above everything for a moment; see <see cref="UIManager.ShowTip"/>.</summary>
public sealed class TipBox : BaseUI
{
    public LangText text = null!;
    public ActionElement textAct = null!;
    public ActionElement bgAct = null!;

    public override void OnEnter()
    {
        textAct.InitPlay(ActionElement.KeyEnter);
        bgAct.InitPlay(ActionElement.KeyEnter);
    }

    protected override void OnCreate() => ActionHolder.Register(ExitKey, completed =>
    {
        bgAct.Play(ActionElement.KeyExit);
        textAct.Play(ActionElement.KeyExit, completed);
    });
}
