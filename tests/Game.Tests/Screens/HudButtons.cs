namespace Wheelhouse.Tests.Screens;

/// <summary>The HUD's button that opens a screen, by the name the screen tests give it; null for one opened by a key.</summary>
static class HudButtons
{
    public static Button? Opening(UIInGame hud, string screen) => screen switch
    {
        "settings" => hud.btn_SettingtGame,
        "garage" => hud.btn_Garage,
        "cab shop" => hud.btn_Customize,
        "coin game" => hud.btn_spin,
        "daily reward" => hud.btn_dailyreward,
        _ => null,
    };
}
