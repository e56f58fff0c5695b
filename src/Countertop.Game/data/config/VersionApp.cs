namespace Countertop.Game.Data;

/// <summary>The latest published application version; only the Android text is compared.</summary>
public sealed class VersionApp
{
    public string? androidVersion = string.Empty;
    public string? iosVersion = string.Empty;
}
