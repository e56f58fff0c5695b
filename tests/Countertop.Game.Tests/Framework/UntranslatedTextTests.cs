using System.Reflection;
using System.Text.RegularExpressions;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Guidance;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Framework;

/// <summary>
/// A caption typed into a builder instead of taken from the text table shows English to every player. In Russian
/// any run of Latin letters on screen is such a caption, apart from the few names that stay as they are.
/// </summary>
public sealed partial class UntranslatedTextTests
{
    // Names every language writes alike: the game, the sign-in provider, the version prefix, and the language
    // list, which names each language in its own words.
    private static readonly string[] Names = ["Countertop", "APPLE", "Ver", "English", "Français", "Bahasa Indonesia", "Deutsch", "Español", "Italiano", "Português"];

    [Fact]
    public void Every_panel_menu_and_level_caption_is_in_the_players_language()
    {
        using var game = new CafeGame(language: "Russian");
        var english = new SortedSet<string>(StringComparer.Ordinal);
        var labels = new List<Label>();
        foreach (var template in Templates())
        {
            labels.Clear();
            template.Prototype.GetComponentsInChildren(labels, includeInactive: true);
            Collect(template.Name, labels, english);
        }

        MenuGame.Open(game);
        game.Host.Find<AchivementPanel>(includeInactive: true)!.OnShow();
        game.Host.Find<QuestMenuController>()!.OnClickQuestBtn();
        game.Host.Step(5);
        Collect("menu", game.Host.FindAll<Label>(includeInactive: true), english);
        game.Play(4);
        game.Host.RunFor(2f);
        Collect("level", game.Host.FindAll<Label>(includeInactive: true).Where(l => l.GameObject.Transform.Parent?.GameObject.Name != LevelHud.CheatButtonName), english);

        Assert.True(english.Count == 0, "English captions left (move them into the text table):\n" + string.Join('\n', english));
    }

    private static IEnumerable<Template> Templates() =>
        typeof(GameSetup).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => f.FieldType == typeof(Template))
            .Select(f => (Template?)f.GetValue(null))
            .OfType<Template>();

    private static void Collect(string where, IEnumerable<Label> labels, SortedSet<string> english)
    {
        foreach (var label in labels)
        {
            var text = Names.Aggregate(label.Text, (t, name) => t.Replace(name, string.Empty, StringComparison.Ordinal));
            if (Latin().IsMatch(text))
            {
                english.Add(where + ": " + label.GameObject.Name + " \"" + label.Text + "\"");
            }
        }
    }

    [GeneratedRegex("[A-Za-z]{3,}")]
    private static partial Regex Latin();
}
