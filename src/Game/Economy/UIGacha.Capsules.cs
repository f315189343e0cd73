using System.Collections;
using System.Numerics;

namespace Wheelhouse.Economy;

public sealed partial class UIGacha
{
    public const float RollSeconds = 0.5f, OpenSeconds = 1f, RevealDelay = 1f, NextGameDelay = 2.5f, TwoMoreHideDelay = 4f;
    public const float ChosenScale = 1.5f, ShrunkScale = 0.75f, SideOffset = 120f;
    /// <summary>Size of a prize shown by its icon, in the capsule's own units.</summary>
    public const float PrizeIconSize = 84f;
    public static readonly Vector2 ChosenNameSize = new(400f, 100f);

    /// <summary>One capsule rolls out of the machine along its path, and its button appears a second later.</summary>
    IEnumerator RollOut(List<Transform> path, int button, float delay, Transform? parent)
    {
        yield return Wait.Seconds(delay);
        if (m_giftPiece != null && parent != null && path.Count > 0)
        {
            var capsule = m_giftPiece.Instantiate(parent);
            capsule.transform.position = path[0].position;
            giftObjects.Add(capsule);
            capsule.transform.DOPath(PathPoints(path), RollSeconds).SetEase(Ease.Linear);
        }
        GiftsSpawned += 1;
        yield return Wait.Seconds(1f);
        // Once one capsule is chosen the others are not offered again.
        if (!AnyOpened) ButtonGift.ElementAtOrDefault(button)?.sceneObject.SetActive(true);
    }

    public void OpenGift1() => OpenGift(0);
    public void OpenGift2() => OpenGift(1);
    public void OpenGift3() => OpenGift(2);

    void OpenGift(int c)
    {
        if (AnyOpened || c >= giftObjects.Count) return;
        ImgLigt?.DOFade(0.5f, 0.5f).SetEase(Ease.InOutQuad).SetDelay(1.5f);
        switch (c)
        {
            case 0: isOpenGift1 = true; break;
            case 1: isOpenGift2 = true; break;
            default: isOpenGift3 = true; break;
        }
        foreach (var b in ButtonGift) b?.sceneObject.SetActive(false);
        imgChooseOne?.SetActive(false);
        m_chooseTitle?.SetTrigger("Exit");

        var chosen = giftObjects[c].transform;
        chosen.parent?.SetAsLastSibling();
        chosen.DOLocalMove(new Vector3(0f, 0f, -100f), OpenSeconds);
        chosen.DOScale(ChosenScale, OpenSeconds).OnComplete(() => OnChosenOpened(c));
        nameGift[c]?.rectTransform.DOSizeDelta(ChosenNameSize, OpenSeconds);
        for (int k = 0; k < 3; k++)
        {
            if (k == c) continue;
            // The others step aside to the left and right, in the order of the sides table.
            float side = Side(c, k);
            if (k < giftObjects.Count) giftObjects[k].transform.DOLocalMoveX(side, OpenSeconds);
        }
        for (int k = 0; k < 3; k++)
        {
            if (pointSpawnModelGift[k] is not { } panel) continue;
            if (k == c) panel.DOAnchorPos(Vector2.Zero, OpenSeconds);
            else panel.DOAnchorPosX(PanelSide(c, k), OpenSeconds);
        }
    }

    /// <summary>Where capsule <paramref name="k"/> goes when <paramref name="c"/> is chosen: the lower index left.</summary>
    static float Side(int c, int k) => k == Math.Min(Other(c, 0), Other(c, 1)) ? -SideOffset : SideOffset;

    /// <summary>Where name panel <paramref name="k"/> goes: panel (c + 1) mod 3 to the right, the last one left.</summary>
    static float PanelSide(int c, int k) => k == (c + 1) % 3 ? SideOffset : -SideOffset;

    static int Other(int c, int n) => n == 0 ? (c + 1) % 3 : (c + 2) % 3;

