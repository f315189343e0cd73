namespace Wheelhouse.Economy;

/// <summary>Which picture a day of the daily calendar shows.</summary>
public enum EnumTypeBonus
{
    D1 = 0,
    D2 = 1,
    D3 = 2,
    D4 = 3,
    D5 = 4,
    D6 = 5,
    D7 = 6,
}

/// <summary>One day's gift of the daily calendar: its picture, its money, or a label when it pays no money.</summary>
public sealed class DataDailyBonus
{
    public EnumTypeBonus enumType;
    public int num;
    public string numitem = "";
}
