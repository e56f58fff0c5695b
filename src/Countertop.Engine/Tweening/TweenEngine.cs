/*
 * Creates, advances and ends tweens for one runtime. Float, Vector and Delay go through Create,
 * which puts the tween in the active list and, if it has a name, in the named map. Tick then adds
 * the frame's time, steps each running tween and hands the due ones to Finish. Kill only clears
 * IsRunning and frees the name; the tween stays in the list until the sweep at the end of Tick, so
 * callbacks may start or kill tweens during the loop.
 */
using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Engine.Tweening;

/// <summary>
/// Tweens and delayed calls of a runtime. They belong to no scene or routine. Starting a tween under the name
/// of a running one stops the running one, without its step or completion.
/// </summary>
public sealed class TweenEngine
{
    private readonly GameRuntime runtime;
    private readonly List<Tween> active = [];
    private readonly Dictionary<string, Tween> named = new(StringComparer.Ordinal);

    internal TweenEngine(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Tweens killed since the last sweep still count here.
    /// </summary>
    public int Count => active.Count;

    public Tween Float(string? name, float from, float to, float duration, Action<float>? step)
    {
        var tween = Create(name, duration);
        tween.FromValue = from;
        tween.ToValue = to;
        tween.FloatStep = step;
        return tween;
    }

    public Tween Vector(string? name, Vector3 from, Vector3 to, float duration, Action<Vector3>? step)
    {
        var tween = Create(name, duration);
        tween.IsVector = true;
        tween.FromVector = from;
        tween.ToVector = to;
        tween.VectorStep = step;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (scaled unless <paramref name="realTime"/>).</summary>
    public Tween Delay(float seconds, Action action, bool realTime = false, string? name = null)
    {
        var tween = Create(name, seconds);
        tween.IsDelayedCall = true;
        // This sets the first completion; a later OnComplete on the returned tween adds to it, and
        // action still runs first.
        tween.Completion = action;
        tween.SetRealTime(realTime);
        return tween;
    }

    /// <summary>
    /// A plain key lookup is enough because Kill removes the name of a tween as it ends.
    /// </summary>
    public bool IsRunning(string name) => named.ContainsKey(name);

    public void Kill(string name)
    {
        if (named.TryGetValue(name, out var tween))
        {
            Kill(tween);
        }
    }

    public void Kill(Tween? tween)
    {
        if (tween is null || !tween.IsRunning)
        {
            return;
        }

        tween.IsRunning = false;
        // The name is removed only while it maps to this very tween, so another tween's entry is
        // left alone.
        if (tween.Name is not null && named.TryGetValue(tween.Name, out var current) && current == tween)
        {
            named.Remove(tween.Name);
        }
    }

    public void KillAll()
    {
        for (var i = 0; i < active.Count; i++)
        {
            Kill(active[i]);
        }
    }

    /// <summary>Phase 7: steps every running tween and finishes those that are due.</summary>
    internal void Tick()
    {
        var scaled = runtime.Time.DeltaTime;
        var real = runtime.Time.UnscaledDeltaTime;
        // Tweens that callbacks start during this pass are appended past this count and get their
        // first step in the next Tick.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (!tween.IsRunning)
            {
                continue;
            }

            if (tween.LinkedOwner is { IsAlive: false })
            {
                Kill(tween);
                continue;
            }

            tween.Elapsed += tween.UsesRealTime ? real : scaled;
            var done = tween.Elapsed >= tween.Duration;
            if (!tween.IsDelayedCall)
            {
                try
                {
                    // A duration of zero or less goes straight to the end instead of dividing by
                    // it. Overshoot is capped: 0.6 s elapsed of 0.5 s still steps with 1.
                    tween.Step(tween.Duration <= 0f ? 1f : Math.Min(1f, tween.Elapsed / tween.Duration));
                }
                catch (Exception e) when (runtime.Contain(e, "the tween " + (tween.Name ?? "without a name")))
                {
                    // A step whose exception was contained ends its tween without completion or
                    // next leg, so it can't throw again next frame.
                    Kill(tween);
                    continue;
                }
            }

            // The step callback may have killed its own tween, which must then not complete.
            if (done && tween.IsRunning)
            {
                try
                {
                    Finish(tween);
                }
                catch (Exception e) when (runtime.Contain(e, "the tween " + (tween.Name ?? "without a name")))
                {
                }
            }
        }

        active.RemoveAll(static t => !t.IsRunning);
    }

    private void Finish(Tween tween)
    {
        // Killing first frees the name, so the completion or next leg can start a tween under it.
        // It also means a completion that throws leaves the tween ended.
        Kill(tween);
        tween.Completion?.Invoke();
        // Checked again because the completion may have destroyed the owner.
        if (tween.NextLeg is not null && tween.LinkedOwner is not { IsAlive: false })
        {
            var next = tween.NextLeg();
            if (next is not null && tween.LinkedOwner is not null)
            {
                // The next leg inherits the owner unless it was linked to one itself.
                next.LinkedOwner ??= tween.LinkedOwner;
            }
        }
    }

    private Tween Create(string? name, float duration)
    {
        if (name is not null && named.TryGetValue(name, out var running))
        {
            Kill(running);
        }

        var tween = new Tween(this, name) { Duration = duration };
        active.Add(tween);
        if (name is not null)
        {
            named[name] = tween;
        }

        return tween;
    }
}
