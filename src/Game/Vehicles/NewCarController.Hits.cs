
namespace Wheelhouse.Vehicles;

/// <summary>Hits against untagged obstacles cost hit points; the last one wrecks the vehicle and opens the revive prompt.</summary>
public partial class NewCarController
{
    public const int FullHP = 3;

    public SceneObject? m_HPObject;
    public Image? m_HP;
    public SceneObject? m_activeObject, m_dieObject;
    public BoxCollider? m_box;
    public SceneObject? m_vfx_die;
    public int HP = FullHP;
    public bool isRestHp;
    /// <summary>Seconds after a revive during which the obstacle that wrecked the vehicle costs nothing more.</summary>
    public const float WreckObstacleGrace = 1.5f;
    /// <summary>
    /// After a revive the body comes back where it was, usually against what wrecked it. Contacts that begin straight
    /// away are that resting contact, and the wrecking obstacle itself is forgiven a little longer, so the player can
    /// back away from it without paying for it twice.
    /// </summary>
    float reviveGraceUntil = float.NegativeInfinity, obstacleGraceUntil = float.NegativeInfinity;
    SceneObject? wreckedAgainst;
    /// <summary>
    /// Seconds within which touching the obstacle just left again is still the same scrape: sliding along a wall, or
    /// pushing on into it, the body loses it and finds it again, and that must not cost a second hit point.
    /// </summary>
    public const float ScrapeGap = 1.5f;
    /// <summary>Contacts with untagged obstacles going on now, over all of the vehicle's colliders.</summary>
    int obstacleContacts;
    SceneObject? lastLeft;
    float leftAt = float.NegativeInfinity;

    protected override void OnCollisionEnter(Collision collision) => HitStarted(collision);

    protected override void OnCollisionExit(Collision collision) => HitEnded(collision);

    internal void HitStarted(Collision collision)
    {
        if (!collision.sceneObject.CompareTag("Untagged")) return;
        obstacleContacts++;
        AudioManager.instance?.PlaySfx("BlockWall");
        if (isRestHp) return;
        isRestHp = true;
        if (Time.fixedTime <= reviveGraceUntil) return;
        if (collision.sceneObject == wreckedAgainst && Time.fixedTime <= obstacleGraceUntil) return;
        if (collision.sceneObject == lastLeft && Time.fixedTime - leftAt < ScrapeGap) return;
        switch (RemoteConfig.instance.GamePlayHP)
        {
            case 2:
                Wreck(collision.sceneObject);
                break;
            case 1:
                HP--;
                if (HP <= 0) { HP = 0; Wreck(collision.sceneObject); }
                if (m_HP != null) m_HP.fillAmount = HP / (float)FullHP;
                break;
        }
        if (collision.contactCount > 0) PlayImpact(collision.GetContact(0).point);
    }

    /// <summary>The vehicle is off the obstacle once none of its colliders touches an untagged one any more.</summary>
    internal void HitEnded(Collision collision)
    {
        if (!collision.sceneObject.CompareTag("Untagged")) return;
        obstacleContacts = Math.Max(0, obstacleContacts - 1);
        if (obstacleContacts > 0) return;
        isRestHp = false;
        lastLeft = collision.sceneObject;
        leftAt = Time.fixedTime;
    }

    /// <summary>The impact effect at the first contact point, when the vehicle has one.</summary>
    partial void PlayImpact(System.Numerics.Vector3 point);

    void Wreck(SceneObject obstacle)
    {
        Log.Info($"{name} wrecked against {obstacle.name}");
        wreckedAgainst = obstacle;
        AudioManager.instance?.PlaySfx("Wreck");
        m_vfx_die?.SetActive(true);
        m_activeObject?.SetActive(false);
        m_dieObject?.SetActive(true);
        if (m_box != null) m_box.enabled = false;
        GameManager.Instance.ChangeStateRevive();
    }

    /// <summary>Back to full hit points, the intact look and no wreck smoke after a revive.</summary>
    public void ResetHP()
    {
        HP = FullHP;
        if (m_HP != null) m_HP.fillAmount = 1f;
        m_activeObject?.SetActive(true);
        m_dieObject?.SetActive(false);
        // The repaired vehicle stops smoking.
        m_vfx_die?.SetActive(false);
        if (m_box != null) m_box.enabled = true;
        reviveGraceUntil = Time.fixedTime + 3f * Time.fixedDeltaTime;
        obstacleGraceUntil = Time.fixedTime + WreckObstacleGrace;
    }
}
