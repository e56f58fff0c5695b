using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>The menu panels' texts in the player's language.</summary>
internal static class MenuTexts
{
    public static string Get(string key) => GameRuntime.Current.Services.Localization.Get(key);

    public static string Format(string key, params object[] args) => GameRuntime.Current.Services.Localization.Format(key, args);
}
