namespace Wheelhouse.Economy;

/// <summary>A day tile of the daily calendar: its picture and gift, marked as today's or as claimed.</summary>
public sealed class ItemDailyBonus : Behaviour
{
    public const string Ob_ItemDailyBonus = "Ob_ItemDailyBonus";

    public SceneObject? activeObject;
    public SceneObject? completeObject;
    public Image? itemImage;
    public Label? dayIndex;
    public Label? totalItem;
    public int m_Index;
    public int m_Total_num;

    readonly CallBackObserver refresh;
    /// <summary>The hub this tile listens to; it may be gone by the time the tile goes, when the scene unloads.</summary>
    Observer? listening;

    public ItemDailyBonus() => refresh = SetActive;

    protected override void OnEnable()
    {
        listening = Observer.Instance;
        listening.AddObserver(Ob_ItemDailyBonus, refresh);
    }

    protected override void OnDisable()
    {
        if (listening is { IsDestroyed: false }) listening.RemoveObserver(Ob_ItemDailyBonus, refresh);
        listening = null;
    }

    public void SetUp(int index, Sprite? sprite, int totalNum, string title)
    {
        completeObject?.SetActive(false);
        if (itemImage != null) itemImage.sprite = sprite;
        m_Total_num = totalNum;
        dayIndex?.SetNumber(index + 1, "Day ");
        m_Index = index;
        if (totalItem != null)
        {
            if (totalNum != 0) totalItem.SetNumber(totalNum, "+");
            else totalItem.text = title;
        }
        SetActive(null);
    }

    /// <summary>Switches on today's mark or the claimed mark from the calendar; marks are never switched off here.</summary>
    public void SetActive(object? index)
    {
        int current = Game.Data.Load<UserData>().dailyBonus.currentIndex;
        if (current == m_Index) activeObject?.SetActive(true);
        if (current > m_Index) completeObject?.SetActive(true);
    }
}
