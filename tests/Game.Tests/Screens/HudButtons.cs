namespace Wheelhouse.Tests.Screens;

/// <summary>The screens a player opens from the HUD, by the names the screen tests give them, and their buttons.</summary>
public static class HudButtons
{
    /// <summary>Every one of them; the pause screen opens with the back key.</summary>
    public static TheoryData<string> Screens => ["settings", "garage", "cab shop", "coin game", "daily reward", "pause"];

    /// <summary>The button that opens <paramref name="screen"/>; null for one opened by a key.</summary>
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
