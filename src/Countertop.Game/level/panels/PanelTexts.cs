using Countertop.Engine.Core;

namespace Countertop.Game.Level.Panels;

/// <summary>The localisation keys of the result and pause panels' fixed texts.</summary>
public static class PanelTexts
{
    public const string WinTitle = "panel_win_title";
    public const string LoseTitle = "panel_lose_title";
    public const string Continue = "panel_continue";
    public const string Replay = "panel_replay";
    public const string Menu = "panel_menu";
    public const string Goal = "panel_goal";
    public const string RuleBroken = "panel_rule_broken";
    public const string Paused = "panel_paused";
    public const string Boosters = "panel_boosters";
    public const string Exit = "panel_exit";
    public const string QuitTitle = "panel_quit_title";
    public const string QuitWarning = "panel_quit_warning";
    public const string Leave = "panel_leave";
    public const string Stay = "panel_stay";

    /// <summary>The text of <paramref name="key"/> in the current language, with the usual fallback.</summary>
    public static string Get(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
