using System.Numerics;

namespace Wheelhouse.Economy;

/// <summary>
/// Shows a drawn reward on a screen's canvas: its model piece at the reward's own scale when that piece is drawn on
/// the canvas, else (no piece, or a 3D one the canvas cannot show) its catalog icon, the money icon for cash.
/// </summary>
public static class RewardPreview
{
    /// <summary>A model piece's scale of 100 draws it at its authored size.</summary>
    public const float ScaleUnit = 100f;
    public const float IconSize = 150f;

    public static SceneObject? Place(ListRandomItem reward, Transform parent, float iconSize = IconSize)
    {
        var model = RewardModels.Find(reward.StringName);
        if (model == null)
        {
            Log.Warn($"reward '{reward.StringName}' has no model to show");
            return null;
        }
        var path = RewardModels.PathOf(model, reward.IndexItem);
        if (Assets.Exists(path) && Assets.Load<Prefab>(path) is { } prefab && prefab.Instantiate(parent) is { } piece)
        {
            // A piece drawn on the canvas has pictures of its own; a 3D model has none the canvas could draw.
            if (piece.GetComponentInChildren<Graphic>(true) != null)
            {
                var t = piece.transform;
                t.localPosition = Vector3.Zero;
                t.localScale = new Vector3(model.Scale / ScaleUnit);
                // The turn about the vertical axis is left out: on the flat canvas it would show the piece's edge or back.
                t.localEulerAngles = Vector3.Zero;
                return piece;
            }
            SceneObject.Destroy(piece);
        }
        var icon = new SceneObject(reward.StringName, parent, ui: true);
        icon.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(iconSize));
        icon.AddComponent<Image>(i => { i.sprite = IconOf(reward); i.preserveAspect = true; i.raycastTarget = false; });
        return icon;
    }

    /// <summary>The catalog icon of an item reward, or the money icon of a cash reward.</summary>
    public static Sprite? IconOf(ListRandomItem reward)
    {
        var model = RewardModels.Find(reward.StringName);
        if (model == null) return null;
        var manager = GameManager.Instance;
        if (model.IsMoney) return manager.money.ElementAtOrDefault(model.MoneyIcon);
        var list = model.Catalog!(manager.customizeVehiclesItem, manager.customizeVehiclesItemParamList);
        int at = reward.IndexItem - 1;
        return list != null && at >= 0 && at < list.Count ? list[at].icon : null;
    }
}
