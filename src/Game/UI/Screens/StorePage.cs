namespace Wheelhouse.UI.Screens;

/// <summary>The store's details page of this application: the store site, "/store/apps/details", "id" = package id.</summary>
public static class StorePage
{
    public const string DefaultSite = "https://play.google.com";

    /// <summary>The page address, or null (with a log line) when the site is not a plain https address.</summary>
    public static string? Address(string site, string packageIdentifier)
    {
        if (!Uri.TryCreate(site, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps
            || uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
        {
            Log.Warn($"store site '{site}' is not a plain https address; the store page is not opened");
            return null;
        }
        return uri.GetLeftPart(UriPartial.Authority) + "/store/apps/details?id=" + Uri.EscapeDataString(packageIdentifier);
    }
}
