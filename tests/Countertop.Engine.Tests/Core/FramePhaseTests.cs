/*
 * Fixes the order in which one engine frame does its work, and what is put off to the next frame.
 * The first test arranges for each phase to leave one mark in the shared log during a single
 * Host.Step, then compares the whole list. The second hands on work from inside a frame and steps
 * twice to see when it runs. The private components write to the log that Events reads, which they
 * reach through the runtime's services.
 */
using System.Collections;
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Tests.Support;
using Countertop.Testing;

namespace Countertop.Engine.Tests.Core;

public sealed class FramePhaseTests : EngineTest
{
    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        // Loading has to finish within the one frame that is stepped, or "scene" would be missing
        // from the list.
        Runtime.Scenes.OperationFrames = 1;
        Runtime.Scenes.Register("Next", _ => { });

        var tapped = Spawn<PhaseSelect>("Tapped");
        tapped.AddComponent<BoxCollider2D>();
        var victim = Spawn<PhaseVictim>("Victim");
        var recorder = Spawn<PhaseRecorder>("Recorder");
        recorder.Victim = victim.GameObject;
        Runtime.Routines.Start(OneFrameLater());
        // Ten seconds is far longer than a frame, so the tween is still running and its callback
        // marks the phase.
        Runtime.Tweens.Float(null, 0f, 1f, 10f, _ => Events.Add("tween"));
        var skeleton = Spawn<SkeletonAnimation>("Chef");
        // The animation is exactly one fixed step long, so it completes in the stepped frame.
        skeleton.Data = new SkeletonData("chef").WithAnimation("wave", GameHost.FixedStep);
        skeleton.SetAnimation(0, "wave", loop: false);
        skeleton.Complete += _ => Events.Add("skeleton");
        Runtime.Scenes.LoadSceneAsync("Next").Completed += _ => Events.Add("scene");
        Runtime.MainThread.Post(() => Events.Add($"main@{Runtime.Time.FrameCount}"));
        Runtime.Input.PointerDown(Vector2.Zero);
        // Entries made during setup are dropped here. The press and the posted action are only
        // queued so far, so their marks still come from the step.
        Events.Clear();

        Host.Step();

        // The frame count rises between the main-thread queue and input, hence main@0 but
        // select@1. The victim is destroyed during update, yet its Disable and Destroy come after
        // the late update.
        Assert.Equal(
            ["main@0", "select@1", "start", "update", "routine", "tween", "skeleton", "late", "Victim.Disable", "Victim.Destroy", "scene"],
            Events.Entries);
    }

    [Fact]
    public void Work_a_frame_hands_on_waits_for_the_next_frame()
    {
        Runtime.MainThread.Post(() =>
        {
            Events.Add($"first@{Runtime.Time.FrameCount}");
            // An action posted from a posted action is not run in the same pass, so one that keeps
            // posting itself cannot hold up a frame.
            Runtime.MainThread.Post(() => Events.Add($"second@{Runtime.Time.FrameCount}"));
        });
        Spawn<SpawnOnFirstUpdate>("Spawner");

        Host.Step();

        // A component added during an update wakes at once but starts in its first live frame: the next one.
        Assert.Equal(["first@0", "Late.Awake", "Late.Enable"], Events.Entries);

        Host.Step();

        Assert.Equal(["first@0", "Late.Awake", "Late.Enable", "second@1", "Late.Start", "Late.Update", "Late.LateUpdate"], Events.Entries);
    }

    private IEnumerator OneFrameLater()
    {
        // The mark is made when the routine is resumed after this yield, which shows where in the
        // frame routines continue.
        yield return null;
        Events.Add("routine");
    }

    private sealed class PhaseRecorder : Component
    {
        public GameObject? Victim { get; set; }

        private ProbeLog Log => Runtime.Services.Get<ProbeLog>();

        protected override void OnStart() => Log.Add("start");

        protected override void OnUpdate()
        {
            Log.Add("update");
            GameObject.Destroy(Victim);
        }

        protected override void OnLateUpdate() => Log.Add("late");
    }

    private sealed class PhaseVictim : Component
    {
        private ProbeLog Log => Runtime.Services.Get<ProbeLog>();

        protected override void OnDisable() => Log.Add(Name + ".Disable");

        protected override void OnDestroy() => Log.Add(Name + ".Destroy");
    }

    private sealed class PhaseSelect : Component, ISelectHandler
    {
        public void OnSelect() => Runtime.Services.Get<ProbeLog>().Add($"select@{Time.FrameCount}");
    }

    private sealed class SpawnOnFirstUpdate : Component
    {
        /// <summary>
        /// Without this flag the second step would spawn another "Late" and add its Awake and
        /// Enable to the expected list.
        /// </summary>
        private bool spawned;

        protected override void OnUpdate()
        {
            if (!spawned)
            {
                spawned = true;
                new GameObject(Runtime, "Late").AddComponent<Probe>();
            }
        }
    }
}
