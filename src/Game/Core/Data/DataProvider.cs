namespace Wheelhouse.Core.Data;

/// <summary>Holds one instance per record type, created and loaded the first time it is asked for.</summary>
public class DataProvider<T> where T : class, IData
{
    public readonly Dictionary<Type, T> dataMap = new();
    readonly List<T> loadOrder = new();

    public U Load<U>() where U : class, T
    {
        if (!dataMap.TryGetValue(typeof(U), out var data))
        {
            data = CreateInstance(typeof(U));
            dataMap[typeof(U)] = data;
            loadOrder.Add(data);
        }
        return (U)data;
    }

    public T CreateInstance(Type type)
    {
        var data = (T)(Activator.CreateInstance(type) ?? throw new InvalidOperationException($"cannot create {type.Name}"));
        data.Load();
        return data;
    }

    /// <summary>The records in the order they were first loaded.</summary>
    protected IReadOnlyList<T> Loaded => loadOrder;
}

/// <summary>The persisted records of the game (the player profile).</summary>
public sealed class GameData : DataProvider<DataSave>
{
    public void SaveAll()
    {
        foreach (var record in Loaded) record.Save();
    }
}

/// <summary>Read-only tables; the game defines none yet.</summary>
public sealed class GameConfig : DataProvider<Table> { }
