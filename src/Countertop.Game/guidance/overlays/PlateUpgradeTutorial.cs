/*
 * Spawn instantiates the template and passes the button's position to Init, which runs the base
 * set-up first and then starts a routine. The routine hides the click panel, waits, shows it again
 * and selects the card at index 1. The overridden members feed the flow inherited from
 * MachineUpgradeHint.
 */
using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;

namespace Countertop.Game.Guidance;

/// <summary>The second upgrade hint, on the plates: it appears a second after it is made, with the plates' card selected.</summary>
public sealed class PlateUpgradeTutorial : MachineUpgradeHint
{
    public const float DefaultRefX = -125f;

    private static readonly WaitForSecondsRealtime Pause = new(1f);

    public PlateUpgradeTutorial() => refX = DefaultRefX;

    protected override int CardIndex => 1;

    protected override string MachineParameter => "100";

    public static PlateUpgradeTutorial? Spawn(Template template, Vector3 upgradeButtonPosition, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var hint = template.Instantiate(parent).GetComponent<PlateUpgradeTutorial>();
        hint?.Init(upgradeButtonPosition);
        return hint;
    }

    public override void Init(Vector3 upgradeButtonPosition)
    {
        base.Init(upgradeButtonPosition);
        StartRoutine(ShowLater());
    }

    protected override void AfterUpgrade() => ReleaseBack();

    private IEnumerator ShowLater()
    {
        clickMachinePanel?.SetActive(false);
        yield return Pause;
        clickMachinePanel?.SetActive(true);
        // The pattern fails on a missing tab, null cards or fewer than two cards; the panel is
        // then shown with no card selected.
        if (Tab?.cards is { Length: > 1 } cards)
        {
            cards[1].OnSelect();
        }
    }
}
