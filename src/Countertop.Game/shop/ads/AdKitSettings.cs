using Countertop.Engine.Platform;

namespace Countertop.Game.Shop;

/// <summary>
/// The keys of the ad network kit and the install-attribution kit. They belong to the build, not the code:
/// both are read from the settings store, and until a build sets them the kits run with placeholders that
/// no outside service would accept.
/// </summary>
public static class AdKitSettings
{
    /// <summary>The ad network's application key (8 lowercase hexadecimal characters).</summary>
    public const string AppKeyKey = "ad_network_app_key";

    /// <summary>The install-attribution developer key (22 letters and digits).</summary>
    public const string DevKeyKey = "attribution_dev_key";

    public const string AppKeyPlaceholder = "00000000";
    public const string DevKeyPlaceholder = "0000000000000000000000";

    public static string AppKey(ISettingsStore settings) => Read(settings, AppKeyKey, AppKeyPlaceholder);

    public static string DevKey(ISettingsStore settings) => Read(settings, DevKeyKey, DevKeyPlaceholder);

    private static string Read(ISettingsStore settings, string key, string placeholder)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var value = settings.GetString(key, placeholder).Trim();
        return value.Length == 0 ? placeholder : value;
    }
}
