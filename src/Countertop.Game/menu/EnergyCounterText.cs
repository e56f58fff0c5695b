/*
 * Writes current and maximum energy into the label on each tick of a real-time ticker that the
 * component adds to itself on start.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The energy counter's number, refreshed once a second of real time.</summary>
public sealed class EnergyCounterText : Component
{
    public Label? label;

    protected override void OnStart()
    {
        var ticker = AddComponent<RealTimeTicker>();
        ticker.Tick += Refresh;
    }

    public void Refresh()
    {
        // Without a label or loaded game data the old text stays until a later tick.
        if (label is not null && DataController.Instance is { HasGameData: true } data)
        {
            label.Text = LevelTags.Text(data.Energy) + "/" + LevelTags.Text(DataController.MaxEnergy);
        }
    }
}
