using Countertop.Engine.Core;
using Countertop.Testing;

namespace Countertop.Engine.Tests.Support;

/// <summary>
/// A bare runtime (no game installed) with fakes and the fixed 1/64 s step, plus a shared event list that
/// the probe components write to from their very first hook.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = new GameHost(installGame: false, configure: services => services.Set(Events));
    }

    protected ProbeLog Events { get; } = new();

    protected GameHost Host { get; }

    protected GameRuntime Runtime => Host.Runtime;

    /// <summary>Scaled frames of the fixed step in <paramref name="seconds"/>.</summary>
    protected static int Frames(float seconds) => (int)MathF.Round(seconds / GameHost.FixedStep);

    /// <summary>A live object of this runtime, whatever runtime another test made current on this thread.</summary>
    protected GameObject Spawn(string name, Transform? parent = null)
    {
        Runtime.MakeCurrent();
        return new GameObject(Runtime, name, parent);
    }

    protected T Spawn<T>(string name, Transform? parent = null) where T : Component, new() =>
        Spawn(name, parent).AddComponent<T>();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
