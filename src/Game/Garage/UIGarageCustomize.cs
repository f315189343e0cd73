
namespace Wheelhouse.Garage;

/// <summary>
/// The garage: one page and one stand per show vehicle, page arrows, the cash label, an ad for cash, and Back,
/// which hands the level back and has the mission vehicles put on what was fitted.
/// </summary>
public sealed class UIGarageCustomize : UIElement
{
    public const int AdCash = 1000;

    public int currentScrollList;
    public Button? btn_prev, btn_next, btn_back;
    /// <summary>The ad-for-cash button; the scene wires it to <see cref="RewardAdsShow"/>.</summary>
    public Button? btn_reward;
    public List<SceneObject?> Page = new();
    public List<SceneObject?> PointModel = new();
    public Label? playerCash;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    static UserData Profile => Game.Data.Load<UserData>();

    public override void Show()
    {
        UpdateCash(Profile.playerCash);
        base.Show();
    }

    /// <summary>Leaving the garage hands the level its tutorial back.</summary>
    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.TutorialLevel();
    }

    protected override void OnBind()
    {
        btn_prev?.onClick.AddListener(PrevPage);
        btn_next?.onClick.AddListener(NextPage);
        btn_back?.onClick.AddListener(BackPage);
        btn_reward?.onClick.AddListener(RewardAdsShow);
        // The stands live outside the screen's tree, so they are bound with it here.
        foreach (var stand in PointModel)
            if (stand != null) Prefab.BindParts(stand);
    }

    protected override void Start()
    {
        currentScrollList = 0;
        for (int i = 0; i < Page.Count; i++) ShowPage(i, i == 0);
        btn_prev?.sceneObject.SetActive(false);
        btn_next?.sceneObject.SetActive(Page.Count > 1);
        UITutorialHint.PutAway<UITutorailGarages>();
    }

    /// <summary>The stands live outside the screen's tree, so they go with it.</summary>
    protected override void OnDestroy()
    {
        foreach (var stand in PointModel)
            if (stand is { IsDestroyed: false }) SceneObject.Destroy(stand);
    }

    void ShowPage(int index, bool shown)
    {
        if (index < 0 || index >= Page.Count) return;
        Page[index]?.SetActive(shown);
        if (index < PointModel.Count) PointModel[index]?.SetActive(shown);
    }

    /// <summary>Adds <paramref name="value"/> (negative to charge) to the cash and refreshes the label.</summary>
    public void AddCash(int value)
    {
        Profile.playerCash += value;
        UpdateCash(Profile.playerCash);
    }

    public void UpdateCash(int cash)
    {
        if (playerCash != null) GameHelper.ShowPrettyCurrency(playerCash, cash);
    }

    /// <summary>A rewarded ad for <see cref="AdCash"/>; the shown stand then offers Buy if that is now within reach.</summary>
    public void RewardAdsShow() => AdsManager.Instance.ShowRewardedAd(() =>
    {
        AddCash(AdCash);
        foreach (var stand in PointModel)
            if (stand is { activeSelf: true }) stand.GetComponent<SpawnPointGarage>()?.CheckStatusButton();
    }, static () => { }, -1, LevelDifficulty.Normal, "", false);

    public void NextPage()
    {
        btn_prev?.sceneObject.SetActive(true);
        ShowPage(currentScrollList, false);
        currentScrollList = Math.Min(currentScrollList + 1, Page.Count - 1);
        ShowPage(currentScrollList, true);
        bool last = currentScrollList == Page.Count - 1;
        btn_next?.sceneObject.SetActive(!last);
    }

    public void PrevPage()
    {
        btn_next?.sceneObject.SetActive(true);
        ShowPage(currentScrollList, false);
        currentScrollList = Math.Max(currentScrollList - 1, 0);
        ShowPage(currentScrollList, true);
        btn_prev?.sceneObject.SetActive(currentScrollList != 0);
    }

    /// <summary>
    /// Back to driving; the mission vehicles put on what is fitted now, whether or not anything changed. What was
    /// bought is written to disk at once, on a worker so the frame does not wait for the disk, and a crash on the road
    /// does not cost the purchase.
    /// </summary>
    public void BackPage()
    {
        Game.Data.SaveAll();
        KeyValueStore.Shared.FlushInBackground();
        OverDriving.Back();
        Observer.Instance.Notify(GarageTopics.ObItemGarage);
        Hide();
    }
}
