namespace Wheelhouse.Garage;

/// <summary>Truck, tow truck and ladder truck cab: its animation pauses on the tutorial levels.</summary>
public sealed class UIVehiclesTruck : UIVehiclesDressed
{
    public Animator? m_animator;

    protected override void AfterDressing()
    {
        if (m_animator != null && !GameManager.Instance.isRewardGacha && MapLevel is 2 or 3 or 4) m_animator.enabled = false;
    }

    protected override void Update()
    {
        var wheel = m_SteeringWheel;
        if (wheel == null) return;
        int map = MapLevel;
        if (wheel.valueDR == -1f && map == 2) HideIfOpen<UITutorialLevel3>();
        if (wheel.wheelBeingHeld && map == 3) HideIfOpen<UITutorailCustomize>();
        if (wheel.wheelBeingHeld && map == 4) HideIfOpen<UITutorailGarages>();
    }

    /// <summary>Plays the cab animation again shortly after the tow arm's work ends.</summary>
    public void SetActive() => Tween.Delay(0.5f, enableAnimator).SetTarget(this);

    readonly Action enableAnimator;

    public UIVehiclesTruck() => enableAnimator = () => { if (m_animator != null) m_animator.enabled = true; };
}

/// <summary>Police car and taxi cab: the first levels' tutorials close when the wheel is first held.</summary>
public sealed class UIVehiclesPolice : UIVehiclesDressed
{
    public Animator? m_animator;

    protected override void AfterDressing()
    {
        if (m_animator == null) return;
        int map = MapLevel;
        if (map == 0 || (map == 1 && !GameManager.Instance.isRewardGacha))
        {
            m_animator.Rebind();
            m_animator.enabled = false;
        }
    }

    protected override void Update()
    {
        var wheel = m_SteeringWheel;
        if (wheel == null || !wheel.wheelBeingHeld) return;
        int map = MapLevel;
        if (map == 0) HideIfOpen<UITutorialLevel1>();
        else if (map == 1) HideIfOpen<UITutorialLevel2>();
    }
}

/// <summary>Fork-lift cab: its up/down arrows raise and lower the forks.</summary>
public sealed class UIVehiclesForklift : UIVehiclesDressed
{
    public AxisInputUIArrows? m_AxisInputUIArrows;

    protected override void Update()
    {
        float v = m_AxisInputUIArrows?.Value ?? 0f;
        ForkController.isUp = v == 1f;
        ForkController.isDown = v == -1f;
    }
}

public sealed class UIVehiclesBus : UIVehiclesDressed { }
public sealed class UIVehiclesCamp : UIVehiclesDressed { }
public sealed class UIVehiclesFireTruck : UIVehiclesDressed { }
public sealed class UIVehiclesTaxi : UIVehiclesDressed { }
public sealed class UIVehiclesPlane : UIVehicles { }
public sealed class UIVehiclesCaravan : UIVehicles { }
public sealed class UIVehiclesFarm : UIVehicles { }
public sealed class UIVehiclesRace : UIVehicles { }
