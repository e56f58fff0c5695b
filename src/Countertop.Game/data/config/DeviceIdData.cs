namespace Countertop.Game.Data;

/// <summary>
/// The developer allowlist: account ids and device identifiers that see every restaurant and the developer
/// buttons. It only ever comes from the remote configuration; the game carries no id of its own.
/// </summary>
public sealed class DeviceIdData
{
    public string[]? deviceId;

    public bool CheckDeviceId(string? id)
    {
        if (id is null || deviceId is null)
        {
            return false;
        }

        foreach (var allowed in deviceId)
        {
            if (string.Equals(allowed, id, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
