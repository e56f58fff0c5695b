/*
 * Plays short event levels to a win or a loss and checks the strip of five levels, the event
 * record and the replay. The helper at the end installs the event's configuration before the game
 * starts, builds the level scene in event mode, marks earlier levels as won and runs until play
 * begins. A test then earns gold or lets the time run out, and reads the panel that opens. The
 * event record is kept by a controller separate from the normal player record, and the tests look
 * at both to show that they do not mix.
 */
using System.Globalization;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Panels;

/// <summary>The event variants of the result panels: the event record, the strip of five levels and the event replay.</summary>
public sealed class EventPanelTests
{
    /// <summary>
    /// Must match the id and the level names in the configuration texts installed by EventTexts.
    /// </summary>
    private const int Chapter = 51;
    /// <summary>
    /// Same name as sceneName in the restaurant text; the replay finds its scene through it.
    /// </summary>
    private const string EventScene = "Event51";

    /// <summary>
    /// A group starts at 1, 6, 11 and so on. Level 10 still belongs to 6, while 11 opens the next
    /// group.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(10, 6)]
    [InlineData(11, 11)]
    public void Levels_come_in_groups_of_five(int level, int first) => Assert.Equal(first, EventLevelStrip.FirstOfGroup(level));

    [Fact]
    public void Winning_event_level_7_records_it_and_shows_levels_6_to_10_with_7_ticked()
    {
        // Six wins are stored beforehand, so the tick on level 6 comes from the record and the
        // tick on level 7 from this win.
        using var level = EventLevel(7, wonBefore: 6);
        // Exactly the objective of 10 coins, so the level is won when its two seconds are over.
        level.Controller.IncreaseGold(10, false);
        level.RunUntilResult();

        var panel = Assert.IsType<EventWinPanelController>(level.WinPanel);
        Assert.True(panel.IsOpen);
        var events = EventDataController.Instance!;
        Assert.Equal(1, events.GetLevelState(Chapter, 7));
        Assert.Same(PanelFixture.Levels.currentLevel, PanelFixture.Levels.lastestPassedLevel);
        // Ten coins were earned, but an event win leaves nothing for the main menu to credit.
        Assert.Equal(0, PanelFixture.Levels.collectedGold);

        Assert.Equal(["6", "7", "8", "9", "10"], panel.levelsText.Select(t => t!.Text));
        Assert.Equal([true, true, false, false, false], panel.ticks.Select(t => t!.GameObject.ActiveSelf));
        // Slots hold levels 6 to 10: 6 and 7 are won, 8 is the next to play, 9 and 10 are still
        // locked.
        Assert.Equal(
            [PanelSprites.EventLevelWon, PanelSprites.EventLevelWon, PanelSprites.EventLevelNext, PanelSprites.EventLevelLocked, PanelSprites.EventLevelLocked],
            panel.levelsIcon.Select(i => i!.SpriteId));
        Assert.Equal([false, false, true, false, false], panel.focusFrames.Select(f => f!.GameObject.ActiveSelf));
        // The scale sits on the icon's parent, so the whole slot grows. Index 2 is level 8, the
        // first one not yet won.
        Assert.Equal(EventLevelStrip.NextSlotScale, panel.levelsIcon[2]!.Transform.Parent!.LocalScale.X);
        Assert.Equal(1f, panel.levelsIcon[1]!.Transform.Parent!.LocalScale.X);

        // The event win reads and writes the event record only.
        Assert.True(panel.continueBtn!.GameObject.ActiveSelf);
        Assert.Equal(0, PanelFixture.Data.GetLevelState(Chapter, 7));
    }

    [Fact]
    public void A_lost_event_level_shows_its_group_records_nothing_and_replays_in_the_event_scene()
    {
        using var level = EventLevel(3, wonBefore: 1);
        // An empty scene is enough: the replay needs a registered name to load, and the test only
        // waits for the switch.
        level.Host.Runtime.Scenes.Register(EventScene, _ => { });
        level.NoMoreOffers();
        level.RunUntilResult();

        var panel = Assert.IsType<EventLosePanel>(level.LosePanel);
        Assert.Equal(["1", "2", "3", "4", "5"], panel.levelsText.Select(t => t!.Text));
        Assert.Equal([true, false, false, false, false], panel.ticks.Select(t => t!.GameObject.ActiveSelf));
        // Level 3 was played, but the record ends at level 1, so level 2 is marked as next.
        Assert.Equal(PanelSprites.EventLevelNext, panel.levelsIcon[1]!.SpriteId);
        Assert.Equal(0, EventDataController.Instance!.GetLevelState(Chapter, 3));
        Assert.Null(PanelFixture.Levels.lastestPassedLevel);

        var energy = PanelFixture.Data.Energy;
        panel.OnClickReplay();
        // The second tap must not take another energy; the count below drops by one in total.
        panel.OnClickReplay();
        Assert.Equal(energy - 1, PanelFixture.Data.Energy);
        level.Host.RunUntil(() => level.IsSettledOn(EventScene), 5f, "the event scene");
    }

    [Fact]
    public void An_event_replay_without_an_event_restaurant_costs_nothing_and_loads_nothing()
    {
        using var level = EventLevel(2, wonBefore: 0);
        level.NoMoreOffers();
        level.RunUntilResult();
        // No restaurant 99 is configured. Changing the chapter after the result leaves the level
        // itself unaffected and makes just the replay fail.
        EventDataController.Instance!.currentChapter = 99;
        var energy = PanelFixture.Data.Energy;

        level.LosePanel.OnClickReplay();
        level.Host.RunFor(1f);

        Assert.Equal(energy, PanelFixture.Data.Energy);
        Assert.Equal(PanelFixture.SceneName, level.ActiveScene);
        Assert.Contains(level.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be replayed", StringComparison.Ordinal));
    }

    /// <summary>An event level of a ten-level event restaurant, with its first levels already won, playing.</summary>
    private static PanelFixture EventLevel(int id, int wonBefore)
    {
        var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 10, LevelRules.LimitSeconds, 2, chapter: Chapter, id: id),
            before: EventTexts,
            isEvent: true);
        // The controller exists once the fixture has run the first scenes, so the record can be
        // filled only after construction.
        var events = EventDataController.Instance!;
        events.currentChapter = Chapter;
        for (var i = 1; i <= wonBefore; i++)
        {
            events.SetLevelState(Chapter, i, 1);
        }

        level.RunUntilPlaying();
        return level;
    }

    /// <summary>
    /// Runs through the fixture's hook ahead of the first scene load, so the texts are there when
    /// the game starts.
    /// </summary>
    private static void EventTexts(GameHost host)
    {
        host.Texts.Set(
            "Events/RestaurantsData/res_config_51",
            """
            {"id":51,"restaurantName":"Fair","sceneName":"Event51","levelProgressLock":[5,10],
             "ingredients":[{"id":5101,"ingredientName":"Candy","level":1,"unlock":1,"golds":[3,4,5]}],
             "machines":[{"id":5001,"machineName":"Popper","level":1,"unlock":1,"machineCounts":[1,2,3],"workTimes":[10,8,6]}]}
            """);
        // Ten level texts fill two complete groups, which the strip for level 7 needs to reach
        // level 10.
        for (var i = 1; i <= 10; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            host.Texts.Set("Events/LevelsData/level_51_" + n, "{\"chapter\":51,\"id\":" + n + ",\"key\":1}");
        }
    }
}
