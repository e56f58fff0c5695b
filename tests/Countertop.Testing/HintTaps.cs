using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Guidance;
using Countertop.Game.Scenes;

namespace Countertop.Testing;

/// <summary>
/// Taps tutorial hints away the way a player does: on the hint's own tap area (twice for the burned-food
/// hint, which wants a double tap). Bots call it first, so they play any level the hints walk into.
/// </summary>
public static class HintTaps
{
    /// <summary>Taps the hint on screen, if one is; true when it tapped.</summary>
    public static bool TapShownHint(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var canvas in host.FindAll<Canvas>())
        {
            if (canvas.SortOrder != HintSprites.CanvasSortOrder || !canvas.GameObject.IsAlive || TapAreaOf(canvas.GameObject) is not { } area)
            {
                continue;
            }

            Tap(host, area);
            if (canvas.GetComponent<FoodTossTutorialPanel>() is not null)
            {
                Tap(host, area);
            }

            return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a scripted tutorial still runs the level (the bot then leaves the kitchen to it): the tutorial
    /// scenes keep their script on the tutorial canvas, which goes when the script ends.
    /// </summary>
    public static bool ScriptRuns(GameHost host) =>
        host.Find<FirstPlayTutorial>() is { IsAlive: true } || host.Find<MachineTutorialController>() is { IsAlive: true }
        || host.Named(FirstPlayScene.TutorialCanvasName) is { IsAlive: true };

    private static void Tap(GameHost host, GameObject area)
    {
        if (!host.Tap(area))
        {
            throw new InvalidOperationException("The tap on the hint's " + area.Name + " did not reach it.");
        }
    }

    private static GameObject? TapAreaOf(GameObject root)
    {
        if (!root.ActiveSelf)
        {
            return null;
        }

        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<UIButton>() is not null)
            {
                return child;
            }

            if (TapAreaOf(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
