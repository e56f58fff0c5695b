using Countertop.Engine.Core;
using Countertop.Game.Level.Panels;
using Countertop.Testing;

namespace Countertop.Game.Tests.Boosters;

/// <summary>Answers the end-game offer as a player does, by tapping the buttons of whichever popup is open.</summary>
internal static class OfferDriver
{
    /// <summary>Takes the item: claims the free three first when that popup is up, then uses (or buys) one.</summary>
    public static bool Accept(GameHost host)
    {
        WaitForPopup(host);
        if (!ClaimIfFree(host))
        {
            return false;
        }

        if (Open<UseItemPanel>(host) is { } use)
        {
            return host.Tap(Button(use, "BtnUse"));
        }

        return Open<BuyOrWatchAdsItemPanel>(host) is { } buy && host.Tap(Button(buy, "BtnBuy"));
    }

    /// <summary>Turns the offer down (a free popup only claims, so its three are claimed on the way).</summary>
    public static bool Decline(GameHost host)
    {
        WaitForPopup(host);
        if (!ClaimIfFree(host))
        {
            return false;
        }

        EndGameItemPopup? popup = Open<UseItemPanel>(host);
        popup ??= Open<BuyOrWatchAdsItemPanel>(host);
        return popup is not null && host.Tap(Button(popup, "BtnClose"));
    }

    public static T? Open<T>(GameHost host) where T : EndGameItemPopup => host.FindAll<T>().Find(p => p.IsOpen);

    public static GameObject Button(Component popup, string name) =>
        popup.Transform.Find("Card")?.Find(name)?.GameObject ?? throw new InvalidOperationException($"The popup {popup.Name} has no {name}.");

    private static void WaitForPopup(GameHost host) =>
        host.RunUntil(() => Open<EndGameItemPopup>(host) is not null, 5f, "an end-game popup");

    private static bool ClaimIfFree(GameHost host)
    {
        if (Open<FreeItemPanel>(host) is not { } free)
        {
            return true;
        }

        if (!host.Tap(Button(free, "BtnClaim")))
        {
            return false;
        }

        host.RunUntil(() => Open<UseItemPanel>(host) is not null, 2f, "the use popup after the claim");
        return true;
    }
}
