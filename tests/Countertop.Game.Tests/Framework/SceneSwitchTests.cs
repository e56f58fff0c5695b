/*
 * Checks how SceneController moves from one scene to another behind a loading scene. The
 * constructor registers an extra scene named Target, starts the game and waits for its own first
 * switch to Login to end. A test then calls LoadScene with a name and a flag that asks for a save,
 * and runs frames until IsSwitching is false or the loading scene is gone. Along the way the tests
 * sample the progress bar, the drawn commands, the log, the save file and the reported screens.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Framework;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<float> fills = [];
    private readonly List<string> tracked = [];

    public SceneSwitchTests()
    {
        host.Runtime.Scenes.Register("Target", scene => new GameObject("TargetThing"));
        host.Load(Countertop.Game.GameSetup.FirstScene);
        // A switch asked for while another is running is refused, so the start-up switch has to
        // finish before a test can begin its own.
        host.RunUntil(() => host.Runtime.Scenes.ActiveScene?.Name == "Login" && !Controller.IsSwitching, 5f, "the start-up switch to Login");
    }

    public void Dispose() => host.Dispose();

    private SceneController Controller => SceneController.Instance!;

    /// <summary>
    /// A time scale of 0 freezes game time, so the second row passes just when the bar and the fade
    /// run on real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_switch_shows_the_bar_steps_fades_and_removes_the_loading_scene(float timeScale)
    {
        host.Runtime.Time.TimeScale = timeScale;
        Controller.LoadScene("Target", false);
        var shownAt = new List<(float Fill, float Time)>();
        var wasLoading = false;
        // The condition is evaluated again and again while frames run, so it also serves as the
        // sampler. A sample is added when the fill differs from the last one, which leaves one
        // entry per step with the time it appeared.
        host.RunUntil(() =>
        {
            var bar = host.Find<LoadingSceneController>();
            if (bar?.loadingForground is { } fg && (shownAt.Count == 0 || shownAt[^1].Fill != fg.FillAmount))
            {
                shownAt.Add((fg.FillAmount, host.Runtime.Time.RealTimeSinceStartup));
            }

            wasLoading |= bar is not null;
            // There is no loading scene before the switch gets going either. Without wasLoading
            // the wait could end at once.
            return wasLoading && host.Runtime.Scenes.GetSceneByName("Loading") is null;
        }, 5f, "the loading scene to leave");

        Assert.Equal("Target", host.Runtime.Scenes.ActiveScene!.Name);
        Assert.NotNull(host.Named("TargetThing"));
        Assert.Null(host.Runtime.Scenes.GetSceneByName("Login"));
        // Samples before 0.82 depend on the progress of loading and are skipped. From there the
        // bar climbs in three fixed steps of 0.06: 0.88, 0.94 and 1.
        var tail = shownAt.Select(s => s.Fill).SkipWhile(f => f < 0.82f).ToList();
        Assert.Equal([0.82f, 0.88f, 0.94f, 1f], tail.Select(f => MathF.Round(f, 2)));
        var times = shownAt.SkipWhile(s => s.Fill < 0.82f).Select(s => s.Time).ToList();
        for (var i = 1; i < times.Count; i++)
        {
            // A step can be noticed up to one frame after its 0.06 seconds are over, hence the
            // extra frame in the upper bound and a little room for rounding.
            Assert.InRange(times[i] - times[i - 1], 0.06f, 0.06f + GameHost.FixedStep + 0.0001f);
        }

        // The long-lived objects came along.
        Assert.NotNull(MessageManager.Instance);
        Assert.True(UIController.Instance!.IsAlive);
    }

    [Fact]
    public void Once_the_new_scene_shows_every_part_of_the_loading_screen_fades_with_its_backdrop()
    {
        DataController.Instance!.LoadLocalData();
        Controller.LoadScene("MainMenu", true);
        var fadeFrames = 0;
        host.RunUntil(
            () =>
            {
                var loading = host.Draw().Where(c => c.Owner.Scene?.Name == "Loading").ToList();
                // Yields the alpha of the loading backdrop, or an empty list when the backdrop is
                // not drawn.
                var backdrop = loading.Where(c => c.Owner == host.Find<LoadingSceneController>()?.background?.GameObject).Select(c => c.Tint.A).ToList();
                // Matches when there is exactly one backdrop and it is no longer opaque, so the
                // checks below apply to frames of the fade alone.
                if (backdrop is [< 255 and var alpha])
                {
                    // The logo and the caption must not stand over the revealed menu like a title screen.
                    fadeFrames++;
                    // No part may be more opaque than the backdrop in the same frame. The logo is
                    // looked for as well, since a logo that simply vanished would also satisfy
                    // this check.
                    Assert.All(loading, c => Assert.InRange(c.Tint.A, 0, alpha));
                    Assert.Contains(loading, c => c.Id == "ui.logo");
                }

                return fadeFrames > 0 && host.Runtime.Scenes.GetSceneByName("Loading") is null;
            },
            5f,
            "the loading screen to fade and leave");

        // The lower bound rules out a sudden cut, the upper one a fade that drags on.
        Assert.InRange(fadeFrames, 10, 30);
        Assert.Equal("MainMenu", host.Runtime.Scenes.ActiveScene!.Name);
        Assert.DoesNotContain(host.Draw(), c => c.Owner.Scene?.Name == "Loading");
    }

    [Fact]
    public void The_bar_stays_at_half_or_less_while_unloading_and_at_most_082_while_loading()
    {
        // Drawing scene operations out over several frames leaves frames in which the old scene is
        // still there, or the new one is not yet, for the sampler to catch.
        host.Runtime.Scenes.OperationFrames = 6;
        Controller.LoadScene("Target", false);
        var seen = new List<(float Fill, bool TargetLoaded, bool OldGone)>();
        host.RunUntil(() =>
        {
            seen.Add((Controller.CurrentFill, host.Runtime.Scenes.GetSceneByName("Target") is not null, host.Runtime.Scenes.GetSceneByName("Login") is null));
            return !Controller.IsSwitching;
        }, 5f);

        // The first half of the bar belongs to removing the old scene, and the part up to 0.82 to
        // loading the new one.
        Assert.All(seen.Where(s => !s.OldGone), s => Assert.InRange(s.Fill, 0f, 0.5f));
        Assert.All(seen.Where(s => s.OldGone && !s.TargetLoaded), s => Assert.InRange(s.Fill, 0f, 0.82f));
        // Assert.All passes on an empty sequence, so this makes sure that the loading phase was
        // really seen, with the bar beyond one half.
        Assert.Contains(seen, s => s.OldGone && !s.TargetLoaded && s.Fill > 0.5f);
    }

    /// <summary>
    /// Loads the local data and returns the path of a save file that has just been deleted. If the
    /// file exists later, a new save must have written it.
    /// </summary>
    private string FreshSaveFile()
    {
        DataController.Instance!.LoadLocalData();
        var save = Path.Combine(host.DataFolder, "data.dat");
        // Gives any write that is still under way time to finish, so that it cannot bring the file
        // back after the deletion.
        host.RunFor(0.2f);
        File.Delete(save);
        return save;
    }

    [Fact]
    public void Saving_is_asked_only_when_wanted()
    {
        var save = FreshSaveFile();

        Controller.LoadScene("Target", false);
        host.RunUntil(() => !Controller.IsSwitching, 5f);
        Assert.Equal("Target", host.Runtime.Scenes.ActiveScene!.Name);
        // The switch has completed and the file is still missing, so changing scene does not save
        // by itself.
        Assert.False(File.Exists(save));

        Controller.LoadScene("Login", true);
        host.RunFor(0.2f);
        Assert.True(File.Exists(save));
        host.RunUntil(() => !Controller.IsSwitching, 5f);
        Assert.Equal("Login", host.Runtime.Scenes.ActiveScene!.Name);
    }

    /// <summary>
    /// A switch is refused either because one is already running, logged as a warning, or because
    /// the scene is unknown, logged as an error. The save must happen in both cases, or progress
    /// would be lost along with the request. The game ends on Target when the earlier switch
    /// carries on, and stays on Login when none was started.
    /// </summary>
    [Theory]
    [InlineData(true, "Target")]
    [InlineData(false, "Login")]
    public void A_refused_switch_that_asks_for_the_save_still_saves(bool whileSwitching, string endsOn)
    {
        var save = FreshSaveFile();
        if (whileSwitching)
        {
            Controller.LoadScene("Target", false);
        }

        Controller.LoadScene(whileSwitching ? "Login" : "NoSuchScene", true);
        host.RunFor(0.2f);

        Assert.True(File.Exists(save));
        Assert.Contains(host.Log.Lines, l => l.Level == (whileSwitching ? LogLevel.Warning : LogLevel.Error));
        host.RunUntil(() => !Controller.IsSwitching, 5f);
        Assert.Equal(endsOn, host.Runtime.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_does_not_lock_out_the_next_switch()
    {
        // With rethrowing on, the exception from the scene builder would end the test. Turned off,
        // it goes to the log, where the last assert looks for it.
        host.Runtime.RethrowFailures = false;
        host.Runtime.Scenes.Register("Broken", _ => throw new InvalidOperationException("no such kitchen"));

        Controller.LoadScene("Broken", false);
        // The failed switch must still clear IsSwitching; otherwise the request for Target would
        // be refused as a second switch.
        host.RunUntil(() => !Controller.IsSwitching, 5f);
        Controller.LoadScene("Target", false);
        host.RunUntil(() => host.Runtime.Scenes.ActiveScene?.Name == "Target" && !Controller.IsSwitching, 5f);

        // The half-built scene must not stay behind among the loaded ones.
        Assert.Null(host.Runtime.Scenes.GetSceneByName("Broken"));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("no such kitchen", StringComparison.Ordinal));
    }

    [Fact]
    public void Screens_are_reported_only_while_online()
    {
        Controller.ScreenTracker = new Tracker(tracked);
        Controller.LoadScene("Target", false);
        host.RunUntil(() => !Controller.IsSwitching, 5f);
        // The fake device has not been given a connection yet, so this switch goes unreported and
        // is not sent later: the list below holds Login alone.
        Assert.Empty(tracked);

        host.Device.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        Controller.LoadScene("Login", false);
        host.RunUntil(() => !Controller.IsSwitching, 5f);
        Assert.Equal(["Login"], tracked);
    }

    [Fact]
    public void The_game_starts_in_the_first_scene_and_arrives_at_login()
    {
        // The constructor has already arrived at Login. The further frames show that the loading
        // scene is gone for good and that the play button is there.
        host.Step(30);
        Assert.Null(host.Runtime.Scenes.GetSceneByName("Loading"));
        Assert.NotNull(host.Named("BtnPlay"));
    }

    private sealed class Tracker(List<string> tracked) : IScreenTracker
    {
        public void TrackScreen(string sceneName) => tracked.Add(sceneName);
    }
}
