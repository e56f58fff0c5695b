/*
 * Tests the settings panel and the smaller menu dialogs around it, mostly by calling their click
 * handlers on the real menu scene. Results are read from what the handlers leave behind: stored
 * settings, the list of played sounds, opened addresses, object visibility and the shared game
 * data. The version suffix and the language scroll position are plain calculations and are checked
 * without a game. Where a dialog closes with an animation, the test runs the clock before looking
 * for it.
 */
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The settings panel, the language list, the version label, the rating dialog and the side menu.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void The_switches_really_silence_the_music_and_every_sound()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var panel = game.Host.Find<SettingPanelController>()!;
        panel.OnShow();
        game.Host.Step(2);
        // The sound list only grows, so its length is remembered and the checks skip everything
        // heard earlier.
        var heard = game.Host.Sounds.Count;

        panel.OnClickMusic();
        panel.OnClickSfx();
        game.Host.Step();
        Assert.Contains(game.Host.Sounds.Skip(heard), s => s.Action == SoundAction.Stop);
        // The fallback is 1, so reading 0 proves that the switch stored a value.
        Assert.Equal((0, 0), (game.Host.Settings.GetInt(AudioController.MusicKey, 1), game.Host.Settings.GetInt(AudioController.SfxKey, 1)));

        heard = game.Host.Sounds.Count;
        panel.OnHide();
        game.Host.RunFor(0.5f);
        // With both switches off, closing the panel and tapping a menu button must start no sound,
        // although stops may still be logged.
        game.Host.Tap(game.Host.Named("BtnSandwich")!);
        game.Host.RunFor(0.5f);
        Assert.DoesNotContain(game.Host.Sounds.Skip(heard), s => s.Action is SoundAction.OneShot or SoundAction.Play);
        Assert.False(panel.musicSlider!.statusTexts[1].ActiveSelf);
    }

    /// <summary>
    /// A login type of -1 stands for no stored value. That and type 2 offer sign-in, type 1 offers
    /// sign-out, and type 3 on an Apple device shows the separate Apple sign-out button.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true, false, false)]
    [InlineData(1, false, false, true, false)]
    [InlineData(2, false, true, false, false)]
    [InlineData(3, true, false, false, true)]
    public void The_sign_in_buttons_follow_the_stored_sign_in_state(int loginType, bool apple, bool signIn, bool signOut, bool appleOut)
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        if (loginType >= 0)
        {
            game.Host.Settings.SetInt(DatabaseController.LOGIN_TYPE, loginType);
        }
        else
        {
            game.Host.Settings.DeleteKey(DatabaseController.LOGIN_TYPE);
        }

        var panel = game.Host.Find<SettingPanelController>()!;
        // The platform is set by hand and the buttons refreshed directly, so the outcome does not
        // depend on the machine running the test.
        panel.isIOS = apple;
        panel.SettingDisplayButton();

        Assert.Equal((signIn, signOut, appleOut), (panel.SignInBtn!.ActiveSelf, panel.SignOutBtn!.ActiveSelf, panel.SignOutAppleIDBtn!.ActiveSelf));
    }

    [Fact]
    public void Developer_buttons_stay_hidden_for_anyone_off_the_allowlist_and_the_reset_asks_first()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var panel = game.Host.Find<SettingPanelController>()!;
        panel.OnShow();
        Assert.False(panel.ClearData!.ActiveSelf);
        var rubies = CafeGame.Data.Ruby;
        // The handler is called although its button is hidden: the allowlist has to be checked in
        // the handler as well as in the display.
        panel.CheatRuby1();
        Assert.Equal(rubies, CafeGame.Data.Ruby);

        // Adding this device to the list lets the reset get as far as its confirmation, which is
        // then closed without being accepted.
        CafeGame.Data.deviceIdData.deviceId = [game.Host.Device.UniqueId];
        panel.OnClickClearAllData();
        game.Host.Step(2);
        var confirm = game.Host.Find<ConfirmPanel>()!;
        Assert.True(CafeGame.Data.GetLevelState(1, 1) >= 0);
        confirm.OnHide();
        game.Host.RunFor(0.5f);
        Assert.Null(game.Host.Find<ConfirmPanel>());
    }

    /// <summary>
    /// Without spend the keys decide, and 80 still belongs to _n1 while 81 is _n2. Spend takes over
    /// when present: 200 keys with 4.99 give _p, not a key suffix. A spend of 8.99 gives no suffix
    /// at all, and 19.99 gives _sp.
    /// </summary>
    [Theory]
    [InlineData(24, 0f, "_n")]
    [InlineData(80, 0f, "_n1")]
    [InlineData(81, 0f, "_n2")]
    [InlineData(200, 4.99f, "_p")]
    [InlineData(0, 8.99f, "")]
    [InlineData(0, 19.99f, "_sp")]
    public void The_version_label_marks_keys_and_spend(int keys, float spend, string suffix)
    {
        Assert.Equal(suffix, EnableVersionApp.Suffix(keys, spend));
    }

    /// <summary>
    /// The first four entries, 0 to 3, need no scrolling. Index 4 jumps to 450, and the end of the
    /// list caps the position at 760, which is why 8 and 10 agree.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 450)]
    [InlineData(8, 760)]
    [InlineData(10, 760)]
    public void The_language_list_scrolls_to_the_current_language(int index, int target)
    {
        Assert.Equal(target, LanguagesPanel.GetContentScrollPos(index));
    }

    [Fact]
    public void Opening_the_list_scrolls_its_content_to_the_current_language_and_a_choice_switches_the_texts()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var list = game.Host.Find<LanguagesPanel>()!;
        var content = new GameObject("Content", list.Transform);
        // A bare object takes the place of the list's content, so the test can read how far it was
        // scrolled.
        list.ContentRect = content.Transform;
        game.Host.Services.Localization.CurrentLanguage = "Japanese";

        list.OnShow(list.Transform);
        game.Host.RunFor(2f);

        Assert.Equal(8, list.index);
        // Japanese is index 8, whose target is 760 pixels. The position is in world units and is
        // converted back to pixels, with 20 either way for the easing.
        Assert.InRange(content.Transform.LocalPosition.Y * Engine.Rendering.UiUnits.PixelsPerUnit, 740f, 780f);
        // With the callback cleared, the choice below stores the language without running what
        // normally follows the change.
        list.languageChanged = null;
        // Switching a toggle off also calls this handler, and must not select its language.
        list.OnClickRussiaToggle(false);
        Assert.Equal("Japanese", game.Host.Services.Localization.CurrentLanguage);
        list.OnClickRussiaToggle(true);
        Assert.Equal("Russian", game.Host.Settings.GetString("language", string.Empty));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_language_after_a_level_neither_credits_the_win_again_nor_reopens_the_restaurant_panel(bool won)
    {
        using var game = new CafeGame();
        var data = CafeGame.Data;
        data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        data.SetLevelState(1, 1, 1);
        data.SetLevelState(1, 2, 1);
        data.currentChapter = 1;
        // A lost level is represented by null; a won one is level 2 of chapter 1, matching the
        // states set above.
        CafeGame.Levels.lastestPassedLevel = won ? LevelFixture.Level(1, 10, 1, 60, chapter: 1, id: 2) : null;
        var menu = MenuGame.Open(game);
        game.Host.RunUntil(() => !menu.isRewarding, 5f, "the level's rewards");
        var panel = game.Host.Find<DetailPanelController>()!;
        panel.OnHide();
        game.Host.RunFor(1f);
        // The count is taken after the first reward run has finished, so a second credit for the
        // same win would make it differ.
        var stars = data.GetLevelState(1, 2);

        game.Host.Find<LanguagesPanel>()!.OnClickRussiaToggle(true);
        game.Host.RunFor(0.5f);
        // The menu is looked up again because the language change loads the scene anew, and the
        // earlier reference belongs to the old one.
        menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled && !menu.isRewarding, 5f, "the menu again");
        game.Host.RunFor(1f);

        Assert.Equal(stars, data.GetLevelState(1, 2));
        Assert.False(game.Host.Find<DetailPanelController>()!.IsOpen);
    }

    [Fact]
    public void Fewer_than_five_stars_open_the_feedback_mail_and_the_dialog_comes_again_five_stay_quiet()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var rate = game.Host.Find<RateUsController>()!;

        // The second argument forces the dialog. With false, Spawn refuses once five stars are
        // stored; with true it opens even then, as the last lines show.
        Assert.True(rate.Spawn(rate.Transform, false));
        rate.OnClickStar(3);
        rate.OnClickContinue();
        Assert.Equal(3, game.Host.Settings.GetInt(RateUsController.RatingKey));
        var feedback = game.Host.Find<FeedbackController>()!;
        feedback.OnClickSendEmail();
        var mail = Assert.Single(game.Host.Shell.OpenedUrls);
        Assert.StartsWith("mailto:" + SettingPanelController.SupportMail + "?subject=", mail, StringComparison.Ordinal);
        Assert.DoesNotContain(game.Host.Device.UniqueId, mail, StringComparison.Ordinal);
        // A null user id is replaced by a text the mail does not contain, because the assertion
        // needs a string to search for.
        Assert.DoesNotContain(CafeGame.Data.GetGameData().userID ?? "no id", mail, StringComparison.Ordinal);

        Assert.True(rate.Spawn(rate.Transform, false));
        rate.OnClickLater();
        // Later closes the dialog without touching the rating given before, so the 3 remains and
        // the dialog may come again.
        Assert.Equal(3, game.Host.Settings.GetInt(RateUsController.RatingKey));
        Assert.True(rate.Spawn(rate.Transform, false));
        rate.OnClickStar(5);
        rate.OnClickContinue();
        Assert.Equal(SettingPanelController.StoreUrl, game.Host.Shell.OpenedUrls[^1]);
        Assert.False(rate.Spawn(rate.Transform, false));
        Assert.True(rate.Spawn(rate.Transform, true));
        // One entry on the stack is expected: the forced dialog, still open. The dialogs before it
        // must have removed themselves.
        Assert.Equal(0, UIController.Instance!.StackLenght - 1);
    }

    [Fact]
    public void Two_side_menu_taps_a_tenth_of_a_second_apart_toggle_the_strip_once()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var side = game.Host.Find<SandwichPanelController>()!;

        side.OnClickSandwichBtn();
        game.Host.RunFor(0.1f);
        side.OnClickSandwichBtn();
        // The second tap, 0.1 seconds after the first, is ignored. The third comes 0.2 seconds
        // after the first and counts, so an ignored tap does not start the wait over.
        Assert.True(side.isSandwichOpen);
        game.Host.RunFor(0.1f);
        side.OnClickSandwichBtn();
        Assert.False(side.isSandwichOpen);
    }

    /// <summary>
    /// State 0 on level 1-6 hides the daily reward button and state 3 shows it. The strip grows
    /// from 175 to 330 pixels to match.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_side_strip_holds_only_the_buttons_it_shows(int level6State, bool dailyShown)
    {
        using var game = new CafeGame();
        CafeGame.Data.SetLevelState(1, 6, level6State);
        MenuGame.Open(game);
        var side = game.Host.Find<SandwichPanelController>()!;

        side.OnClickSandwichBtn();

        var strip = side.mask!.GetComponent<UIImage>()!;
        var gear = game.Host.Named("BtnSettings")!.GetComponent<UIImage>()!;
        Assert.Equal(dailyShown, side.dailyRewardBtn!.ActiveSelf);
        Assert.Equal(dailyShown ? 330f : 175f, strip.SizePx.Y);
        // The height alone could be right with the strip in the wrong place, so the button's
        // centre is checked against the strip's rectangle too.
        Assert.True(strip.WorldRect.Contains(gear.WorldRect.Center));
        if (dailyShown)
        {
            Assert.True(strip.WorldRect.Contains(side.dailyRewardBtn.GetComponent<UIImage>()!.WorldRect.Center));
        }
    }

    [Fact]
    public void The_level_up_popup_pays_its_rubies_once()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var data = CafeGame.Data;
        var rubies = data.Ruby;
        var popup = LevelUpPanelController.Spawn(Scenes.SettingsBuilder.LevelUp, 3, 15, game.Host.Find<MainMenuController>()!.cameraCanvas!)!;

        // Two claims and a close follow one another before the popup is gone; together they must
        // pay the 15 rubies a single time.
        popup.OnClickClaim();
        popup.OnClickClaim();
        popup.OnHide();
        game.Host.RunFor(1.5f);

        Assert.Equal(rubies + 15, data.Ruby);
        Assert.Null(game.Host.Find<LevelUpPanelController>());
    }
}
