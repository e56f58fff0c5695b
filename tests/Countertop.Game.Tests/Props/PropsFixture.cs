using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Props;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;
using Countertop.Testing;

namespace Countertop.Game.Tests.Props;

/// <summary>
/// A level scene with the HUD, the panels, the prop factory and the combo bar, its loop held back, so props and
/// combos can be driven directly and the level's counters read.
/// </summary>
internal sealed class PropsFixture : IDisposable
{
    private readonly LevelFixture level;

    public PropsFixture(int objectiveType = LevelRules.ObjectiveCoins, int chapter = 1, Action<DataController>? prepare = null, Action<Scene>? extra = null)
    {
        level = new LevelFixture(
            LevelFixture.Level(objectiveType, 100, LevelRules.LimitSeconds, 200, chapter: chapter),
            prepare,
            scene =>
            {
                LevelEffects.Build();
                extra?.Invoke(scene);
            },
            controller => controller.isTut = true);
        Host.Step();
        Host.Log.Clear();
    }

    public GameHost Host => level.Host;

    public GameController Controller => level.Controller;

    public static PropFactory Factory => PropFactory.Instance!;

    public ComboBarController Bar => Host.Find<ComboBarController>()!;

    public float Now => Host.Runtime.Time.Time;

    /// <summary>An empty scene object to fly to.</summary>
    public Transform Target(Vector3 at)
    {
        var target = new GameObject("Target");
        target.Transform.Position = at;
        return target.Transform;
    }

    /// <summary>Frames until a tween of <paramref name="seconds"/> started between frames has finished.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameHost.FixedStep);

    public void Dispose() => level.Dispose();
}
