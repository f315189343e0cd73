/*
 * Builds the cab shop as a tree of scene objects and wires it to a UICustomizeVehicles component
 * on the root. Build first makes the top bar, the cab preview and the action buttons, then creates
 * the component with references to them, and after that the tabs and family pages, because those
 * add to the component's lists and call it from their listeners. The blocks are also handed to a
 * ShopColumns as left, right or across. Families are matched by position: tab text, accent, page
 * and listener argument share one index.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The cab shop: at the top the back button, the title and the cash with its "+400" ad; under them the driver's cab
/// with its five fitted pieces in front of a sunny windscreen, the action button, the five family tabs and, per
/// family, pages of eight item cards that slide between the page arrows.
/// </summary>
public static class CabShopPiece
{
    /// <summary>
    /// Heights are measured from the top edge, so they run downwards as negative numbers. The
    /// ranges given to ShopColumns follow from them: the left one ends at ActionY - 50 = -690, the
    /// lower edge of the 100-high buttons, and the right one runs from TabsY + 36 = -694 to PagesY
    /// - 32 = -1172, half a tab above and half an arrow below.
    /// </summary>
    const float PreviewTop = -132f, PreviewHeight = 450f, ActionY = -640f, TabsY = -730f, GridTop = -776f, PagesY = -1140f;
    const float GridWidth = 4 * 164f;
    static readonly Color Backdrop = Color.Hex("#1B2433");

    /// <summary>
    /// Entry f belongs to CabItems.Families[f], so the order must match. Build loops over
    /// Families.Count but indexes this array, so a family without an entry here would throw.
    /// </summary>
    static readonly (string Tab, Color Accent)[] Tabs =
    [
        ("WHEEL", ToyPalette.Orange), ("CHARM", ToyPalette.Grape), ("DASH", ToyPalette.Sky), ("SHIFTER", ToyPalette.Grass), ("STICKER", ToyPalette.Tomato),
    ];

    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var h = holder.transform;
        UiKit.Veil(h, Backdrop);

        // The cab and its action button on the left; the tabs, the cards and their page bar on the right.
        var columns = new ShopColumns(root, (PreviewTop + 8f - 16f, ActionY - 50f), (TabsY + 36f, PagesY - 32f));
        var top = UiKit.Node(h, "TopBar", UiKit.Top, new Vector2(0f, -62f), new Vector2(720f, 124f));
        columns.Across(top);
        var back = UiKit.Button(top.transform, "Back", ToyPalette.Orange, UiKit.Left, new Vector2(74f, 0f), new Vector2(112f, 104f), icon: Icons.ArrowLeft);
        UiKit.Text(top.transform, "Title", "MY CAB", 50f, ToyPalette.White, UiKit.Left, new Vector2(255f, 0f), new Vector2(230f, 80f), ToyPalette.Ink);
        var cash = UiKit.Counter(top.transform, "Cash", Icons.Cash, "0", UiKit.Right, new Vector2(-182f, 6f), 196f, out _);
        var adCash = UiKit.Button(top.transform, "AdCash", ToyPalette.Grape, UiKit.Right, new Vector2(-44f, 4f), new Vector2(76f, 76f), icon: Icons.Video);
        UiKit.Text(adCash.transform, "Plus", "+" + UICustomizeVehicles.AdCash, 24f, ToyPalette.Sun, UiKit.Bottom, new Vector2(0f, -14f), new Vector2(100f, 30f), ToyPalette.Ink);

        var cab = CabPreview(h, columns);
        var buttons = ActionButtons(h, out var buyPrice);
        foreach (var b in buttons) columns.Left(b!.sceneObject);
        // The component goes on the root and not on the holder, because the holder is switched off
        // at the end of Build while the root is left as it is.
        var screen = root.AddComponent<UICustomizeVehicles>(s =>
        {
            s.holder = holder;
            s.customizeVehiclesItemParamListNormal = CatalogContent.Cab(CatalogContent.Normal);
            s.customizeVehiclesItemParamListReward = CatalogContent.Cab(CatalogContent.Reward);
            s.customizeVehiclesItemParamList = s.customizeVehiclesItemParamListNormal;
            s.playerCash = cash;
            s.pointSpawnSteering = cab.Steering;
            s.pointSpawnTrinket = cab.Trinket;
            s.pointSpawnDash = cab.Dash;
            s.pointSpawnShifter = cab.Shifter;
            s.pointSpawnSticker = cab.Sticker;
            s.m_item = Assets.Load<Prefab>(GarageRowPiece.CabPath);
            s.btnBuy = buttons;
            s.buyPrice = buyPrice;
            s.backButton = back;
            s.escapeButton = back;
            s.addCoin = adCash;
        });
        adCash.onClick.AddListener(screen.RewardAdsShow);

        var tabs = holder.AddComponent<TabControl>(c => { c.selectedColor = ToyPalette.Sun; c.normalColor = ToyPalette.SlateDark; });
        float tabWidth = 690f / Tabs.Length;
        for (int f = 0; f < CabItems.Families.Count; f++)
        {
            // A for loop has one variable shared by all its closures. Without this copy every tab
            // would pass the final value of f, which is Families.Count, to ChangeScrollList.
            int family = f;
            // Five tabs share a 690-wide row: each slot is 138 wide, the centres run from -276 to
            // 276, and a button width of 130 leaves gaps of 8.
            float x = -345f + tabWidth * (f + 0.5f);
            var tab = UiKit.Button(h, "Tab" + Tabs[f].Tab, ToyPalette.White, UiKit.Top, new Vector2(x, TabsY), new Vector2(tabWidth - 8f, 72f), Tabs[f].Tab, fontSize: 28f);
            // Before the tab control's own listener, so the shop knows the family before its page shows.
            tab.onClick.AddListener(() => screen.ChangeScrollList(family));
            tabs.tabs.Add(tab);
            columns.Right(tab.sceneObject);
            tabs.pages.Add(FamilyPages(h, screen, CabItems.Families[f], Tabs[f].Accent, columns));
        }
        holder.SetActive(false);
    }

    /// <summary>
    /// Carries the five spawn points from CabPreview back to Build. They are all of one type, so
    /// the compiler would not notice two swapped in the constructor call.
    /// </summary>
    sealed record Anchors(Transform Steering, Transform Trinket, Transform Dash, Transform Shifter, Transform Sticker);

    /// <summary>
    /// The cab seen from the driver's seat, laid out like the cab views of the levels: the windscreen onto a country
    /// road, the dashboard with its lever, and the five anchors the fitted pieces sit on.
    /// </summary>
    static Anchors CabPreview(Transform h, ShopColumns columns)
    {
        // The frame is 16 larger than the view inside it in both directions, which leaves an
        // 8-wide border. Its centre lies half the preview height below PreviewTop, at -357.
        var frame = UiKit.Flat(h, "PreviewFrame", UiKit.Top, new Vector2(0f, PreviewTop - PreviewHeight * 0.5f), new Vector2(688f, PreviewHeight + 16f), ToyPalette.Sun, 30f);
        frame.raycastTarget = false;
        columns.Left(frame.sceneObject);
        var view = UiKit.Node(frame.transform, "View", UiKit.Center, Vector2.Zero, new Vector2(672f, PreviewHeight));
        var windscreen = view.AddComponent<Image>(i => { i.sprite = CabShopArt.Windscreen; i.cornerRadius = 24f; i.raycastTarget = false; });
        windscreen.type = ImageType.Simple;

        var dash = UiKit.Flat(view.transform, "Dashboard", UiKit.Bottom, new Vector2(0f, 105f), new Vector2(672f, 210f), Color.Hex("#3A2A22"), 24f);
        dash.raycastTarget = false;
        var trim = UiKit.Flat(dash.transform, "DashTop", UiKit.Top, new Vector2(0f, 6f), new Vector2(672f, 40f), Color.Hex("#5B4335"), 20f);
        trim.raycastTarget = false;
        UiKit.Flat(dash.transform, "AccentLine", UiKit.Top, new Vector2(0f, -30f), new Vector2(630f, 5f), Color.Hex("#FF8A3D"), 2f).raycastTarget = false;
        var slot = UiKit.Flat(dash.transform, "LeverSlot", UiKit.BottomRight, new Vector2(-62f, 95f), new Vector2(70f, 150f), Color.Hex("#5B4335"), 24f);
        slot.raycastTarget = false;
        UiKit.Flat(slot.transform, "Track", UiKit.Center, Vector2.Zero, new Vector2(14f, 110f), Color.Hex("#15171C"), 7f).raycastTarget = false;
        UiKit.Flat(slot.transform, "Knob", UiKit.Top, new Vector2(0f, -26f), new Vector2(50f, 50f), Color.Hex("#E6E9EE"), 25f).raycastTarget = false;

        // Mirror and trinket string hang from the top of the windscreen.
        UiKit.Flat(view.transform, "Mirror", UiKit.Top, new Vector2(-150f, -34f), new Vector2(150f, 40f), Color.Hex("#2B2F36"), 14f).raycastTarget = false;
        UiKit.Flat(view.transform, "MirrorGlass", UiKit.Top, new Vector2(-150f, -34f), new Vector2(134f, 26f), Color.Hex("#9FC6E8"), 10f).raycastTarget = false;
        // The trinket shares the mirror's x of -150. Its box reaches from 50 to 170 below the top
        // and the mirror ends at 54, so the trinket seems to hang from it.
        var trinket = Anchor(view.transform, "TrinketPoint", UiKit.Top, new Vector2(-150f, -110f), 120f);
        var sticker = Anchor(view.transform, "StickerPoint", UiKit.Top, new Vector2(215f, -90f), 110f);
        var dashPoint = Anchor(view.transform, "DashPoint", UiKit.Bottom, new Vector2(-230f, 110f), 120f);
        var shifter = Anchor(view.transform, "ShifterPoint", UiKit.Bottom, new Vector2(190f, 72f), 110f);
        var steering = Anchor(view.transform, "SteeringPoint", UiKit.Bottom, new Vector2(-10f, 150f), 280f);
        return new Anchors(steering, trinket, dashPoint, shifter, sticker);
    }

    static Transform Anchor(Transform parent, string name, Vector2 anchor, Vector2 at, float size) =>
        UiKit.Node(parent, name, anchor, at, new Vector2(size)).transform;

    /// <summary>The five buttons in one spot, by state: Equip, Unequip, Not enough cash, Buy, Watch ad.</summary>
    static List<Button?> ActionButtons(Transform h, out Label buyPrice)
    {
        var at = new Vector2(0f, ActionY);
        var size = new Vector2(420f, 100f);
        var equip = UiKit.Button(h, "Equip", ToyPalette.Grass, UiKit.Top, at, size, "FIT", Icons.Wrench, 44f);
        var unequip = UiKit.Button(h, "Unequip", ToyPalette.SlateDark, UiKit.Top, at, size, "REMOVE", Icons.Close, 44f);
        var poor = UiKit.Button(h, "NoCash", ToyPalette.Slate, UiKit.Top, at, size, "NEED MORE CASH", Icons.Cash, 36f);
        // This one only tells the player why there is nothing to buy, so it must not react to a
        // press.
        poor.interactable = false;
        var buy = UiKit.Button(h, "Buy", ToyPalette.Orange, UiKit.Top, at, size, "BUY", Icons.Cash, 44f);
        // Relies on the child names that UiKit.Button gives its parts. If they change, Find comes
        // back empty and this line throws, since the ! only quiets the compiler.
        buyPrice = buy.transform.Find("Face/Label")!.sceneObject.GetComponent<Label>()!;
        var ad = UiKit.Button(h, "WatchAd", ToyPalette.Grape, UiKit.Top, at, size, "WATCH AD", Icons.Video, 44f);
        // The screen receives these by position, so the order is a contract with it. All five lie
        // on the same spot and start hidden, so two left on would cover each other.
        var list = new List<Button?> { equip, unequip, poor, buy, ad };
        foreach (var b in list) b!.sceneObject.SetActive(false);
        return list;
    }

    /// <summary>One family's tab page: its pages of eight cards in a sliding strip, the page arrows and the page bar.</summary>
    static SceneObject FamilyPages(Transform h, UICustomizeVehicles screen, CabFamily family, Color accent, ShopColumns columns)
    {
        var page = UiKit.Fill(h, "Family" + family.Folder);
        var p = page.transform;
        var strip = UiKit.Node(p, "Pages", UiKit.Top, new Vector2(0f, GridTop - 162f), new Vector2(GridWidth, 324f));
        var containers = new List<Transform?>();
        // LastPage is the index of the last page and not a count, hence the <=: a LastPage of 2
        // makes Page1, Page2 and Page3.
        for (int i = 0; i <= family.LastPage; i++)
        {
            var cards = UiKit.Node(strip.transform, "Page" + (i + 1), UiKit.Center, Vector2.Zero, new Vector2(GridWidth, 324f));
            // Eight cards in four columns make two rows. The page height of 324 less the gap of 12
            // leaves 156 for each row.
            cards.AddComponent<GridLayout>(g => { g.columns = 4; g.cellSize = GarageRowPiece.Size; g.spacing = new Vector2(8f, 12f); });
            containers.Add(cards.transform);
        }

        var prev = UiKit.Button(p, "PagePrev", accent, UiKit.Top, new Vector2(-280f, PagesY), new Vector2(100f, 64f), icon: Icons.ArrowLeft);
        var next = UiKit.Button(p, "PageNext", accent, UiKit.Top, new Vector2(280f, PagesY), new Vector2(100f, 64f), icon: Icons.Arrow);
        var track = UiKit.Flat(p, "PageBar", UiKit.Top, new Vector2(0f, PagesY), new Vector2(360f, 22f), ToyPalette.SlateDark, 11f);
        foreach (var o in new[] { strip, prev.sceneObject, next.sceneObject, track.sceneObject }) columns.Right(o);
        var handle = UiKit.Flat(track.transform, "Handle", UiKit.Center, Vector2.Zero, Vector2.Zero, accent, 11f);
        handle.rectTransform.Stretch();
        var bar = track.sceneObject.AddComponent<Scrollbar>(b =>
        {
            b.direction = ScrollDirection.LeftToRight;
            // The handle covers one page's share of the bar: a third for LastPage 2, the whole bar
            // for LastPage 0.
            b.size = 1f / (family.LastPage + 1);
            b.handleRect = handle.rectTransform;
            b.targetGraphic = handle;
        });
        // Starts on the first page without raising the value-changed event.
        bar.SetValueWithoutNotify(0f);
        var scroller = strip.AddComponent<ScrollList>(s =>
        {
            s.scrollBar = track.sceneObject;
            s.prev = prev.sceneObject;
            s.next = next.sceneObject;
        });
        strip.AddComponent<PageStrip>(s => { s.bar = bar; s.pageWidth = GridWidth + 40f; });
        // Appended in the order Build walks the families, so its index equals the number that the
        // tab passes to ChangeScrollList.
        screen.scrollList.Add(scroller);

        // Picks the screen's own lists for this family, and the calls below fill them. The last
        // arm takes index 4 and any other value, so a sixth family would need its own arm to stay
        // out of the sticker lists.
        var (contents, pageButtons) = family.Index switch
        {
            0 => (screen.contentItemsSteering, screen.btnSteering),
            1 => (screen.contentItemsTrinket, screen.btnTrinket),
            2 => (screen.contentItemsDash, screen.btnDash),
            3 => (screen.contentItemsShifter, screen.btnShifter),
            _ => (screen.contentItemsStickers, screen.btnStickers),
        };
        contents.AddRange(containers);
        pageButtons.Add(prev);
        pageButtons.Add(next);
        page.SetActive(false);
        return page;
    }
}
