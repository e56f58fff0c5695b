using Countertop.Engine.Core;

namespace Countertop.Game.Scenes;

/// <summary>The menu panels' texts in the player's language.</summary>
internal static class MenuTexts
{
    public static string Get(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
