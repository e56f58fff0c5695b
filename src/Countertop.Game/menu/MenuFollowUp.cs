using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>When the menu asks a follow-up whether it opens.</summary>
public enum MenuFollowUpStage
{
    /// <summary>After a won level, in chain order: rating 1, sign-in reward 2, sign-in prompt 3, timed offer 4, no-ads offer 5.</summary>
    AfterLevel,

    /// <summary>The menu step's offer after a won level (the starter offer), before the level map opens.</summary>
    MenuStep,

    /// <summary>A menu visit without a passed level on a fresh launch or after a zone change (the daily reward).</summary>
    Launch,
}

/// <summary>
/// A popup the menu may open for the player between levels (a rating request, a sign-in reward or prompt, an
/// offer, the daily reward). Put the component anywhere in the menu scene: it joins the menu when it starts,
/// and the menu asks the follow-ups of a stage in <see cref="ChainOrder"/> until one opens.
/// </summary>
public abstract class MenuFollowUp : Component
{
    public abstract MenuFollowUpStage Stage { get; }

    /// <summary>Lower asks first within a stage.</summary>
    public abstract int ChainOrder { get; }

    /// <summary>Opens the follow-up when it applies and says whether it did; <paramref name="passed"/> is none on the launch stage.</summary>
    public abstract bool TryOpen(MainMenuController menu, LevelData? passed);

    protected override void OnStart() => Runtime.FindObjectOfType<MainMenuController>()?.AddFollowUp(this);
}