    void OnChosenOpened(int c)
    {
        if (c != 0) ScreenCalls.Sfx("OpenItem");
        PlayOpen(c);
        StartRoutine(Reveal(c, shrink: false));
        ButtonClaim?.sceneObject.SetActive(true);
        var picked = GameManager.Instance.pickedItems;
        for (int k = 0; k < 3 && k < giftObjects.Count && k < picked.Count; k++)
        {
            var capsule = giftObjects[k].transform;
            // Kept out of sight inside the closed shell until this capsule opens.
            RewardPreview.Place(picked[k], capsule, PrizeIconSize)?.SetActive(false);
            if (capsule.childCount > 1) capsule.GetChild(1).sceneObject.SetActive(false);
            if (nameGift[k] is { } label) label.text = RewardModels.Find(picked[k].StringName)?.Title ?? picked[k].StringName;
        }
    }

    void PlayOpen(int k)
    {
        if (k < giftObjects.Count) giftObjects[k].GetComponentInChildren<Animator>()?.Play("Open");
    }

    /// <summary>A second after it pops, capsule <paramref name="k"/> shows its prize, its name, and starts to sway.</summary>
    IEnumerator Reveal(int k, bool shrink)
    {
        yield return Wait.Seconds(RevealDelay);
        if (k >= giftObjects.Count) yield break;
        pointSpawnModelGift[k]?.sceneObject.SetActive(true);
        var capsule = giftObjects[k];
        if (capsule.GetComponent<CapsuleOpen>() is { } sway) sway.enabled = true;
        var t = capsule.transform;
        if (t.childCount > 0) t.GetChild(0).sceneObject.SetActive(false);
        if (t.childCount > 1) t.GetChild(1).sceneObject.SetActive(true);
        for (int i = 2; i < t.childCount; i++) t.GetChild(i).sceneObject.SetActive(true);
        if (shrink) t.localScale = new Vector3(ShrunkScale);
    }

    int OpenedIndex => isOpenGift1 ? 0 : isOpenGift2 ? 1 : isOpenGift3 ? 2 : -1;

    /// <summary>Claims the opened capsule: pays the coin price and grants its reward.</summary>
    public void OpenButton()
    {
        int k = OpenedIndex;
        if (k < 0 || ButtonClaim is { sceneObject.activeSelf: false }) return;
        if (ImgLigt != null)
        {
            ImgLigt.transform.DOScale(0f, 0.5f).SetEase(Ease.InOutQuad);
            ImgLigt.DOFade(0f, 0.3f).SetEase(Ease.InOutQuad);
        }
        var profile = Profile;
        profile.playerCoinGacha -= Threshold;
        profile.indexCoin = Math.Min(profile.indexCoin + 1, CoinGamePrice.LastIndex);
        ButtonClaim?.sceneObject.SetActive(false);
        ButtonReward2Gift?.sceneObject.SetActive(true);
        nextGameLater = StartRoutine(ShowNextGameLater());
        if (k < giftObjects.Count) giftObjects[k].SetActive(false);
        pointSpawnModelGift[k]?.sceneObject.SetActive(false);
        GameManager.Instance.PushData(k);
    }

    IEnumerator ShowNextGameLater()
    {
        yield return Wait.Seconds(NextGameDelay);
        btn_nextgame?.sceneObject.SetActive(true);
    }

    /// <summary>The two-more button: after a rewarded ad the other two capsules open and are granted too.</summary>
    public void Open2GiftEnd() =>
        AdsManager.Instance.ShowRewardedAd(Reward2Gift, AdsManager.Nothing, -1, LevelDifficulty.Normal, "", false);

    public void Reward2Gift()
    {
        int opened = OpenedIndex;
        if (opened < 0 || ButtonReward2Gift is { sceneObject.activeSelf: false }) return;
        ImgLigt1?.DOFade(0.5f, 1f).SetEase(Ease.InOutQuad).SetDelay(0.7f);
        btn_nextgame?.sceneObject.SetActive(false);
        StopRoutine(nextGameLater);
        ScreenCalls.Sfx("OpenItem");
        for (int k = 0; k < 3; k++)
        {
            if (k == opened) continue;
            PlayOpen(k);
            StartRoutine(Reveal(k, shrink: true));
            GameManager.Instance.PushData(k);
        }
        ButtonReward2Gift?.sceneObject.SetActive(false);
        StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(TwoMoreHideDelay);
        Hide();
    }
}
