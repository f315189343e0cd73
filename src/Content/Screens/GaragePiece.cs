/*
 * Builds the garage screen's object tree in code and hands its parts to the components that run
 * it. Build makes the top bar and arrows, adds UIGarageCustomize to the root, then loops over the
 * Pages table and calls BuildPage for each row. BuildPage lays out one vehicle's name plate,
 * window, action buttons, tabs and card lists, and calls BuildStand for the 3D scene shown in that
 * window. The page and its stand come back as a pair and are appended to two parallel lists on the
 * screen, so position in the table ties them together. Holder, pages, stands and action buttons
 * are left inactive for the running components to show.
 */
using System.Numerics;
using Wheelhouse.Content.GarageParts;
using Wheelhouse.Content.Vehicles;
using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The garage screen: a showroom for each of the five vehicles. At the top the back button, the title and the cash
/// with its "+1000" ad; under them the vehicle's name between the page arrows, its stand turning in a lit 3D window,
/// the action button, the family tabs and a grid of item cards.
/// </summary>
public static class GaragePiece
{
    /// <summary>
    /// Y values are centres measured from the top edge, except PreviewTop and GridTop, which are
    /// upper edges. The pieces stack without overlap: the 446-high frame spans -192 to -638, the
    /// 100-high action button -640 to -740, the 70-high tabs -757 to -827 and the 330-high grid
    /// -850 to -1180. The spans given to ShopColumns in Build are worked out from the same numbers,
    /// so a changed height needs changing there too.
    /// </summary>
    const float PreviewTop = -200f, PreviewHeight = 430f, ActionY = -690f, TabsY = -792f, GridTop = -850f;
    static readonly Color Backdrop = Color.Hex("#1B2433"), Floor = Color.Hex("#27344A");

    /// <summary>
    /// One row of the table: the vehicle, its caption, the accent used for plate, frame, selected
    /// tab and stand rim, and the part families in tab order.
    /// </summary>
    sealed record Page(V Vehicle, string Title, Color Accent, T[] Families);

    /// <summary>
    /// Row order decides the page order and, through the index, where the stand is placed in the
    /// world. Families lists just the tabs a vehicle gets: the fire truck has no colorItem, so its
    /// page has no PAINT tab.
    /// </summary>
    static readonly Page[] Pages =
    [
        new(V.Bus, "CITY BUS", ToyPalette.Orange, [T.colorItem, T.wheelsItem]),
        new(V.Container, "CONTAINER TRUCK", ToyPalette.Sky, [T.colorItem, T.bodyItem, T.attachmentsItem, T.wheelsItem]),
        new(V.Crane, "CRANE TRUCK", ToyPalette.Sun, [T.colorItem, T.bodyItem, T.wheelsItem]),
        new(V.FireFight, "FIRE TRUCK", ToyPalette.Tomato, [T.bodyItem, T.attachmentsItem, T.wheelsItem]),
        new(V.Van, "PICKUP VAN", ToyPalette.Grass, [T.colorItem, T.attachmentsItem, T.cargoItem, T.wheelsItem]),
    ];

    /// <summary>
    /// The result is both the tab's caption and part of the object names "Tab..." and "List...". A
    /// family without a case of its own falls through to WHEELS, so a newly added one needs a case
    /// here or it shares that caption with wheelsItem.
    /// </summary>
    static string TabName(T family) => family switch
    {
        T.colorItem => "PAINT",
        T.bodyItem => "BODY",
        T.attachmentsItem => "EXTRAS",
        T.cargoItem => "CARGO",
        _ => "WHEELS",
    };

    /// <summary>
    /// Expects a root with a rectTransform. The screen component sits on the root while the visuals
    /// hang under the holder, so hiding the holder does not deactivate the component.
    /// </summary>
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var h = holder.transform;
        UiKit.Veil(h, Backdrop);
        var normal = CatalogContent.Garage(CatalogContent.Normal);
        var reward = CatalogContent.Garage(CatalogContent.Reward);
        // This is the garage card that GarageRowPiece.Register puts under the same path, so that
        // registration has to come before this screen is built. The one prefab is shared by the
        // card lists of all pages.
        var row = Assets.Load<Prefab>(GarageRowPiece.Path);

