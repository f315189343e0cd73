using System.Numerics;

namespace Wheelhouse.Economy;

/// <summary>One coin of the coin flight: it bursts out of its point, then turns and flies to the cash counter, shrinking away.</summary>
public sealed class FlyingCoin : Behaviour
{
    readonly Action turn;
    SceneObject? from, to;

    public FlyingCoin() => turn = Turn;

    public void Launch(SceneObject burstPoint, SceneObject counter)
    {
        from = burstPoint;
        to = counter;
        transform.DORotate(new Vector3(0f, 0f, Rand.Range(0, 180)), 0.5f).SetEase(Ease.Linear);
        transform.DOLocalMove(new Vector3(Rand.Range(-300, 300), Rand.Range(-300, 300), 0f), 0.5f).OnComplete(turn);
    }

    void Turn()
    {
        AudioManager.instance?.PlaySfx("filppaper", 1f);
        transform.DORotate(new Vector3(0f, 0f, 70f), 0.3f).SetEase(Ease.Linear);
        transform.DOScale(0f, 1.7f);
        if (from != null && to != null) transform.DOLocalMove(CoinFlight.LocalPointOf(to, from), 0.5f);
    }
}
