using Countertop.Engine.Audio;

namespace Countertop.Game.Level.Combo;

/// <summary>The sprite ids, sounds and text keys of the serve combo; the desktop front end draws and plays each one.</summary>
public static class ComboSprites
{
    /// <summary>The bar's board on the HUD.</summary>
    public const string BarFrame = "combo.bar.frame";

    /// <summary>An unlit step slot.</summary>
    public const string StepOff = "combo.step.off";

    /// <summary>The ring behind the countdown, and the countdown itself (a radial fill).</summary>
    public const string CountdownBack = "combo.countdown.back";

    public const string Countdown = "combo.countdown";

    /// <summary>The localised word on the bar, and the effect's "Combo x{0}!".</summary>
    public const string BarTextKey = "combo_bar";

    public const string EffectTextKey = "combo_effect";

    /// <summary>Lit steps, warmer from 1 to 5: "combo.step.1" ... "combo.step.5".</summary>
    public static readonly string[] Steps = ["combo.step.1", "combo.step.2", "combo.step.3", "combo.step.4", "combo.step.5"];

    /// <summary>The bursts above a seat for combos of 3, 4 and 5, each bigger and hotter than the last.</summary>
    public static readonly string[] Effects = ["combo.effect.3", "combo.effect.4", "combo.effect.5"];

    /// <summary>Sounds for combos of 3, 4 and 5.</summary>
    public static readonly AudioClip[] Sounds =
    [
        new("sfx.combo.3.success", 0.4f),
        new("sfx.combo.4.success", 0.45f),
        new("sfx.combo.5.success", 0.55f),
    ];
}
