namespace Countertop.Game.Shop;

/// <summary>The install-attribution kit: started once with the developer key, then sent named events.</summary>
public interface IAttributionKit
{
    void SetIsDebug(bool debug);

    /// <summary>Starts the kit; <paramref name="callbackObjectName"/> names the scene object that hears its callbacks.</summary>
    void InitSDK(string devKey, string callbackObjectName);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues);
}
