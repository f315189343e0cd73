
/*
 * Keeps device-level settings in the shared key-value store and drives local notifications while
 * the app runs. Start does the once-only work, guarded by stored flags, then loads the sound
 * setting and delivers what is due; Update repeats that delivery at intervals. The coin, level and
 * sound methods are static and work on the store directly, so they need no live instance.
 */
namespace Wheelhouse.Core;

/// <summary>
/// Device-level flags: first-start coins, the sound flag, the consent cache and the local notifications, which
/// are scheduled once per installation.
/// </summary>
public sealed class GlobalConfig : Behaviour
{
    public const string NotificationText = "Come get your free coins";
    const float DeliveryCheckSeconds = 60f;

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public GlobalConfig? instance;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static GlobalConfig? instance { get => PerApp.instance; set => PerApp.instance = value; }

    public bool isTurnOnSound;
    public bool isCacheIrcConsent;
    float nextDeliveryCheck;

    static KeyValueStore Store => KeyValueStore.Shared;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Zero means the flag was never set; it is stored before the grant, so a later start
        // cannot add the starting coins again.
        if (Store.GetInt(GameDefine.is_first_opened) == 0)
        {
            Store.SetInt(GameDefine.is_first_opened, 1);
            UpdateCoin(RemoteConfig.instance.StartCoin);
        }
        // Defaults to 1, so sound is on until the player has stored a choice.
        isTurnOnSound = Store.GetInt(GameDefine.is_turn_on_sound, 1) == 1;
        isCacheIrcConsent = true;
        ScheduleNotifications();
        LocalNotifications.Shared.DeliverDue();
        nextDeliveryCheck = Time.unscaledTime + DeliveryCheckSeconds;
    }

    protected override void Update()
    {
        if (Time.unscaledTime < nextDeliveryCheck) return;
        // Counted from now rather than from the missed deadline, so a long stall leads to one
        // check, not a burst of them.
        nextDeliveryCheck = Time.unscaledTime + DeliveryCheckSeconds;
        LocalNotifications.Shared.DeliverDue();
    }

    protected override void OnApplicationQuit() => Store.Flush();

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so destroying an older instance
        // leaves its replacement in place.
        if (instance == this) instance = null;
    }

    static void ScheduleNotifications()
    {
        if (Store.GetInt(GameDefine.is_set_up_notification) != 0) return;
        var notifications = LocalNotifications.Shared;
        notifications.Initialize(cancelPending: true);
        // A non-zero TestNotification gives one notification a day for days 1 to 15; zero gives
        // four, on days 1, 3, 6 and 9.
        int[] days = RemoteConfig.instance.TestNotification != 0 ? Enumerable.Range(1, 15).ToArray() : [1, 3, 6, 9];
        foreach (int day in days)
            notifications.Send(GameDefine.GameName, NotificationText, TimeSpan.FromDays(day), smallIcon: "icon_1", largeIcon: "icon_0", customData: "");
        // Set only after the loop, so if a send throws, the next start schedules again.
        Store.SetInt(GameDefine.is_set_up_notification, 1);
    }

    public static int GetLv() => Store.GetInt(GameDefine.lv);

    public static void IncreaseLv() => Store.SetInt(GameDefine.lv, GetLv() + 1);

    public static float GetCoin() => Store.GetFloat(GameDefine.coin);

    /// <summary>Adds <paramref name="change"/> to the stored coins, never below zero, rounded down.</summary>
    public static void UpdateCoin(float change) => Store.SetFloat(GameDefine.coin, MathF.Floor(MathF.Max(0f, GetCoin() + change)));

    public static void TurnOnSound() => SetSound(true);

    public static void TurnOffSound() => SetSound(false);

    /// <summary>
    /// Stores the choice first, so it holds even with no instance; a live one also gets its cached
    /// field updated.
    /// </summary>
    static void SetSound(bool on)
    {
        Store.SetInt(GameDefine.is_turn_on_sound, on ? 1 : 0);
        if (instance != null) instance.isTurnOnSound = on;
    }
}
