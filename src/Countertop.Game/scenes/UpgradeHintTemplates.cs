/*
 * Defines the two templates for the first machine upgrade hints, which share one generic Build and
 * differ in component type and texts. Build makes two steps, a panel over the machine card and one
 * over the upgrade button, and connects their tap areas to the hint's handlers. Only the first
 * step starts visible.
 */
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>The machine tab's first-upgrade hints: a window of light with the pointing hand on the card, then on the upgrade button.</summary>
public static class UpgradeHintTemplates
{
    public static readonly Template Plate = new("PlateUpgradeTutorial", root => Build<PlateUpgradeTutorial>(
        root,
        MenuTexts.Get("tut_plate_tap"),
        MenuTexts.Get("tut_plate_upgrade")));

    /// <summary>
    /// Texts are looked up inside the build function, so they are fetched when it runs and not when
    /// this class loads.
    /// </summary>
    public static readonly Template Bread = new("BreadMachineUpgradeTutorial", root =>
    {
        var hint = Build<BreadMachineUpgradeTutorial>(
            root,
            MenuTexts.Get("tut_toaster_tap"),
            MenuTexts.Get("tut_toaster_upgrade"));
        // Hands the bread hint the plate template, which is why Build returns the component: the
        // caller can set fields of the concrete type.
        hint.plateUpgradeTut = Plate;
    });

    private static T Build<T>(GameObject root, string machineText, string upgradeText)
        where T : MachineUpgradeHint, new()
    {
        HintBuilder.MakeCanvas(root);
        var hint = root.AddComponent<T>();
        hint.popUpClip = LevelSounds.PopUp;

        var first = UiBuilder.Node(root.Transform, "ClickMachinePanel", 0f, 0f);
        // The light's x comes from the hint itself, so the component has to be added before this
        // line.
        hint.mask1 = HintBuilder.Spotlight(first.Transform, hint.refX, 125f, 190f);
        hint.hand1 = hint.mask1.Find("Hand");
        // The tap area is a child of the mask, so it follows if the mask is moved.
        HintBuilder.TapArea(hint.mask1, "TapMachine", 0f, 0f, 250f, 300f, hint.OnClickMachine);
        HintBuilder.Bubble(first.Transform, 420f, 300f, 640f, 220f, machineText, tapHint: true);
        hint.clickMachinePanel = first;

        var second = UiBuilder.Node(root.Transform, "UpgradePanel", 0f, 0f);
        hint.mask2 = HintBuilder.Spotlight(second.Transform, 520f, -320f, 200f);
        hint.hand2 = hint.mask2.Find("Hand");
        HintBuilder.TapArea(hint.mask2, "TapUpgrade", 0f, 0f, 340f, 120f, hint.OnClickUpgrade);
        HintBuilder.Bubble(second.Transform, 420f, -60f, 620f, 200f, upgradeText, tapHint: true);
        // Hidden at first, so the player sees the machine step before the upgrade step.
        second.SetActive(false);
        hint.upgradePanel = second;
        return hint;
    }
}
