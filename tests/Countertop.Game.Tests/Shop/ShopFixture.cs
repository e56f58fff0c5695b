/*
 * Starts a game host and loads a scene that holds nothing but the shop, so shop tests can find
 * cards by name without going through the menu. The constructor fills the player record first,
 * then classifies the player, then builds the shop, because the panels read both while being
 * built. Tests own the fixture and dispose it, which shuts down the host.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.Shop;

/// <summary>A game with the player record loaded and a scene holding only the shop, built as the menu builds it.</summary>
internal sealed class ShopFixture : IDisposable
{
    public const string SceneName = "ShopTest";

    public ShopFixture(Action<DataController>? prepare = null, Action<GameHost>? before = null)
    {
        (Host, _) = Player(before: before);
        prepare?.Invoke(Data);
        PlayerClassifyController.Instance!.LoadData();
        Host.Runtime.Scenes.Register(SceneName, _ =>
        {
            var canvas = UiBuilder.Canvas("ShopCanvas", ShopPanelBuilder.SortOrder);
            ShopPanelBuilder.Build(canvas.Transform, null);
        });
        Host.Load(SceneName);
        Host.Step();
        // Events logged during start-up are dropped, so a test sees only what its own actions log.
        Host.Analytics.Clear();
    }

    public GameHost Host { get; }

    public static DataController Data => DataController.Instance!;

    /// <summary>
    /// The shop may be hidden when a test asks for it, so inactive objects are searched too.
    /// </summary>
    public ShopController Shop => Host.Find<ShopController>(includeInactive: true)!;

    public ScriptedStore Store => Host.Store!;

    public T Card<T>(string name) where T : Component =>
        Host.Named(name)?.GetComponent<T>() ?? throw new InvalidOperationException("No card " + name);

    public GameObject Button(Component card, string name)
    {
        // Buttons on different cards can share a name such as BtnBuy, so the match also requires
        // the card to be the direct parent.
        foreach (var child in Host.Runtime.Registry.FindObjectsOfType<Engine.UI.UIButton>())
        {
            if (child.GameObject.Name == name && child.Transform.Parent == card.Transform)
            {
                return child.GameObject;
            }
        }

        throw new InvalidOperationException("No button " + name);
    }

    public void Dispose() => Host.Dispose();
}
