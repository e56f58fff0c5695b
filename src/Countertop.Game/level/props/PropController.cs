using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Level.Props;

/// <summary>
/// A reward in flight: a small prop that flies from a customer to the HUD's objective icon and credits the
/// level only when it lands. Props are pooled by the <see cref="PropFactory"/>: a prop is either idle (inactive,
/// in its pool) or in flight (active, in no pool).
/// </summary>
public abstract class PropController : Component
{
    /// <summary>Flight speed towards the target, in units per second, before the clamp.</summary>
    public const float FlightSpeed = 13f;

    public const float MinFlightTime = 0.4f;
    public const float MaxFlightTime = 0.75f;

    /// <summary>A prop with nowhere to fly credits its arrival this long after it would have taken off.</summary>
    public const float NoTargetDelay = 1f;

    /// <summary>The template this prop (or this template's prototype) was built from.</summary>
    internal Template? template;

    private Transform? target;
    private bool inFlight;

    // The prop's own callbacks are made once, so a reused prop allocates nothing but its tweens.
    private Action? arrive;
    private Action<Vector3>? moveTo;

    /// <summary>True from <see cref="Init"/> until the arrival has been credited.</summary>
    public bool IsInFlight => inFlight;

    /// <summary>The scene object the prop flies to; null (or gone) means no flight.</summary>
    public Transform? Target => target;

    /// <summary>The tween running the prop's movement (bounce or flight), or the delayed arrival.</summary>
    protected Tween? Motion { get; set; }

    protected Action<Vector3> MoveTo => moveTo ??= SetPosition;

    /// <summary>The first part of the flight tween's name; a counter follows, so no two flights share a name.</summary>
    protected abstract string FlightPrefix { get; }

    /// <summary>Seconds of flight over <paramref name="distance"/> units.</summary>
    public static float FlightTime(float distance) => Math.Clamp(distance / FlightSpeed, MinFlightTime, MaxFlightTime);

    /// <summary>Called on a template: a new copy under the prop factory, started at once.</summary>
    public PropController Spawn(int value, Vector3 position, Transform? target)
    {
        if (template is null)
        {
            throw new InvalidOperationException($"The prop '{Name}' has no template to copy.");
        }

        var copy = template.Instantiate(PropFactory.Instance?.Transform).GetComponent<PropController>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' makes no prop.");
        copy.Init(value, position, target);
        return copy;
    }

    /// <summary>Shows the prop at <paramref name="position"/> with its value and sends it on its way.</summary>
    public void Init(int value, Vector3 position, Transform? target)
    {
        StopMotion();
        GameObject.SetActive(true);
        Store(value);
        Transform.Position = position;
        this.target = target;
        inFlight = true;
        Launch();
    }

    /// <summary>
    /// The prop has arrived: the level is credited, the prop goes back to its pool and is hidden. A prop that is
    /// not in flight has nothing to credit; a second call changes nothing.
    /// </summary>
    public void Dispose()
    {
        if (!inFlight)
        {
            Runtime.Services.Log.Warning($"The prop '{Name}' was disposed while idle; nothing was credited");
            return;
        }

        inFlight = false;
        StopMotion();
        target = null;
        try
        {
            var level = Runtime.FindObjectOfType<GameController>();
            if (level is null)
            {
                Runtime.Services.Log.Warning($"The prop '{Name}' landed in a scene without a level controller; nothing was credited");
            }
            else
            {
                Credit(level);
            }
        }
        finally
        {
            // Whatever the credit did, the prop is idle again and can be reused.
            ReturnToPool(PropFactory.Instance);
            GameObject.SetActive(false);
        }
    }

    /// <summary>Keeps the value or dish id the prop carries.</summary>
    protected abstract void Store(int value);

    /// <summary>What the level counts when the prop lands.</summary>
    protected abstract void Credit(GameController level);

    protected abstract void ReturnToPool(PropFactory? factory);

    /// <summary>Starts the prop's movement; hearts and dishes fly at once, the coin bounces first.</summary>
    protected virtual void Launch() => StartFlight();

    protected void SetTarget(Transform? value) => target = value;

    /// <summary>
    /// Flies to the target's position as it is now, one unit nearer than the target, easing in; with no target
    /// the prop stays where it is and lands <see cref="NoTargetDelay"/> later.
    /// </summary>
    protected void StartFlight()
    {
        arrive ??= Dispose;
        if (target is null || !target.GameObject.IsAlive)
        {
            Motion = Runtime.Tweens.Delay(NoTargetDelay, arrive).Link(this);
            return;
        }

        var from = Transform.Position;
        var aim = target.Position;
        var duration = FlightTime(Vector3.Distance(from, aim));
        Motion = Runtime.Tweens.Vector(PropFactory.FlightName(FlightPrefix), from, aim - Vector3.UnitZ, duration, MoveTo)
            .SetEase(Ease.InQuint)
            .Link(this)
            .OnComplete(arrive);
    }

    private void SetPosition(Vector3 position) => Transform.Position = position;

    private void StopMotion()
    {
        if (Motion is not null)
        {
            Runtime.Tweens.Kill(Motion);
            Motion = null;
        }
    }
}
