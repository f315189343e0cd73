using Wheelhouse.Engine;
using Wheelhouse.Pieces;

namespace Wheelhouse.Tests.Screens;

public class PromptTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Only_five_stars_open_the_store_page(int stars, bool opens)
    {
        using var run = new ScreenRun();
        var prompt = Assets.Instantiate(PromptPieces.RatePath, run.H.UI.transform)!.GetComponent<RateUI>()!;
        run.App.RunSeconds(0.4f);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(GameDefine.is_show_rate));
        prompt.OnClickStar(stars);
        Assert.Equal(stars, prompt.liStar.Count(s => s.sceneObject.activeSelf));
        prompt.Submit();
        run.App.RunSeconds(0.4f);
        Assert.True(prompt.IsDestroyed);
        var expected = opens ? new[] { "https://play.google.com/store/apps/details?id=" + run.App.PackageIdentifier } : [];
        Assert.Equal(expected, run.H.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("No", 0)]
    [InlineData("Yes", 1)]
    public void Either_consent_answer_is_cached(string answer, int consent)
    {
        using var run = new ScreenRun();
        GlobalConfig.instance!.isCacheIrcConsent = false;
        var root = Assets.Instantiate(PromptPieces.RequestDataPath, run.H.UI.transform)!;
        run.App.RunSeconds(0.4f);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(GameDefine.is_show_request_data));
        root.GetComponentsInChildren<Button>().Single(b => b.sceneObject.name == answer).OnPointerClick(new PointerEventData());
        run.App.RunSeconds(0.4f);
        Assert.True(root.IsDestroyed);
        Assert.Equal(consent, KeyValueStore.Shared.GetInt(GameDefine.irc_consent, -1));
        Assert.Equal(1, KeyValueStore.Shared.GetInt(GameDefine.is_cache_irc_consent));
        Assert.True(GlobalConfig.instance.isCacheIrcConsent);
    }
}
