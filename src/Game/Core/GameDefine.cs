namespace Wheelhouse.Core;

/// <summary>Names of the device flags in the key-value store, and the game's display name.</summary>
public static class GameDefine
{
    public const string GameName = "Wheelhouse";

    public const string is_first_opened = "is_first_opened";
    public const string is_turn_on_sound = "is_turn_on_sound";
    public const string is_show_rate = "is_show_rate";
    public const string is_set_up_notification = "is_set_up_notification";
    public const string is_show_request_data = "is_show_request_data";
    public const string irc_consent = "irc_consent";
    public const string is_cache_irc_consent = "is_cache_irc_consent";
    public const string coin = "coin";
    public const string lv = "lv";
}
