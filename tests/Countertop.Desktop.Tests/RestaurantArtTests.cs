using System.Reflection;
using System.Runtime.CompilerServices;
using Countertop.Desktop.Art;
using Countertop.Desktop.Text;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Desktop.Tests;

/// <summary>
/// Every sprite id a restaurant scene uses has art: what its pictures and skeletons show, the pictures they
/// switch to by upgrade level, every dish of its menu and whatever the first minute of play draws. An id
/// without art would fall back to the grey placeholder in the game.
/// </summary>
public class RestaurantArtTests
{
    /// <summary>Each restaurant and event restaurant at its last level, where every station of its kitchen is open.</summary>
    public static TheoryData<int, int> Restaurants => new()
    {
        { 1, 30 }, { 2, 30 }, { 3, 36 }, { 4, 36 }, { 5, 36 }, { 6, 36 }, { 7, 36 }, { 8, 36 }, { 9, 36 }, { 10, 36 }, { 11, 36 }, { 51, 15 }, { 52, 15 },
    };

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Every_sprite_id_of_the_restaurant_scene_has_art(int chapter, int level)
    {
        // The text art only keeps the glyph painter for drawing; registering needs no font.
        var registry = ArtCatalog.Create((GlyphPainter)RuntimeHelpers.GetUninitializedObject(typeof(GlyphPainter)));
        using var host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        var scene = LevelEntry.Start(host, chapter, level);

        var ids = new HashSet<string>();
        host.RunFor(20f);
        foreach (var command in host.Draw())
        {
            if (command.Kind != DrawKind.Text && !string.IsNullOrEmpty(command.Id))
            {
                ids.Add(command.Id);
            }
        }

        foreach (var component in host.FindAll<Component>(includeInactive: true))
        {
            AddIdsOf(component, ids);
        }

        var missing = ids.Where(id => !registry.Contains(id)).Order().ToList();
        Assert.True(missing.Count == 0, scene + " uses ids without art: " + string.Join(", ", missing));
    }

    /// <summary>The ids a component shows or may switch to: its picture, its skeleton, its by-level picture lists and, for the dish factory, every dish.</summary>
    private static void AddIdsOf(Component component, HashSet<string> ids)
    {
        switch (component)
        {
            case SpriteRenderer { SpriteId.Length: > 0 } picture:
                ids.Add(picture.SpriteId);
                break;
            case SkeletonAnimation { Data: { } data }:
                ids.Add(data.Name);
                break;
            case FoodFactory factory:
                foreach (var template in factory.foodPrefabs)
                {
                    if (template.Read<Food>() is { } dish)
                    {
                        ids.Add(KitchenSprites.Dish(dish.FoodId));
                    }
                }

                break;
        }

        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(string[]) && field.Name.Contains("prite", StringComparison.Ordinal) && field.GetValue(component) is string[] sprites)
            {
                ids.UnionWith(sprites.Where(s => !string.IsNullOrEmpty(s)));
            }
        }
    }
}
