using Countertop.Engine.Animation;

namespace Countertop.Game.Level.Hud;

/// <summary>The art ids of the idle hint and the tooltips; the desktop front end draws each one.</summary>
public static class HudSprites
{
    /// <summary>The pointing hand: its fingertip is the centre of the drawing.</summary>
    public const string Hand = "hud.hand";

    /// <summary>A cream speech bubble whose tail points up at the icon it explains.</summary>
    public const string TipBubble = "hud.tip.bubble";

    /// <summary>The developer complete-level button.</summary>
    public const string CheatButton = "hud.button.cheat";

    /// <summary>Above every kitchen and dining-room layer.</summary>
    public const int HandSortingOrder = 100;

    /// <summary>"click" taps once per cycle; "click_2", for clearing a burned base, taps twice.</summary>
    public static SkeletonData HandSkeleton() => new SkeletonData(Hand)
        .WithAnimation(GameController.HandClick, 0.9f)
        .WithAnimation(GameController.HandClickBurned, 1.1f);
}
