using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// The popup that opens when a level cannot start for lack of energy. It shows the energy left and closes;
/// the refill for rubies or a video comes with the energy screen's own work.
/// </summary>
public sealed class EnergyPanelController : UIView
{
    public Label? energyText;

    /// <summary>Run when the player bought energy here; none for the lose panel's replay.</summary>
    public Action? purchaseCompleted;

    private bool closed;

    /// <summary>Makes the panel from its template under <paramref name="parent"/> and puts it on the panel stack.</summary>
    public static EnergyPanelController? Spawn(Template template, Transform? parent, Action? purchaseCompleted)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameRuntime.Current.Services.Find<IAnalyticsLogger>()?.LogEvent("energy", "click", 1);
        var panel = template.Instantiate(parent).GetComponent<EnergyPanelController>();
        if (panel is null)
        {
            GameRuntime.Current.Services.Log.Error("The energy panel's template has no energy panel.");
            return null;
        }

        panel.purchaseCompleted = purchaseCompleted;
        UIController.Instance?.PushUitoStack(panel);
        panel.Refresh();
        return panel;
    }

    /// <summary>The back key and the close button.</summary>
    public override void OnHide()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        UIController.Instance?.PopUiOutStack();
        GameObject.Destroy(GameObject);
    }

    private void Refresh()
    {
        if (energyText is not null && DataController.Instance is { HasGameData: true } data)
        {
            energyText.Text = Level.LevelTags.Text(data.Energy) + "/5";
        }
    }
}
