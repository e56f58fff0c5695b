/*
 * Teaches the bread machine's first upgrade through the base class's two taps. Spawn stores what
 * the follow-up needs and starts the hint; once the upgrade tap has been handled, AfterUpgrade
 * opens the plate hint or releases the Back key.
 */
using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Guidance;

/// <summary>The first upgrade hint, on the bread machine; the plate hint may follow it.</summary>
public sealed class BreadMachineUpgradeTutorial : MachineUpgradeHint
{
    /// <summary>
    /// A fallback: it places the first step's light and hand only when the tab has no card at
    /// CardIndex.
    /// </summary>
    public const float DefaultRefX = -280f;

    public Template? plateUpgradeTut;
    public bool canSpawnPlateTut;

    private Transform? parent;

    public BreadMachineUpgradeTutorial() => refX = DefaultRefX;

    protected override int CardIndex => 0;

    protected override string MachineParameter => "110";

    public static BreadMachineUpgradeTutorial? Spawn(Template template, Vector3 upgradeButtonPosition, Transform? parent, bool canSpawnPlateTut)
    {
        ArgumentNullException.ThrowIfNull(template);
        var hint = template.Instantiate(parent).GetComponent<BreadMachineUpgradeTutorial>();
        if (hint is null)
        {
            return null;
        }

        hint.parent = parent;
        hint.canSpawnPlateTut = canSpawnPlateTut;
        hint.Init(upgradeButtonPosition);
        return hint;
    }

    protected override void AfterUpgrade()
    {
        if (canSpawnPlateTut && plateUpgradeTut is not null)
        {
            // Back is not released on this path, so it is still held as the plate hint opens.
            PlateUpgradeTutorial.Spawn(plateUpgradeTut, upgradeBtnPos, parent);
        }
        else
        {
            ReleaseBack();
        }
    }
}
