using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The out-of-energy popup, made on demand under whatever canvas asks for it.</summary>
public static class EnergyPanelTemplate
{
    public static readonly Template Template = new("EnergyPanel", Build);

    private static void Build(GameObject root)
    {
        var panel = root.AddComponent<EnergyPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 560f, out _);
        PanelBuilder.Title(card.Transform, "Out of energy", 190f);
        UiBuilder.Image(card.Transform, "EnergyIcon", LevelSprites.Energy, -90f, 30f, 140f, 140f);
        panel.energyText = UiBuilder.Label(card.Transform, "EnergyText", "0/5", 80f, 30f, 220f, 90f, 64f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "Hint", "Win a level to get one back.", 0f, -90f, 700f, 60f, 36f, UiBuilder.Ink);
        var close = UiBuilder.Button(card.Transform, "BtnClose", LevelSprites.ButtonOrange, "OK", 0f, -200f, 300f, 110f);
        close.OnClick.AddListener(panel.OnHide);
    }
}