        // The name plate down to the action button on the left; the tabs and the cards on the right.
        var columns = new ShopColumns(root, (-116f, ActionY - 50f), (TabsY + 35f, GridTop - 330f));
        var top = UiKit.Node(h, "TopBar", UiKit.Top, new Vector2(0f, -62f), new Vector2(720f, 124f));
        columns.Across(top);
        var back = UiKit.Button(top.transform, "Back", ToyPalette.Orange, UiKit.Left, new Vector2(74f, 0f), new Vector2(112f, 104f), icon: Icons.ArrowLeft);
        UiKit.Text(top.transform, "Title", "GARAGE", 50f, ToyPalette.White, UiKit.Left, new Vector2(265f, 0f), new Vector2(250f, 80f), ToyPalette.Ink);
        var cash = UiKit.Counter(top.transform, "Cash", Icons.Cash, "0", UiKit.Right, new Vector2(-182f, 6f), 196f, out _);
        var adCash = UiKit.Button(top.transform, "AdCash", ToyPalette.Grape, UiKit.Right, new Vector2(-44f, 4f), new Vector2(76f, 76f), icon: Icons.Video);
        UiKit.Text(adCash.transform, "Plus", "+1000", 24f, ToyPalette.Sun, UiKit.Bottom, new Vector2(0f, -14f), new Vector2(100f, 30f), ToyPalette.Ink);

        var prev = UiKit.Button(h, "Prev", ToyPalette.Sky, UiKit.Top, new Vector2(-290f, -158f), new Vector2(96f, 80f), icon: Icons.ArrowLeft);
        var next = UiKit.Button(h, "Next", ToyPalette.Sky, UiKit.Top, new Vector2(290f, -158f), new Vector2(96f, 80f), icon: Icons.Arrow);
        columns.Left(prev.sceneObject);
        columns.Left(next.sceneObject);

