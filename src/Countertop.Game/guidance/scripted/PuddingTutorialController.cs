using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Level.Boosters;

namespace Countertop.Game.Guidance;

/// <summary>
/// The pudding lesson: one hint over the level's pudding button. Its tap starts the level and uses a pudding
/// in the same frame, so the clock and the customers' patience stay frozen from the very start.
/// </summary>
public sealed class PuddingTutorialController : Component
{
    private static readonly WaitForSeconds OpeningWait = new(1f);

    public GameObject? puddingTutorialPanel;
    public PuddingItemController? puddingItem;

    public void OnClickUsePudding()
    {
        // The pudding comes last: without puddings its buy popup opens over the level just started, and stops it.
        ScriptedSteps.Finish(this, puddingTutorialPanel);
        puddingItem?.OnClickPudding();
    }

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        yield return OpeningWait;
        ScriptedSteps.Show(Runtime, puddingTutorialPanel);
    }
}
