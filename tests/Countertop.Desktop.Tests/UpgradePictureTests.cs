/*
 * Loads the local game data in a fake host and looks up a picture for the machines and ingredients
 * of each non-event restaurant it finds there. Check compares those pictures with the art registry
 * and collects faults in one shared list. The assert comes after the loop, so a single run reports
 * the faults of all restaurants together.
 */
using System.Runtime.CompilerServices;
using Countertop.Desktop.Art;
using Countertop.Desktop.Text;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Desktop.Tests;

/// <summary>Every upgrade card of every restaurant shows its own machine or ingredient, in art that exists.</summary>
public class UpgradePictureTests
{
    [Fact]
    public void Every_machine_and_ingredient_card_has_its_own_picture_at_every_level()
    {
        // GetUninitializedObject skips the painter's constructor, so building the catalog and
        // asking Contains must not depend on a painter that works.
        var registry = ArtCatalog.Create((GlyphPainter)RuntimeHelpers.GetUninitializedObject(typeof(GlyphPainter)));
        using var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        LevelEntry.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        var faults = new List<string>();
        foreach (var plan in KitchenPlans.All)
        {
            if (plan.IsEvent || data.GetRestaurantById(plan.Chapter) is not { } restaurant)
            {
                continue;
            }

            Check(faults, plan.Chapter, "machine", [.. (restaurant.machines ?? []).Select(m => m.id)], (id, l) => UpgradePictures.Machine(plan.Chapter, id, l), registry);
            Check(faults, plan.Chapter, "ingredient", [.. (restaurant.ingredients ?? []).Select(i => i.id)], (id, l) => UpgradePictures.Ingredient(plan.Chapter, id, l), registry);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A picture may repeat from one level to the next because the dictionary is new for each
    /// level. Within a level the first id to show a sprite owns it, and a later id with the same
    /// sprite is reported against that owner.
    /// </summary>
    private static void Check(List<string> faults, int chapter, string kind, int[] ids, Func<int, int, string?> picture, ArtRegistry registry)
    {
        for (var level = 1; level <= 3; level++)
        {
            var shown = new Dictionary<string, int>();
            foreach (var id in ids)
            {
                var sprite = picture(id, level);
                if (sprite is null || !registry.Contains(sprite))
                {
                    faults.Add($"restaurant {chapter} {kind} {id} level {level}: {sprite ?? "no picture"}");
                }
                else if (!shown.TryAdd(sprite, id))
                {
                    faults.Add($"restaurant {chapter} {kind} {id} shows the picture of {shown[sprite]}: {sprite}");
                }
            }
        }
    }
}
