using Kestal.Dress;
using Kestal.Tests.UI;

namespace Kestal.Tests.Dress;

public sealed class StoryDressTests : InterfaceStage
{
    public StoryDressTests() => UserInfoManager.Instance.StartOver();

    [Fact]
    public void OnlyThePlainDressesAreListedByStyle()
    {
        var page = Open([], (1501, 1), (3320, 1), (1110, 1), (3460, 1));

        Assert.Equal([DressManager.NameOfStyle(DressStyle.Vivid), DressManager.NameOfStyle(DressStyle.Grace), DressManager.NameOfStyle(DressStyle.Sex)],
            page.Categories.Select(category => category.lbCategory.Content));
        Assert.All(page.Categories.SelectMany(category => category.ShownItems), card => Assert.True(card.SceneObject.IsActiveInScene));
    }

    private static UIDress Open(List<BaseDressEvaluate> axes, params (int Cid, int Count)[] dresses)
    {
        foreach (var (cid, count) in dresses)
            UserDataWriter.package_add(cid, count);
        HomeWorld.GetOrCreate().Init();
        var page = AssetsUtil.GetUiNormal<UIDress>(UIDress.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
        page.Init(null, axes);
        page.Show();
        TestGame.RunUntil(() => BookManager.Instance.IsIdle && page.rootDressRight.SceneObject.IsActive);
        TestGame.RunFor(1);
        return page;
    }
}
