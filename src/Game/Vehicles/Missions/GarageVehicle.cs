using System.Globalization;
using System.Numerics;

namespace Wheelhouse.Vehicles.Missions;

/// <summary>
/// A mission vehicle the garage dresses: paint, wheels and, depending on the vehicle, attachments, body and cargo,
/// read from its garage record. Parts are spawned once per page and item number and reused from then on.
/// </summary>
public abstract class GarageVehicle : MissionVehicle
{
    public const int WheelPage = 0, AttachmentPage = 1, BodyOrCargoPage = 2;
    public const string GarageChangedTopic = GarageTopics.ObItemGarage;

    public SceneObject? wheelController;
    public SceneObject? DefaultWheel;
    public SceneObject? DefaultBody;
    public SceneObject? VanAttachment;
    public SceneObject? VanCargo;
    public Transform?[] spawnPoints = new Transform?[5];
    public Material? defaulMaterial;
    public List<Texture> newColor = new();
    public int currenitemIndex;
    public Dictionary<int, SceneObject>?[] spawnedObjects = new Dictionary<int, SceneObject>?[5];
    public string targetLayerName = "Player";

    /// <summary>First part of the garage content paths ("Container", "Bus", …).</summary>
    protected abstract string GarageKind { get; }
    /// <summary>Page names in content paths, pages 0 to 2.</summary>
    protected abstract string[] PageNames { get; }
    protected abstract PlayerGaragesData GarageRecord(UserData profile);
    protected virtual bool TakesPaint => true;
    protected virtual bool TakesAttachments => false;
    protected virtual bool TakesBody => false;
    protected virtual bool TakesCargo => false;
    /// <summary>How many wheel meshes follow the wheel set's children.</summary>
    protected virtual int WheelMeshCount => 4;

    readonly CallBackObserver onGarageChanged;

    protected GarageVehicle() => onGarageChanged = _ => SpawnActive();

    protected override void Awake()
    {
        base.Awake();
        SpawnActive();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Observer.Instance.AddObserver(GarageChangedTopic, onGarageChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.FindObjectOfType<Observer>(true)?.RemoveObserver(GarageChangedTopic, onGarageChanged);
    }

    /// <summary>Puts the equipped garage parts on the vehicle; item number 0 means the stock part.</summary>
    public void SpawnActive()
    {
        var record = GarageRecord(Game.Data.Load<UserData>());
        if (TakesPaint && defaulMaterial != null) Paint(record.CurrentsDataItemColor);

        wheelController?.SetActive(false);
        // A part the content lacks (an item number past the catalog) leaves the stock part on.
        if (record.CurrentsDataItemWheel == 0 || !Spawn(WheelPage, record.CurrentsDataItemWheel))
        {
            DefaultWheel?.SetActive(true);
            wheelController = DefaultWheel;
        }

        if (TakesAttachments) Dress(AttachmentPage, record.CurrentsDataItemAttachments, VanAttachment);
        if (TakesBody) Dress(BodyOrCargoPage, record.CurrentsDataItemBody, DefaultBody);
        if (TakesCargo) Dress(BodyOrCargoPage, record.CurrentsDataItemCargo, VanCargo);

        RefillWheelMeshes();
    }

    void Paint(int item)
    {
        if (item >= 0 && item < newColor.Count) defaulMaterial!.mainTexture = newColor[item];
        else Log.Warn($"{name}: no paint texture for item {item}");
    }

    /// <summary>Shows the spawned part <paramref name="item"/> of a page in place of the stock part, or the stock part for 0.</summary>
    void Dress(int page, int item, SceneObject? stock)
    {
        bool fitted = item != 0 && Spawn(page, item);
        if (!fitted) HidePage(page);
        stock?.SetActive(!fitted);
    }

    void RefillWheelMeshes()
    {
        if (wheelController == null) return;
        var set = wheelController.transform;
        for (int i = 0; i < WheelMeshCount && i < set.childCount; i++)
        {
            if (i >= m_WheelMeshes.Length) Array.Resize(ref m_WheelMeshes, i + 1);
            m_WheelMeshes[i] = set.GetChild(i).sceneObject;
        }
    }

    void HidePage(int page)
    {
        var map = spawnedObjects[page];
        if (map == null) return;
        foreach (var part in map.Values) part.SetActive(false);
    }

    /// <summary>Shows garage part <paramref name="item"/> on <paramref name="page"/>, building it the first time; false when there is no such part.</summary>
    public bool Spawn(int page, int item)
    {
        currenitemIndex = item;
        HidePage(page);
        var map = spawnedObjects[page] ??= new Dictionary<int, SceneObject>();
        if (!map.TryGetValue(item, out var part))
        {
            var path = string.Format(CultureInfo.InvariantCulture, "Garage/{0}/{1}/{2}", GarageKind, PageNames[page], item);
            part = Assets.Instantiate(path, spawnPoints[page]);
            if (part == null) return false;
            part.transform.localScale = Vector3.One;
            part.transform.localRotation = Quaternion.Identity;
            part.transform.localPosition = Vector3.Zero;
            int layer = LayerMask.NameToLayer(targetLayerName);
            if (layer >= 0) SetLayer(part, layer);
            else Log.Warn($"{name}: no layer named '{targetLayerName}'");
            map[item] = part;
        }
        part.SetActive(true);
        if (page == WheelPage) wheelController = part;
        return true;
    }

    static void SetLayer(SceneObject o, int layer)
    {
        o.layer = layer;
        foreach (var child in o.transform.Children) SetLayer(child.sceneObject, layer);
    }
}
