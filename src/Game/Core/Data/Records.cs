namespace Wheelhouse.Core.Data;

/// <summary>Something the game loads once and then keeps.</summary>
public interface IData
{
    void Load();
}

/// <summary>A record that is read when first asked for and written back when the game pauses or quits.</summary>
public abstract class DataSave : IData
{
    public abstract void Load();
    public abstract void Save();
}

/// <summary>A read-only table of tuning data.</summary>
public abstract class Table : IData
{
    public abstract void Load();
}
