using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>
/// The menu's countdown clock: calls <see cref="Tick"/> when it starts and then once per second of real time,
/// whatever the time scale, so energy, truck and offer countdowns keep counting while a popup pauses the game.
/// </summary>
public sealed class RealTimeTicker : Component
{
    public const float Interval = 1f;

    private float next;
    private bool started;

    /// <summary>Run on every tick; the countdown's refresh.</summary>
    public event Action? Tick;

    protected override void OnUpdate()
    {
        var now = Time.RealTimeSinceStartup;
        if (started && now < next)
        {
            return;
        }

        started = true;
        next = now + Interval;
        Tick?.Invoke();
    }
}
