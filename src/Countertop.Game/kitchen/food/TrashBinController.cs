using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The kitchen's trash bin: takes every thrown dish, has the level count it, and reports a broken
/// nothing-thrown-away condition at most once every quarter second.
/// </summary>
public sealed class TrashBinController : Component
{
    public const float ViolationGapSeconds = 0.25f;
    public const string OpenAnimation = "on";

    public GameController? gameController;
    public AudioClip? binOpenSound;
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Game time of the last condition report.</summary>
    public float tossTimeStamp;

    protected override void OnStart()
    {
        gameController = KitchenLevel.FindLevelController(Runtime);
        tossTimeStamp = Time.Time;
    }

    public void TossTrash(int foodId)
    {
        // The level controller read the condition from the right record (normal or event) when the level began.
        if (gameController is { isPlaying: true, ConditionType: KitchenLevel.NothingThrownAway }
            && Time.Time - tossTimeStamp > ViolationGapSeconds)
        {
            tossTimeStamp = Time.Time;
            MessageManager.Instance?.SendMessage(new Message(
                VarloMessageType.OnConditionViolate, KitchenLevel.NothingThrownAway, Transform.Position, this));
        }

        AudioController.Instance?.PlaySfx(binOpenSound);
        KitchenLevel.ReportThrown(gameController, foodId);
        skeletonAnimation?.SetAnimation(0, OpenAnimation, false);
    }
}
