using System.Numerics;

namespace Wheelhouse.Economy;

public sealed partial class UIGacha
{
    public const float CoinPathSeconds = 1f, TurnDelay = 1.5f, TurnSeconds = 1.5f;
    public static readonly Vector2 PanelAside = new(0f, -750f);

    protected override void Update()
    {
        if (!isPushCoinStart) return;
        if (coinsSpawned < maxCoinsToSpawn)
        {
            PutCoinIn();
            WriteCoinReward(maxCoinsToSpawn - coinsSpawned);
        }
        else
        {
            isCoinDone = true;
            // Once the machine has opened, the coins are not weighed again against the next, higher price.
            if (!isGift) WeighCoins();
        }
        if (GiftsSpawned < maxGiftToSpawn && isGift) RollOutCapsules();
        CountCoinsIn();
    }

    /// <summary>All coins are in: short of the price, the pile goes and the coins-by-ad button is offered.</summary>
    void WeighCoins()
    {
        if (maxCoinsToSpawn + CoinCurrents >= Threshold)
        {
            isNotEnoughCoins = false;
            return;
        }
        if (!isNotEnoughCoins)
        {
            m_preafabsCoin?.SetActive(false);
            if (ButtonRewardCoin != null)
            {
                ButtonRewardCoin.sceneObject.SetActive(true);
                ButtonRewardCoin.transform.localScale = Vector3.One;
            }
        }
        isNotEnoughCoins = true;
    }

    void RollOutCapsules()
    {
        if (!isPushingGift1)
        {
            isPushingGift1 = true;
            m_chooseTitle?.sceneObject.SetActive(true);
            StartRoutine(RollOut(waypoints2, 0, 1f, pointSpawn[1]));
        }
        if (!isPushingGift2)
        {
            isPushingGift2 = true;
            StartRoutine(RollOut(waypoints3, 1, 1.5f, pointSpawn[2]));
        }
        if (!isPushingGift3)
        {
            isPushingGift3 = true;
            imgChooseOne?.SetActive(true);
            StartRoutine(RollOut(waypoints4, 2, 0.5f, pointSpawn[0]));
        }
    }

    /// <summary>The counter on the machine steps up one coin at a time, with a clink each.</summary>
    void CountCoinsIn()
    {
        nextIncreaseTime -= Time.deltaTime;
        if (nextIncreaseTime > 0f || valueToIncrease >= maxCoinsToSpawn) return;
        valueToIncrease += 1;
        ScreenCalls.Sfx("CoinIn");
        WriteCoinCapsule(CoinCurrents + valueToIncrease);
        nextIncreaseTime = repeatInterval;
    }

    /// <summary>One coin every <see cref="spawnInterval"/>: it flies along the coin path into the slot and counts at once.</summary>
    void PutCoinIn()
    {
        timer += Time.deltaTime;
        if (timer < spawnInterval || coinsSpawned >= maxCoinsToSpawn) return;
        timer = 0f;
        if (m_coinPiece != null && PointCoin != null && waypoints.Count > 0)
        {
            var coin = m_coinPiece.Instantiate(PointCoin.transform);
            coin.transform.position = waypoints[0].position;
            coin.transform.DOPath(PathPoints(waypoints), CoinPathSeconds).SetEase(Ease.Linear).OnComplete(OnCoinComplete);
        }
        coinsSpawned += 1;
        Profile.playerCoinGacha += 1;
    }

    static List<Vector3> PathPoints(List<Transform> path)
    {
        var points = new List<Vector3>(path.Count);
        foreach (var p in path) points.Add(p.position);
        return points;
    }

    /// <summary>A coin is in: the machine shakes, and once every coin is in and they reach the price the handle turns.</summary>
    public void OnCoinComplete()
    {
        m_animation?.Play("Replay");
        Tween.Delay(TurnDelay, turnHandle).SetTarget(this);
    }

    void TurnHandle()
    {
        if (!isCoinDone || isNotEnoughCoins || rotateCapsule == null) return;
        var angles = rotateCapsule.localEulerAngles;
        rotateCapsule.DOLocalRotate(angles with { Z = angles.Z + 180f }, TurnSeconds).SetEase(Ease.Linear).OnComplete(OnHandleTurned);
        m_animation?.Play("Replay");
    }

    /// <summary>The first finished turn opens the machine: the panel slides away and the capsules may roll out.</summary>
    void OnHandleTurned()
    {
        if (CountRotateCapsuleDone++ > 0) return;
        PointCoin?.SetActive(false);
        isGift = true;
        ChangePoint?.DOAnchorPos(PanelAside, 1f);
        if (m_animation != null)
        {
            var machine = m_animation.transform;
            machine.DOLocalRotate(new Vector3(-180f, 0f, 0f), TurnSeconds).SetEase(Ease.Linear)
                .OnComplete(() => machine.sceneObject.SetActive(false));
        }
    }

    /// <summary>
    /// The coins-by-ad button: after a rewarded ad, <paramref name="Coin"/> more coins go in, on top of the player's
    /// own coins not yet in the machine, which would otherwise be lost when the capsule is paid for.
    /// </summary>
    public void PushCoinReward(int Coin) =>
        AdsManager.Instance.ShowRewardedAd(() =>
        {
            var profile = Profile;
            maxCoinsToSpawn = coinsSpawned + Math.Max(0, profile.playerCoin - profile.playerCoinGacha) + Coin;
            isCoinDone = false;
            if (ButtonRewardCoin == null) return;
            var button = ButtonRewardCoin;
            button.transform.DOScale(0f, 0.6f).SetEase(Ease.InBack).OnComplete(() =>
            {
                WriteCoinReward(Coin);
                button.sceneObject.SetActive(false);
                m_preafabsCoin?.SetActive(true);
                isPushCoinStart = true;
            });
        }, static () => { }, -1, LevelDifficulty.Normal, "", false);
}
