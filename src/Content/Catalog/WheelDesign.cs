namespace Wheelhouse.Content.Catalog;

/// <summary>A garage wheel set: tyre, rim and hub colours and the rim's spoke pattern, sized to each vehicle.</summary>
public sealed record WheelDesign(string Name, Color Tyre, Color Rim, Color Hub, Color Accent, int Spokes, float RimSize, bool Chunky = false)
{
    /// <summary>The six wheel sets every garage vehicle sells, item numbers 1 to 6.</summary>
    public static readonly IReadOnlyList<WheelDesign> Sold =
    [
        new("Chrome Star", Color.Hex("#232326"), Color.Hex("#DDE3EA"), Color.Hex("#F5F7FA"), Color.Hex("#9AA5B1"), 5, 0.62f),
        new("Gold Mesh", Color.Hex("#1E1E21"), Color.Hex("#E9B949"), Color.Hex("#FFE08A"), Color.Hex("#B8862B"), 10, 0.66f),
        new("Black Sport", Color.Hex("#18181A"), Color.Hex("#2A2C31"), Color.Hex("#E53935"), Color.Hex("#E53935"), 6, 0.7f),
        new("Mud Crawler", Color.Hex("#2B2724"), Color.Hex("#F2F2F2"), Color.Hex("#C8C8C8"), Color.Hex("#FF9F1C"), 4, 0.5f, Chunky: true),
        new("Neon Blue", Color.Hex("#141720"), Color.Hex("#2F80ED"), Color.Hex("#7FE3FF"), Color.Hex("#56CCF2"), 8, 0.68f),
        new("Whitewall", Color.Hex("#202022"), Color.Hex("#F7F4EC"), Color.Hex("#D9DEE4"), Color.Hex("#C0392B"), 3, 0.58f),
    ];
}
