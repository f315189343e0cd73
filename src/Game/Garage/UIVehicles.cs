
namespace Wheelhouse.Garage;

/// <summary>
/// Base of the cab views shown while driving: it frames the steering wheel and, at start, sets the wheel's
/// initial direction from the stage. Each showing creates the view anew.
/// </summary>
public abstract class UIVehicles : UIElement
{
    public SteeringWheel? m_SteeringWheel;
    /// <summary>The hit-point bar on the dashboard; the driven vehicle fills it.</summary>
    public SceneObject? hpBar;
    public Image? hpFill;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
    /// <summary>The cab is the driving view's dashboard: the HUD, the hints and every other screen draw over it.</summary>
    public override int DrawLayer => -1;

    protected static int MapLevel => GameManager.Instance.userData.MapLevel;

    protected override void Start()
    {
        ShowHitPoints();
        SetWheelDirection();
    }

    /// <summary>Hands the dashboard's bar to the vehicle being driven, which shows it only when hits cost points.</summary>
    protected void ShowHitPoints()
    {
        var car = LevelManager.Instance.currentVehicle;
        if (car == null || hpBar == null) return;
        car.m_HPObject = hpBar;
        car.m_HP = hpFill;
        hpBar.SetActive(RemoteConfig.instance.GamePlayHP == 1);
        if (hpFill != null) hpFill.fillAmount = car.HP / (float)NewCarController.FullHP;
    }

    /// <summary>Drive when the stage's direction flag is set, else reverse; the wheel's own start-up toggle flips these.</summary>
    protected void SetWheelDirection()
    {
        if (m_SteeringWheel == null) return;
        bool up = LevelManager.Instance.isUpCurVehicles;
        m_SteeringWheel.valueDR = up ? 1f : -1f;
        m_SteeringWheel.isBtn_R = up;
    }

    /// <summary>Hides a screen only if it is open; never creates one.</summary>
    protected static void HideIfOpen<T>() where T : UIElement
    {
        var ui = GameUI.Instance;
        if (ui.Elements.TryGetValue(typeof(T), out var screen) && !screen.IsDestroyed && ui.ActiveElements.Contains(screen))
            screen.Hide();
    }
}

/// <summary>A cab view that also shows the equipped cab items on its anchors.</summary>
public abstract class UIVehiclesDressed : UIVehicles
{
    public SceneObject? DefaulSteering;
    public Transform? pointSpawnSteering, pointSpawnDash, pointSpawnShifter, pointSpawnSticker, pointSpawnTrinket;
    public Transform?[] spawnPoints = new Transform?[5];

    protected override void Start()
    {
        DressCab();
        AfterDressing();
        ShowHitPoints();
        SetWheelDirection();
    }

    /// <summary>Between dressing and the wheel direction (the views with an animation switch it here).</summary>
    protected virtual void AfterDressing() { }

    /// <summary>Builds ahead, on this copy made ahead and still asleep, the fitted pieces its showing will place.</summary>
    public void PrepareDressing()
    {
        FillAnchors();
        var profile = GameManager.Instance.userData;
        for (int i = 0; i < spawnPoints.Length; i++)
            if (FitsPiece(i, profile, out string path) && spawnPoints[i] is { } anchor) Assets.Prepare(path, anchor);
    }

    void DressCab()
    {
        FillAnchors();
        var profile = GameManager.Instance.userData;
        for (int i = 0; i < spawnPoints.Length; i++)
        {
            if (!FitsPiece(i, profile, out string path)) continue;
            // The stock wheel goes only when the fitted one is there to take its place, or the cab would have no wheel.
            if (CabItems.Place(path, spawnPoints[i]) != null && i == SteeringAnchor) DefaulSteering?.SetActive(false);
        }
    }

    const int SteeringAnchor = 0;

    /// <summary>The anchors in the families' tab order: steering, trinket, dash, shifter, sticker.</summary>
    void FillAnchors()
    {
        spawnPoints[0] = pointSpawnSteering;
        spawnPoints[1] = pointSpawnTrinket;
        spawnPoints[2] = pointSpawnDash;
        spawnPoints[3] = pointSpawnShifter;
        spawnPoints[4] = pointSpawnSticker;
    }

    /// <summary>Whether the anchor of family <paramref name="family"/> gets a piece (the stock wheel is part of the cab), and its path.</summary>
    static bool FitsPiece(int family, UserData profile, out string path)
    {
        var kind = CabItems.Families[family];
        int item = kind.Equipped(profile);
        path = family == SteeringAnchor && item == 0 ? "" : CabItems.PathOf(kind.Folder, item);
        return path.Length > 0;
    }
}
