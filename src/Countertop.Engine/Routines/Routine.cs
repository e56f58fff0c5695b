using System.Collections;
using Countertop.Engine.Core;

namespace Countertop.Engine.Routines;

/// <summary>A running routine: an iterator that yields waits, with nested iterators run in place.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }
    public bool IsRunning { get; internal set; }

    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeFrame;
    internal object? Awaited;
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Custom,
    Routine,
    Task,
}
