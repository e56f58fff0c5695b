/*
 * Builds the load for the performance checks. Register ties the scene name to Build, which runs
 * when the scene is loaded and spreads components over a grid of world items and a grid of UI
 * elements by the remainder of the index, so the mix is the same on each load. The components then
 * work by themselves from frame to frame. Static counters on Ticker and Selectable let a caller
 * see that the work took place; they keep counting across loads, so compare differences, not
 * totals.
 */
using System.Collections;
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;

namespace Countertop.Engine.Tests.Performance;

/// <summary>
/// A busy scene of 200 objects, the shape of a level in full swing: sprites (a third with colliders), a few
/// skeletons and particle effects, UI images and labels under a canvas, components that update every frame,
/// routines that yield null and cached waits, and long tweens. Shared by the allocation test and the benchmark.
/// </summary>
public static class PopulatedScene
{
    public const string Name = "Populated";
    /// <summary>
    /// With the 78 UI items and the two root objects this makes the 200 objects. The tests derive
    /// their expected tween and draw counts from these constants.
    /// </summary>
    public const int WorldItems = 120;
    public const int UiItems = 78;

    public static void Register(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(Name, _ => Build(runtime));
    }

    /// <summary>The point of the first world collider, for taps.</summary>
    public static Vector2 FirstColliderPoint => Grid(0);

    private static void Build(GameRuntime runtime)
    {
        var chef = new SkeletonData("chef").WithAnimation("idle", 0.75f).WithSkins("default");
        var world = new GameObject(runtime, "World");
        for (var i = 0; i < WorldItems; i++)
        {
            // Item 0 passes each remainder test below and so carries the full set of components,
            // collider and Selectable included; that is why FirstColliderPoint can be Grid(0).
            var item = new GameObject(runtime, "Item" + i, world.Transform);
            var position = Grid(i);
            // Depth cycles through seven layers, from 0 to 0.6.
            item.Transform.Position = new Vector3(position, (i % 7) * 0.1f);
            var sprite = item.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "tile";
            sprite.SortingOrder = i % 5;
            if (i % 3 == 0)
            {
                item.AddComponent<BoxCollider2D>();
                item.AddComponent<Selectable>();
            }

            if (i % 4 == 0)
            {
                item.AddComponent<Spinner>();
            }

            if (i % 5 == 0)
            {
                item.AddComponent<Ticker>();
            }

            if (i % 6 == 0)
            {
                // A local declared inside the loop gives each tween callback its own transform.
                var target = item.Transform;
                // Moves the item up by one unit over a duration of 1000, so slowly that the tween
                // stays alive through a measurement and the item hardly leaves its grid place.
                runtime.Tweens.Vector(null, target.Position, target.Position + Vector3.UnitY, 1000f, v => target.Position = v).SetEase(Ease.OutQuad);
            }

            if (i % 20 == 0)
            {
                var skeleton = item.AddComponent<SkeletonAnimation>();
                // The six skeletons share one data object.
                skeleton.Data = chef;
                skeleton.SetAnimation(0, "idle", loop: true);
                skeleton.Complete += Selectable.CountCycle;
            }

            if (i % 40 == 0)
            {
                var steam = item.AddComponent<ParticleEmitter>();
                steam.Loop = true;
                steam.PlayOnEnable = true;
            }
        }

        var canvas = new GameObject(runtime, "CanvasWorld");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < UiItems; i++)
        {
            var element = new GameObject(runtime, "Ui" + i, canvas.Transform);
            // Thirteen columns 140 apart and six rows 90 apart, filled from the top left. Index 14
            // is column 1, row 1: -900 + 140 = -760 and 480 - 90 = 390.
            element.Transform.LocalPosition = UiUnits.ToWorld(-900f + (i % 13 * 140f), 480f - (i / 13 * 90f));
            if (i % 2 == 0)
            {
                var image = element.AddComponent<UIImage>();
                image.SpriteId = "bar";
                image.SizePx = new Vector2(120f, 40f);
                // One long tween per image, so 39 in all; the tween count checked by the
                // allocation test includes them.
                runtime.Tweens.Float(null, 0f, 1f, 1000f, v => image.FillAmount = v).SetRealTime();
                // Reached only for even indexes, so 13 of the 39 images become buttons.
                if (i % 6 == 0)
                {
                    element.AddComponent<UIButton>().OnClick.AddListener(Selectable.CountClick);
                }
            }
            else
            {
                var label = element.AddComponent<Label>();
                label.Text = "<b>12</b> coins";
                element.AddComponent<Blinker>();
            }
        }
    }

    /// <summary>
    /// Fifteen columns 1.1 apart, rows 1 apart. The integer division i / 15 picks the row: 16 gives
    /// column 1, row 1, which is (-6.9, -3).
    /// </summary>
    private static Vector2 Grid(int i) => new(-8f + (i % 15 * 1.1f), -4f + (i / 15 * 1f));

    /// <summary>Turns a little every frame.</summary>
    public sealed class Spinner : Component
    {
        /// <summary>
        /// Scaled by the frame time, so the turn per second does not depend on the frame rate.
        /// </summary>
        protected override void OnUpdate() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    /// <summary>Fades a label in and out in late update.</summary>
    public sealed class Blinker : Component
    {
        private Label? label;

        /// <summary>
        /// Looked up once and kept, so late update does not search for the component on each frame.
        /// </summary>
        protected override void OnStart() => label = GetComponent<Label>();

        protected override void OnLateUpdate()
        {
            if (label is not null)
            {
                // The sine runs from -1 to 1, so the alpha runs from 0 to 1.
                label.Tint = label.Tint.WithAlpha(0.5f + (0.5f * MathF.Sin(Time.Time)));
            }
        }
    }

    /// <summary>A routine that alternates a frame wait and a cached timed wait, for ever.</summary>
    public sealed class Ticker : Component
    {
        /// <summary>
        /// Static, so that the tickers share the two wait objects and a pass of the loop creates
        /// none.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.1f);
        private static readonly WaitForSecondsRealtime RealPause = new(0.05f);

        public static int Ticks { get; private set; }

        protected override void OnStart() => StartRoutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                // Counted once per pass, after the frame wait and before the two timed waits, so
                // ticks are far fewer than frames.
                Ticks++;
                yield return Pause;
                yield return RealPause;
            }
        }
    }

    /// <summary>Takes world taps; counts them with skeleton cycles and button clicks.</summary>
    public sealed class Selectable : Component, ISelectHandler
    {
        public static int Selections { get; private set; }

        public static int Cycles { get; private set; }

        public static int Clicks { get; private set; }

        /// <summary>
        /// Static, like CountClick, so skeletons and buttons can be hooked up without a Selectable
        /// of their own.
        /// </summary>
        public static void CountCycle(TrackEntry entry) => Cycles++;

        public static void CountClick() => Clicks++;

        public void OnSelect() => Selections++;
    }
}
