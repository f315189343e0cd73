/*
 * Checks what the ad service asks of the banner SDK and how the player's consent holds back that
 * SDK's start. Each test builds an AdsRun, whose constructor launches the service on scripted
 * backends and runs frames until the network is initialised, so start-up requests are already
 * recorded when the test body begins. The banner tests then read those requests or make the view
 * report results by hand. The consent tests switch the consent mode on or off and look at the
 * scene, the stored answer and the SDK's state.
 */
using System.Text.RegularExpressions;

namespace Wheelhouse.Tests.Services;

public sealed class BannerAndConsentTests
{
    [Fact]
    public void Each_collapsible_banner_request_carries_its_edge_and_a_fresh_identifier()
    {
        using var run = new AdsRun(rc => rc.IdCollapBannerADR = "unit-collapse");
        run.Ads.LoadCollapBanner();
        run.Ads.LoadCollapBanner();

        // Two explicit calls give three requests, because the launch inside AdsRun has already
        // made the first.
        Assert.Equal(3, run.Banners.Requests.Count);
        var view = run.Banners.Requests[0].view;
        Assert.All(run.Banners.Requests, r => Assert.Same(view, r.view));
        Assert.Equal("unit-collapse", view.AdUnitId);
        Assert.Equal(AdPosition.Bottom, view.Position);
        Assert.Equal(new AdSize(AdSize.FullWidth, 0, true), view.Size);
        var ids = run.Banners.Requests.Select(r =>
        {
            Assert.Equal(["collapsible", "collapsible_request_id"], r.request.Extras.Keys);
            Assert.Equal("bottom", r.request.Extras["collapsible"]);
            return r.request.Extras["collapsible_request_id"];
        }).ToList();
        // The pattern is a lower-case GUID with hyphens, the form Guid.ToString() gives.
        Assert.All(ids, id => Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), id));
        Assert.Equal(3, ids.Distinct().Count());
        Assert.Single(Log.Recent, "CollapsibleBanner > CreateBannerView");
        Assert.Equal(3, Log.Recent.Count(l => l == "CollapsibleBanner > Loading banner ad."));
    }

    [Fact]
    public void The_collapsible_banner_reports_are_logged_and_a_new_view_replaces_the_old()
    {
        using var run = new AdsRun();
        var view = run.Banners.Requests[0].view;
        view.ReportLoaded(new ResponseInfo("filled by house"));
        view.ReportLoadFailed(new LoadAdError("no fill", null));
        view.ReportLoadFailed(new LoadAdError("no fill", new ResponseInfo("nothing to show")));

        Assert.Contains("Banner view loaded an ad with response : filled by house", Log.Recent);
        Assert.Contains("Load Banner Collapse Failed: ", Log.Recent);
        Assert.Contains("Load Banner Collapse Failed: nothing to show", Log.Recent);
        // Neither failure report makes the service ask again by itself: the launch request is
        // still the only one.
        Assert.Single(run.Banners.Requests);

        run.Ads.CreateBannerView();
        Assert.True(view.IsDestroyed);
        Assert.Equal([view], run.Banners.Removed);
    }

    /// <summary>
    /// AdsRun sets the consent mode to 0 first and runs this callback after it, so the 1 stands.
    /// </summary>
    static AdsRun ConsentRun(bool playerPresent = false) => new(rc => rc.GoogleCMPMode = 1, playerPresent: playerPresent);

    [Fact]
    public void The_consent_dialog_asks_a_player_and_either_answer_lets_the_banner_sdk_start()
    {
        using var run = ConsentRun(playerPresent: true);
        Assert.True(run.App.RunUntil(() => SceneObject.Find("[ConsentDialog]") != null, 1f));
        Assert.False(MobileAds.Initialized);
        Assert.True(ModalCover.Up);

        SceneObject.Find("No")!.GetComponent<Button>()!.onClick.Invoke();
        run.App.Frame();

        Assert.Null(SceneObject.Find("[ConsentDialog]"));
        Assert.False(ModalCover.Up);
        Assert.True(MobileAds.Initialized);
        Assert.False(ConsentInformation.PersonalisedAds);
        // "No" is stored as 2. The next test stores 1 and gets personalised ads, so both numbers
        // count as an answer.
        Assert.Equal(2, KeyValueStore.Shared.GetInt("ump_consent"));
    }

    [Fact]
    public void A_player_who_answered_before_is_not_asked_again()
    {
        // The answer has to go in through prepare, which runs before the ad service is created;
        // set after the constructor, it would come too late for the launch.
        using var run = new AdsRun(rc => rc.GoogleCMPMode = 1, playerPresent: true, prepare: () => KeyValueStore.Shared.SetInt("ump_consent", 1));
        run.App.RunFrames(5);
        Assert.Null(SceneObject.Find("[ConsentDialog]"));
        Assert.True(MobileAds.Initialized);
        Assert.True(ConsentInformation.PersonalisedAds);
    }

    [Fact]
    public void Without_a_player_no_dialog_opens_and_the_banner_sdk_waits_for_an_answer()
    {
        using var run = ConsentRun();
        run.App.RunFrames(10);
        Assert.Null(SceneObject.Find("[ConsentDialog]"));
        Assert.False(MobileAds.Initialized);
        Assert.Contains("consent form not shown: nobody at the window to ask", Log.Recent);
    }

    [Fact]
    public void With_consent_mode_off_nothing_is_asked()
    {
        // A player is present here, so the missing dialog is due to the mode and not to an empty
        // window.
        using var run = new AdsRun(rc => rc.GoogleCMPMode = 0, playerPresent: true);
        run.App.RunFrames(10);
        Assert.Null(SceneObject.Find("[ConsentDialog]"));
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
    }
}
