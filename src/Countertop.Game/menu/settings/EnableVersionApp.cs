using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>The version label of the menu: the app version and a short mark of how far and how much the player went.</summary>
public sealed class EnableVersionApp : Component
{
    public Label? txtVersion;

    /// <summary>The mark after the version, from the player's total keys and recorded spend.</summary>
    public static string Suffix(int keys, float spend)
    {
        if (spend == 0f)
        {
            return keys <= 24 ? "_n" : keys <= 80 ? "_n1" : "_n2";
        }

        return spend < 8.99f ? "_p" : spend > 8.99f ? "_sp" : string.Empty;
    }

    protected override void OnStart()
    {
        if (txtVersion is null)
        {
            return;
        }

        var keys = DataController.Instance is { HasGameData: true } data ? data.GetTotalKeyGranted() : 0;
        var spend = Runtime.Services.Settings.GetFloat(PlayerClassifyController.USER_IAP_VALUE, 0f);
        txtVersion.Text = "Ver " + Runtime.Services.Device.AppVersion + Suffix(keys, spend);
    }
}
