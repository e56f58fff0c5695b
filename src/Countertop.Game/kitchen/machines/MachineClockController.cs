using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The countdown clock beside a machine: a work clock, a burn clock and a burn warning clock, one shown at a
/// time, each with a fill that grows as its countdown runs out. Copies live under the world canvas.
/// </summary>
public sealed class MachineClockController : Component
{
    public const string WorldCanvasName = "CanvasWorld";
    public const int WorkClock = 0;
    public const int BurnClock = 1;
    public const int WarningClock = 2;
    public const float ScaleInSeconds = 0.5f;

    public int currentActiveClock = -1;
    public GameObject?[] clocks = new GameObject?[3];
    public UIImage?[] clockFillLayers = new UIImage?[3];

    /// <summary>Above this fill the burn warning clock replaces the burn clock.</summary>
    public float fillThreshold = 0.75f;

    /// <summary>Makes a copy of the clock template at <paramref name="spawnPos"/> under the scene's world canvas.</summary>
    public static MachineClockController? Spawn(Template clockTemplate, Vector3 spawnPos)
    {
        ArgumentNullException.ThrowIfNull(clockTemplate);
        var runtime = GameRuntime.Current;
        var canvas = runtime.Registry.Find(WorldCanvasName, includeInactive: true);
        if (canvas is null)
        {
            runtime.Services.Log.Warning("No " + WorldCanvasName + " in the scene; the machine clock stands on its own");
        }

        var copy = clockTemplate.Instantiate(canvas?.Transform);
        copy.Transform.Position = spawnPos;
        return copy.GetComponent<MachineClockController>();
    }

    /// <summary>
    /// Shows the clock of the running phase with <paramref name="fillAmount"/> (0 to 1). <paramref name="isVarlo"/>
    /// is true while the machine works and false during a burn countdown.
    /// </summary>
    public void SetFillAmount(float fillAmount, bool isVarlo)
    {
        if (float.IsNaN(fillAmount))
        {
            // A countdown of no length is simply over.
            fillAmount = 1f;
        }

        if (isVarlo)
        {
            if (currentActiveClock != WorkClock)
            {
                Switch(WorkClock, scaleIn: true);
            }
        }
        else if (fillAmount > fillThreshold)
        {
            if (currentActiveClock != WarningClock)
            {
                Switch(WarningClock, scaleIn: false);
            }
        }
        else if (currentActiveClock != BurnClock)
        {
            Switch(BurnClock, scaleIn: true);
        }

        var layer = clockFillLayers[currentActiveClock];
        if (layer is not null)
        {
            layer.FillAmount = fillAmount;
        }
    }

    /// <summary>Activates one clock and scales it in from nothing.</summary>
    public void ShowClock(int index)
    {
        var clock = clocks[index];
        if (clock is null)
        {
            return;
        }

        clock.SetActive(true);
        var name = "clock"
            + Runtime.Services.Random.Range(0f, 1000f).ToString(CultureInfo.InvariantCulture)
            + Time.Time.ToString(CultureInfo.InvariantCulture);
        Runtime.Tweens.Vector(name, Vector3.Zero, Vector3.One, ScaleInSeconds, scale =>
            {
                if (clock.IsAlive)
                {
                    clock.Transform.LocalScale = scale;
                }
            })
            .SetEase(Ease.OutQuint)
            .Link(clock);
    }

    public void HideClock()
    {
        for (var i = 0; i < clocks.Length; i++)
        {
            clocks[i]?.SetActive(false);
        }

        currentActiveClock = -1;
    }

    public void Dispose() => GameObject.Destroy(GameObject);

    private void Switch(int index, bool scaleIn)
    {
        if (currentActiveClock >= 0)
        {
            clocks[currentActiveClock]?.SetActive(false);
        }

        currentActiveClock = index;
        if (scaleIn)
        {
            ShowClock(index);
        }
        else
        {
            clocks[index]?.SetActive(true);
        }
    }
}
