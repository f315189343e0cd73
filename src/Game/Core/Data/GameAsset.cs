
namespace Wheelhouse.Core.Data;

/// <summary>A registry of named asset lists.</summary>
public sealed class GameAsset
{
    public const string FolderPath = "Asset/";
    public readonly Dictionary<string, AssetReference> assetMap = new();
}

/// <summary>An ordered list of content objects, looked up by their names.</summary>
public sealed class AssetReference
{
    public readonly List<object> listAsset = new();
    public readonly Dictionary<string, int> indexMap = new();

    public T? Get<T>(string name) where T : class
    {
        if (indexMap.Count == 0)
            for (int i = 0; i < listAsset.Count; i++) indexMap[NameOf(listAsset[i])] = i;
        return indexMap.TryGetValue(name, out int index) ? listAsset[index] as T : null;
    }

    static string NameOf(object asset) => asset switch
    {
        Prefab p => p.Path[(p.Path.LastIndexOf('/') + 1)..],
        _ => asset.ToString() ?? "",
    };
}
