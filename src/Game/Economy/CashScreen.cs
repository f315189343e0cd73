namespace Wheelhouse.Economy;

/// <summary>
/// A screen that pays money with the coin flight: ten coins burst from <see cref="bubblePos"/>, fly to
/// <see cref="target"/>, and <see cref="userCoinTxt"/> counts up; the screen then runs its closing action.
/// The caller credits the cash itself right after starting the flight.
/// </summary>
public abstract class CashScreen : UIElement
{
    public Prefab? m_CurrencyPiece;
    public SceneObject? bubblePos;
    public SceneObject? target;
    public Label? userCoinTxt;

    /// <summary>Seconds between the end of the count and <see cref="OnCoinFlightDone"/>.</summary>
    protected abstract float ClosingDelay { get; }

    /// <summary>What the screen does once its payout has been shown.</summary>
    protected abstract void OnCoinFlightDone();

    /// <summary>The payout's coins are made with the screen, so paying builds none.</summary>
    protected override void OnBind()
    {
        if (bubblePos != null) m_CurrencyPiece?.Prepare(bubblePos.transform, CoinFlight.CoinCount);
    }

    /// <summary>Shows the screen with the player's cash in its label.</summary>
    public override void Show()
    {
        UpdateCash(Game.Data.Load<UserData>().playerCash);
        base.Show();
    }

    /// <summary>Shows <paramref name="cash"/> in the screen's cash label.</summary>
    public virtual void UpdateCash(int cash)
    {
        if (userCoinTxt != null) GameHelper.ShowPrettyCurrency(userCoinTxt, cash);
    }

    // One payout at a time, run by pooled delays and a value tween with the callbacks below, made once per copy, so
    // paying allocates nothing; all of it is tied to the screen and stops with it.
    int payFrom, payTo;
    float counted;
    readonly Action burst, count, showCount, countDone, closing;
    readonly Func<float> countNow;
    readonly Action<float> countTo;

    protected CashScreen()
    {
        closing = OnCoinFlightDone;
        burst = Burst;
        count = Count;
        showCount = () => userCoinTxt?.SetNumber((long)counted);
        countDone = () => Tween.Delay(ClosingDelay, closing).SetTarget(this);
        countNow = () => counted;
        countTo = v => counted = MathF.Truncate(v);
    }

    /// <summary>The payout: the coins burst, fly to the counter, it counts from one amount to the other, and the screen closes.</summary>
    public void ShowCoinFxMoveToUserCoinText(int fromAmount, int toAmount)
    {
        payFrom = fromAmount;
        payTo = toAmount;
        Tween.Delay(CoinFlight.BurstDelay, burst).SetTarget(this);
    }

    void Burst()
    {
        PlayCoinFx();
        Tween.Delay(CoinFlight.FlightTime, count).SetTarget(this);
    }

    void Count()
    {
        counted = payFrom;
        if (payTo != payFrom) AudioManager.instance?.PlaySfx(CoinFlight.CountSound);
        Tween.To(countNow, countTo, payTo, CoinFlight.CountTime).OnUpdate(showCount).OnComplete(countDone).SetTarget(this);
    }

    public void PlayCoinFx()
    {
        for (int i = 0; i < CoinFlight.CoinCount; i++) Flying();
    }

    public void Flying() => CoinFlight.Fly(m_CurrencyPiece, bubblePos, target);

    /// <summary>Starts the coin flight from the profile's cash to that plus <paramref name="amount"/> and credits it at once.</summary>
    protected void PayWithCoinFlight(int amount)
    {
        var profile = Game.Data.Load<UserData>();
        ShowCoinFxMoveToUserCoinText(profile.playerCash, profile.playerCash + amount);
        profile.playerCash += amount;
    }
}
