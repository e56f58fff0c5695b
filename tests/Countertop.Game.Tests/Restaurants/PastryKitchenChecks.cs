using Countertop.Engine.Core;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>What a kitchen shows: how many of its stations of a kind are on screen.</summary>
internal static class PastryKitchenChecks
{
    public static int Shown<T>(GameHost host, string namePrefix) where T : Component =>
        host.FindAll<T>().Count(c => c.GameObject.ActiveInHierarchy && c.Name.StartsWith(namePrefix, StringComparison.Ordinal));

    public static bool IsShown(GameHost host, string name) => host.Named(name) is { ActiveInHierarchy: true };
}
