using Countertop.Game.Level.Combo;

namespace Countertop.Game.Level;

/// <summary>The serve combo: every dish served raises the combo bar of the scene by one.</summary>
public sealed partial class GameController
{
    private ComboBarController? comboBar;

    /// <summary>The scene's combo bar, found by type (and found again should it have gone); null in a scene without one.</summary>
    public ComboBarController? ComboBar
    {
        get
        {
            if (comboBar is not { IsAlive: true })
            {
                comboBar = Runtime.FindObjectOfType<ComboBarController>(includeInactive: true);
            }

            return comboBar;
        }
    }

    private void RaiseCombo()
    {
        if (ComboBar is { } bar)
        {
            bar.Combo = bar.Combo + 1;
        }
    }
}
