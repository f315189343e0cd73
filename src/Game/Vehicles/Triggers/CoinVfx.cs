
namespace Wheelhouse.Vehicles.Triggers;

/// <summary>A coin on the road: the vehicle collects it once, for one coin in the profile.</summary>
public sealed class CoinVfx : Behaviour
{
    public Animator? m_animator;
    public BoxCollider? boxCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Vehicle")) return;
        if (boxCollider != null) boxCollider.enabled = false;
        Game.Data.Load<UserData>().playerCoin += 1;
        AudioManager.instance?.PlaySfx("CoinSound", 1f);
        m_animator?.SetBool("Active", true);
    }
}
