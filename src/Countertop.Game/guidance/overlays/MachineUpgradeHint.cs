using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// The two-step walk through a first machine upgrade: tap the machine's card, then the upgrade button. The
/// overlay performs the taught upgrade itself and then goes away. It never sits on the panel stack; the
/// machine tab that opens it has blocked the Back key.
/// </summary>
public abstract class MachineUpgradeHint : Component
{
    public const string AnalyticsEvent = "tut_tool_upgrade";

    public GameObject? clickMachinePanel;
    public GameObject? upgradePanel;
    public Transform? mask1;
    public Transform? hand1;
    public Transform? mask2;
    public Transform? hand2;
    public float refX;
    public AudioClip? popUpClip;
    public Vector3 upgradeBtnPos;

    /// <summary>The card of the taught machine on the machine tab (0 the first, 1 the second).</summary>
    protected abstract int CardIndex { get; }

    /// <summary>The analytics parameter naming the taught machine.</summary>
    protected abstract string MachineParameter { get; }

    protected static MachineUpgradeController? Tab => GameRuntime.CurrentOrNull?.FindObjectOfType<MachineUpgradeController>();

    public virtual void Init(Vector3 upgradeButtonPosition)
    {
        upgradeBtnPos = upgradeButtonPosition;
        PlaceFirstStep();
        AudioController.Instance?.PlaySfx(popUpClip);
        clickMachinePanel?.SetActive(true);
        upgradePanel?.SetActive(false);
    }

    public void OnClickMachine()
    {
        clickMachinePanel?.SetActive(false);
        upgradePanel?.SetActive(true);
    }

    public void OnClickUpgrade()
    {
        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent(AnalyticsEvent, MachineParameter, 1);
        Tab?.UpgradeMachine();
        GameObject.Destroy(GameObject);
        AfterUpgrade();
    }

    protected abstract void AfterUpgrade();

    protected static void ReleaseBack()
    {
        if (UIController.Instance is { } ui)
        {
            ui.CanBack = true;
        }
    }

    /// <summary>
    /// The first step's spotlight and hand sit on the taught machine's card where the tab has it, and the second
    /// step's on the upgrade button, so a change of the tab's layout never leaves them pointing at nothing.
    /// </summary>
    private void PlaceFirstStep()
    {
        var cards = Tab?.cards;
        if (cards is not null && CardIndex < cards.Length)
        {
            var card = cards[CardIndex].Transform.Position;
            Move(mask1, card);
            Move(hand1, card);
        }
        else
        {
            Move(mask1, Engine.Rendering.UiUnits.ToWorld(refX, 125f));
            Move(hand1, Engine.Rendering.UiUnits.ToWorld(refX, 125f));
        }

        Move(mask2, upgradeBtnPos);
        Move(hand2, upgradeBtnPos);
    }

    private static void Move(Transform? target, Vector3 world)
    {
        if (target is not null)
        {
            target.Position = new Vector3(world.X, world.Y, target.Position.Z);
        }
    }
}