        // The back button is also given as escapeButton, so both fields refer to the same control.
        // Page and PointModel are filled after this call, in the loop below.
        var screen = root.AddComponent<UIGarageCustomize>(s =>
        {
            s.holder = holder;
            s.btn_back = back;
            s.escapeButton = back;
            s.btn_prev = prev;
            s.btn_next = next;
            s.btn_reward = adCash;
            s.playerCash = cash;
        });
        // Page and stand are added in the same pass, so Page[i] and PointModel[i] belong to the
        // same vehicle. Adding to one list without the other would show a vehicle under the wrong
        // name.
        for (int i = 0; i < Pages.Length; i++)
        {
            var (page, stand) = BuildPage(h, Pages[i], i, normal, reward, row, columns);
            screen.Page.Add(page);
            screen.PointModel.Add(stand);
        }
        // The pages were added to the holder after the arrows and fill it, so they come later in
        // drawing order. Moving the arrows last keeps them above whichever page is showing.
        prev.transform.SetAsLastSibling();
        next.transform.SetAsLastSibling();
        holder.SetActive(false);
    }

    /// <summary>
    /// Returns the page inactive together with its stand. The two live in separate trees: the page
    /// under the holder, the stand as a world object of its own.
    /// </summary>
    static (SceneObject page, SceneObject stand) BuildPage(Transform parent, Page spec, int index, CustomizeVehiclesItem normal, CustomizeVehiclesItem reward, Prefab? row,
        ShopColumns columns)
    {
        var page = UiKit.Fill(parent, "Page" + spec.Vehicle);
        var p = page.transform;
        var plate = UiKit.Panel(p, "Name", UiKit.Top, new Vector2(0f, -158f), new Vector2(440f, 84f), spec.Accent, 30f, 8f);
        UiKit.Text(plate.transform, "Label", spec.Title, 42f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(420f, 70f), ToyPalette.Shade(spec.Accent));

        // The frame is 688 by 446 and the view inside it 672 by 430, which leaves an accent border
        // 8 wide on every side. The view has no picture of its own here; its rectangle becomes the
        // stand camera's target.
        var frame = UiKit.Flat(p, "PreviewFrame", UiKit.Top, new Vector2(0f, PreviewTop - PreviewHeight * 0.5f), new Vector2(688f, PreviewHeight + 16f), spec.Accent, 30f);
        frame.raycastTarget = false;
        var view = UiKit.Node(frame.transform, "View", UiKit.Center, Vector2.Zero, new Vector2(672f, PreviewHeight));

        // Made before the stand, because BuildStand passes these buttons and the two price labels
        // to its SpawnPointGarage.
        var buttons = ActionButtons(p, out var buyPrice, out var needPrice);
        // Panel hands back the face of the plate, whose parent is the base beneath it. Moving the
        // parent keeps the two together.
        columns.Left(plate.transform.parent!.sceneObject);
        columns.Left(frame.sceneObject);
        foreach (var b in buttons) columns.Left(b!.sceneObject);
        var stand = BuildStand(spec, index, view.rectTransform!, buttons, buyPrice, needPrice);

        var tabs = page.AddComponent<TabControl>(c => { c.selectedColor = spec.Accent; c.normalColor = ToyPalette.SlateDark; });
        // The tabs share a strip 660 wide centred on zero. With four families each slot is 165, so
        // the first centre is -330 + 82.5 = -247.5 and the button is 155 wide, leaving a gap of
        // 10. An empty Families array would simply give no tabs, as the loop would not run.
        float tabWidth = 660f / spec.Families.Length;
        for (int i = 0; i < spec.Families.Length; i++)
        {
            var family = spec.Families[i];
            float x = -330f + tabWidth * (i + 0.5f);
            var tab = UiKit.Button(p, "Tab" + TabName(family), ToyPalette.White, UiKit.Top, new Vector2(x, TabsY), new Vector2(tabWidth - 10f, 70f), TabName(family), fontSize: 30f);
            tabs.tabs.Add(tab);
            // Wide enough for four cards: 4 * 156 + 3 * 8 = 648 within 656. Two rows take 2 * 156
            // + 12 = 324 of the 330 height.
            var list = UiKit.Node(p, "List" + TabName(family), UiKit.Top, new Vector2(0f, GridTop - 165f), new Vector2(4 * 164f, 330f));
            columns.Right(tab.sceneObject);
            columns.Right(list);
            list.AddComponent<GridLayout>(g => { g.columns = 4; g.cellSize = GarageRowPiece.Size; g.spacing = new Vector2(8f, 12f); });
            // The list itself is the spawn point, so the cards become children of the object that
            // holds the GridLayout. Vehicle and family together select which items this list is
            // for.
            list.AddComponent<SpawnItemCustomize>(s =>
            {
                s.customizeVehiclesItemNormal = normal;
                s.customizeVehiclesItemReward = reward;
                s.itemVehicles = spec.Vehicle;
                s.typeVehicles = family;
                s.spawnPoint = list.transform;
                s.m_item = row;
            });
            // Added in the same order as the tab above, so tabs[i] goes with pages[i].
            tabs.pages.Add(list);
        }
        page.SetActive(false);
        return (page, stand);
    }

    /// <summary>The stand's five buttons in one spot, by state: Equip, Unequip, Not enough cash, Buy, Watch ad.</summary>
    static List<Button?> ActionButtons(Transform p, out Label buyPrice, out Label needPrice)
    {
        // The buttons lie exactly on top of each other, so no more than one should be active at a
        // time. Their order in the list is a contract with SpawnPointGarage, which receives them
        // as btnBuy without names.
        var at = new Vector2(0f, ActionY);
        var size = new Vector2(420f, 100f);
        var equip = UiKit.Button(p, "Equip", ToyPalette.Grass, UiKit.Top, at, size, "EQUIP", Icons.Wrench, 44f);
        var unequip = UiKit.Button(p, "Unequip", ToyPalette.SlateDark, UiKit.Top, at, size, "REMOVE", Icons.Close, 44f);
        var poor = UiKit.Button(p, "NoCash", ToyPalette.Slate, UiKit.Top, at, size, "NEED MORE", Icons.Cash, 44f);
        // Without a transition, being non-interactable does not change its look, so it reads as a
        // plain notice.
        poor.transition = SelectableTransition.None;
        poor.interactable = false;
        // The path follows the child names UiKit.Button creates. If those change, Find has nothing
        // to return and this line throws while the screen is being built.
        needPrice = poor.transform.Find("Face/Label")!.sceneObject.GetComponent<Label>()!;
        var buy = UiKit.Button(p, "Buy", ToyPalette.Orange, UiKit.Top, at, size, "BUY", Icons.Cash, 44f);
        buyPrice = buy.transform.Find("Face/Label")!.sceneObject.GetComponent<Label>()!;
        var ad = UiKit.Button(p, "WatchAd", ToyPalette.Grape, UiKit.Top, at, size, "WATCH AD", Icons.Video, 44f);
        var list = new List<Button?> { equip, unequip, poor, buy, ad };
        foreach (var b in list) b!.sceneObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// The 3D stand of one vehicle, far below the level on the preview layer: the vehicle on a turntable with a glowing
    /// rim, and a camera drawing it into the page's window.
    /// </summary>
    static SceneObject BuildStand(Page spec, int index, RectTransform view, List<Button?> buttons, Label buyPrice, Label needPrice)
    {
        var kind = GarageKinds.Of(GarageRecords.VehicleName((int)spec.Vehicle));
        var design = GarageKinds.Design(kind);
        var stand = new SceneObject("Stand" + kind.Garage) { layer = ObjectLayers.Preview };
        // The stand goes with its screen (which destroys it), not with the scene it was built in: a garage kept across loads keeps its stands.
        App.DontDestroyOnLoad(stand);
        // The stands share one layer, so distance is what keeps them out of each other's picture:
        // index 0 is at x = 0, index 1 at 80, index 4 at 320.
        stand.transform.position = new Vector3(index * 80f, -600f, 0f);
        var turn = new SceneObject("Turntable", stand.transform) { layer = ObjectLayers.Preview };
        turn.AddComponent<Turntable>();
        var platform = new Material(Floor, "Platform");
        var rim = new Material(spec.Accent, "PlatformRim") { emission = spec.Accent * 0.6f };
        // Makes the platform 1.24 times as wide as the body is long, so the vehicle's ends stay
        // over it as it turns.
        float radius = design.BodySize.Z * 0.62f;
        Primitive.Create("Platform", Mesh.Cylinder, platform, turn.transform, new Vector3(0f, -0.08f, 0f), new Vector3(radius * 2f, 0.16f, radius * 2f));
        // The rim is 3% wider than the platform and centred 0.02 lower, so its glow shows around
        // the edge.
        Primitive.Create("Rim", Mesh.Cylinder, rim, turn.transform, new Vector3(0f, -0.1f, 0f), new Vector3(radius * 2.06f, 0.14f, radius * 2.06f));

        var model = new SceneObject("Model", turn.transform) { layer = ObjectLayers.Preview };
        var intact = new SceneObject("Intact", model.transform) { layer = ObjectLayers.Preview };
        // Body, attachment and cargo hang under this raised node. The wheels go under the model
        // instead, so BodyLift does not lift them off the platform.
        intact.transform.localPosition = new Vector3(0f, design.BodyLift, 0f);
        var look = VehicleLook.Build(intact.transform, design);
        var wheels = new SceneObject("Wheels", model.transform) { layer = ObjectLayers.Preview };
        WheelSets.Stock(wheels.transform, design);
        // Must run after the vehicle is built, since the camera's mask draws the Preview layer
        // alone and a part left on another layer would be missing from the window.
        SetLayer(stand, ObjectLayers.Preview);

        var cameraObject = new SceneObject("StandCamera", stand.transform) { layer = ObjectLayers.Preview };
        float size = MathF.Max(design.BodySize.Z, 5f);
        // The camera is a child of the stand, not of the turntable, so it stays still while the
        // vehicle turns. A body 5 long or shorter gives a height of 3.75 and a distance of 7.75;
        // longer ones push it back in proportion.
        cameraObject.transform.localPosition = new Vector3(0f, size * 0.55f + 1f, -size * 1.55f);
        // LookAt takes a world point, hence the stand's position is added. It aims a little below
        // the middle of the body and must follow the position set above.
        cameraObject.transform.LookAt(stand.transform.position + new Vector3(0f, design.BodySize.Y * 0.45f, 0f));
        cameraObject.AddComponent<SceneCamera>(c =>
        {
            c.targetRect = view;
            c.fieldOfView = 34f;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = Backdrop;
            c.cullingMask = 1 << ObjectLayers.Preview;
            c.depth = 10f;
        });

        stand.AddComponent<SpawnPointGarage>(s =>
        {
            s.itemVehicles = spec.Vehicle;
            s.PointBody = intact.transform;
            s.PointAttachments = intact.transform;
            s.PointCargo = intact.transform;
            s.PointWheel = model.transform;
            s.defaulMaterial = look.Paint;
            s.newColor = look.Paints;
            // The order is positional: body, wheels, attachment, cargo.
            s.DefaultParts = [look.StockBody, wheels, look.StockAttachment, look.StockCargo];
            s.btnBuy = buttons;
            s.buyPrice = buyPrice;
            s.needPrice = needPrice;
        });
        stand.SetActive(false);
        return stand;
    }

    /// <summary>
    /// Recurses through the whole subtree, as setting a parent's layer leaves its children's layers
    /// alone.
    /// </summary>
    static void SetLayer(SceneObject o, int layer)
    {
        o.layer = layer;
        foreach (var child in o.transform.Children) SetLayer(child.sceneObject, layer);
    }
}
