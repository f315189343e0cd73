/*
 * Checks how LevelManager takes a level through its stages and which screens open on the way. Most
 * tests register their own "Level/1" through UseLevel, then load the game, because the level is
 * built from that prefab during the load. ChangeStateEnd ends the current stage; the tests then
 * read the stage index, the vehicle name, the camera and the active UI elements. Stored profiles
 * are likewise put in place before the load, and they decide whether the HUD, title or free gift
 * appears.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Core;

public class LevelManagerTests
{
    static Type[] Shown(GameHarness h) => h.UI.ActiveElements.Select(e => e.GetType()).ToArray();

    /// <summary>Replaces "Level/1" with a level of one stage per vehicle named.</summary>
    static void UseLevel(params string[] stageVehicles) =>
        Assets.RegisterPrefab("Level/1", root =>
        {
            var level = root.AddComponent<Level>();
            var start = new SceneObject("PointStart", root.transform);
            start.transform.localPosition = new Vector3(0f, 10f, -10f);
            level.PointStart = start.transform;
            var ground = new SceneObject("Ground", root.transform) { tag = "Ground" };
            // A box 1 m high centred at -0.5 has its top at y = 0, so the vehicles placed at 0.6
            // start just above the ground.
            ground.transform.localPosition = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(c => c.size = new Vector3(200f, 1f, 200f));
            var placed = new Dictionary<string, NewCarController>();
            for (int i = 0; i < stageVehicles.Length; i++)
            {
                var name = stageVehicles[i];
                // A name used twice gives one car shared by both stages: "Police", "Truck",
                // "Police" places two cars, at x = 0 and x = 12, and stages 0 and 2 drive the
                // first.
                if (!placed.TryGetValue(name, out var car))
                {
                    var o = Assets.Instantiate("Vehicle/" + name, root.transform)!;
                    o.transform.localPosition = new Vector3(placed.Count * 12f, 0.6f, 0f);
                    placed[name] = car = o.GetComponent<NewCarController>()!;
                }
                var goal = new SceneObject("Goal" + i, root.transform);
                // The goal starts inactive so that a test can see the stage change switch it on.
                goal.SetActive(false);
                // The camera distance differs by stage, 9 + i, so a test can tell which stage set
                // it: stage 1 gives 10.
                level.states.Add(new State
                {
                    VehiclesListLocal = car, titleStartState = goal.transform, dirCamera = 9f + i,
                    RotatecurCamera = new Vector3(40f, 90f * i, 0f), isUpCurVehicles = true, endStatePoint = goal,
                });
            }
        });

    [Fact]
    public void ANewPlayerStartsInThePoliceCabWithNoHudTitleOrGift()
    {
        using var h = new GameHarness();
        h.LoadGame();
        // A full second is longer than the short delay before a free gift, so a late screen would
        // be caught by the checks below.
        h.App.RunSeconds(1f);
        var shown = Shown(h);
        Assert.Contains(typeof(UIVehiclesPolice), shown);
        Assert.DoesNotContain(typeof(UIInGame), shown);
        Assert.DoesNotContain(typeof(UITitleStart), shown);
        Assert.DoesNotContain(typeof(UIFreeGift), shown);
        Assert.DoesNotContain(typeof(UIDailyReward), shown);
        var lm = LevelManager.Instance;
        Assert.Equal("Police", LevelManager.StagecurrentVehicle);
        Assert.Equal(lm.currentVehicle, lm.cam!.carController);
        Assert.NotNull(SteeringWheel.instance);
        Assert.Equal(1f, SteeringWheel.instance!.valueDR);
        h.AssertNoErrors();
    }

    [Fact]
    public void ATaxiStageShowsThePoliceCabView()
    {
        using var h = new GameHarness();
        UseLevel("Taxi");
        h.LoadGame();
        // The view and the vehicle name are separate: the screen is the police one while
        // StagecurrentVehicle still says "Taxi".
        Assert.Contains(typeof(UIVehiclesPolice), Shown(h));
        Assert.Equal("Taxi", LevelManager.StagecurrentVehicle);
    }

    [Fact]
    public void StagesAdvanceOneAtATimeAndNeverPastTheLast()
    {
        using var h = new GameHarness();
        UseLevel("Police", "Truck", "Police");
        h.LoadGame();
        var lm = LevelManager.Instance;
        lm.ChangeStateEnd();
        Assert.Equal(1, lm.stageCur);
        Assert.Equal("Truck", LevelManager.StagecurrentVehicle);
        Assert.Equal(10f, lm.cam!.topDownDistance);
        Assert.True(lm.level!.states[1].endStatePoint!.activeSelf);
        // The index, vehicle, camera and goal are checked straight after the call, but the new cab
        // view only after a frame has run.
        h.App.Frame();
        Assert.Contains(typeof(UIVehiclesTruck), Shown(h));
        lm.ChangeStateEnd();
        // The first of these two calls goes from stage 1 to 2; the second finds no stage 3 and
        // leaves the index at 2.
        lm.ChangeStateEnd();
        Assert.Equal(2, lm.stageCur);
        Assert.Equal("Police", LevelManager.StagecurrentVehicle);
    }

    [Fact]
    public void ALaterStagesCabViewIsBuiltAtLoadYetDressedFromTheProfileAsItShows()
    {
        using var h = new GameHarness();
        UseLevel("Police", "Bus");
        // The dash fitted at load differs from the one fitted later, so a view dressed at load and
        // never updated would show "1" and fail.
        h.Profile.currentItemDash = 1;
        h.LoadGame();
        // One for the stage, two for driving handed back after a screen over the level.
        var prepared = Assets.Load<Prefab>(GameUI.FolderPath + nameof(UIVehiclesBus))!;
        Assert.Equal(3, prepared.PreparedFor(h.UI.transform));
        // Fitted between the load and the stage: the steering wheel and another dash.
        h.Profile.currentItemSteerings = 2;
        h.Profile.currentItemDash = 3;
        LevelManager.Instance.ChangeStateEnd();
        h.App.RunFrames(2);
        // Opening the stage takes a prepared view instead of building one, so the stock of three
        // falls to two.
        Assert.Equal(2, prepared.PreparedFor(h.UI.transform));
        var cab = h.UI.Find<UIVehiclesBus>()!;
        // Lists the names of the active children under an anchor. The cab items are named by their
        // index, so "3" means item 3 is the one showing.
        static string[] Shown(Transform? anchor) =>
            Enumerable.Range(0, anchor!.childCount).Select(anchor.GetChild).Where(c => c.sceneObject.activeSelf).Select(c => c.sceneObject.name).ToArray();
        Assert.Equal(["3"], Shown(cab.pointSpawnDash));
        Assert.Equal(["2"], Shown(cab.pointSpawnSteering));
        // A fitted wheel takes the place of the cab's own, which must be hidden or both would be
        // seen.
        Assert.False(cab.DefaulSteering!.activeSelf);
        Assert.Equal(["0"], Shown(cab.pointSpawnTrinket));

        // Closing the cab and opening it again uses up one more prepared view, leaving one, and
        // the new view must be dressed from the profile as well.
        LevelManager.Instance.OffSteeringWheel();
        h.App.Frame();
        LevelManager.Instance.SpawnSteeringWheel();
        h.App.RunFrames(2);
        Assert.Equal(1, prepared.PreparedFor(h.UI.transform));
        Assert.Equal(["3"], Shown(h.UI.Find<UIVehiclesBus>()!.pointSpawnDash));
        h.AssertNoErrors();
    }

    [Fact]
    public void ReviveFreezesAndReleasesTheStageVehicle()
    {
        using var h = new GameHarness();
        UseLevel("Police");
        h.LoadGame();
        var lm = LevelManager.Instance;
        lm.StopVehi();
        Assert.Equal("", LevelManager.StagecurrentVehicle);
        Assert.True(lm.isRevive);
        // A top speed of zero is what holds the vehicle while the revive is pending; PlayVehi then
        // restores the name and lowers isRevive.
        Assert.Equal(0f, lm.currentVehicle!.m_Topspeed);
        lm.PlayVehi();
        Assert.Equal("Police", LevelManager.StagecurrentVehicle);
        Assert.False(lm.isRevive);
    }

    [Fact]
    public void AReturningPlayerBelowTheGiftLevelGetsTheHudAndTheTitle()
    {
        using var h = new GameHarness();
        // The store is filled before LoadGame because the profile is read from it only once. A
        // play time of now with the daily reward marked as shown keeps the calendar shut, and map
        // level 2 is below the gift level, 4.
        h.Store.SetString("UserData", $"{{\"MapLevel\":2,\"lastTimePlayGame\":\"{DateText.Now()}\",\"isShowDailyReward\":true}}");
        h.LoadGame();
        h.App.RunSeconds(0.5f);
        var shown = Shown(h);
        Assert.Contains(typeof(UIInGame), shown);
        Assert.Contains(typeof(UITitleStart), shown);
        Assert.DoesNotContain(typeof(UIFreeGift), shown);
    }

    [Fact]
    public void AtTheGiftLevelTheFreeGiftFollowsTheHudAfterAFifthOfASecond()
    {
        using var h = new GameHarness();
        h.Store.SetString("UserData", $"{{\"MapLevel\":4,\"lastTimePlayGame\":\"{DateText.Now()}\"}}");
        h.LoadGame();
        Assert.Contains(typeof(UIInGame), Shown(h));
        Assert.DoesNotContain(typeof(UIFreeGift), Shown(h));
        // 0.3 seconds is just past the gift's delay of 0.2; the check right after the load shows
        // it does not come with the HUD.
        h.App.RunSeconds(0.3f);
        Assert.Contains(typeof(UIFreeGift), Shown(h));
        Assert.True(h.Profile.isSpawnFreeItem);
    }

    static int InterstitialRequests(GameHarness h)
    {
        // Requests are counted from the event log in the harness's data folder. The file may not
        // exist before the first event, which counts as zero.
        var file = Path.Combine(h.DataDir, "attribution.jsonl");
        return File.Exists(file) ? File.ReadLines(file).Count(l => l.Contains("af_inters_ad_eligible")) : 0;
    }

    [Fact]
    public void OnlyStagesAfterTheFirstOfALongerLevelAskForAnInterstitial()
    {
        // Each case has its own harness, so the second count does not include events from the
        // first.
        using (var h = new GameHarness())
        {
            UseLevel("Police");
            h.LoadGame();
            LevelManager.Instance.ChangeStateEnd();
            h.App.RunFrames(2);
            Assert.Equal(0, InterstitialRequests(h));
        }
        using (var h = new GameHarness())
        {
            // With three stages the count goes 0, 1, 2: entering stage 1 and stage 2 asks once
            // each. The third call has no stage to enter, so it adds nothing.
            UseLevel("Police", "Police", "Police");
            h.LoadGame();
            Assert.Equal(0, InterstitialRequests(h));
            LevelManager.Instance.ChangeStateEnd();
            Assert.Equal(1, InterstitialRequests(h));
            LevelManager.Instance.ChangeStateEnd();
            Assert.Equal(2, InterstitialRequests(h));
            LevelManager.Instance.ChangeStateEnd();
            Assert.Equal(2, InterstitialRequests(h));
            Assert.Equal(2, LevelManager.Instance.stageCur);
        }
    }
}
