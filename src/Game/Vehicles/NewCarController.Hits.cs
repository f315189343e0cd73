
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

    protected override void OnCollisionEnter(Collision collision) => HitStarted(collision);

    protected override void OnCollisionExit(Collision collision) => HitEnded(collision);

    internal void HitStarted(Collision collision)
    {
        if (!collision.sceneObject.CompareTag("Untagged")) return;
        AudioManager.instance?.PlaySfx("BlockWall");
        if (isRestHp) return;
        isRestHp = true;
        if (Time.fixedTime <= reviveGraceUntil) return;
        if (collision.sceneObject == wreckedAgainst && Time.fixedTime <= obstacleGraceUntil) return;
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

    internal void HitEnded(Collision collision)
    {
        if (collision.sceneObject.CompareTag("Untagged")) isRestHp = false;
    }

    /// <summary>The impact effect at the first contact point, when the vehicle has one.</summary>
    partial void PlayImpact(System.Numerics.Vector3 point);

    void Wreck(SceneObject obstacle)
    {
        Log.Info($"{name} wrecked against {obstacle.name}");
        wreckedAgainst = obstacle;
        m_vfx_die?.SetActive(true);
        m_activeObject?.SetActive(false);
        m_dieObject?.SetActive(true);
        if (m_box != null) m_box.enabled = false;
        GameManager.Instance.ChangeStateRevive();
    }

    /// <summary>Back to full hit points and the intact look after a revive.</summary>
    public void ResetHP()
    {
        HP = FullHP;
        if (m_HP != null) m_HP.fillAmount = 1f;
        m_activeObject?.SetActive(true);
        m_dieObject?.SetActive(false);
        if (m_box != null) m_box.enabled = true;
        reviveGraceUntil = Time.fixedTime + 3f * Time.fixedDeltaTime;
        obstacleGraceUntil = Time.fixedTime + WreckObstacleGrace;
    }
}
