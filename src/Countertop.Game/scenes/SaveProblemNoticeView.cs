/*
 * Builds one notice card from ready-made texts and returns the card with its body label, so the
 * caller can change the words or take the card away. It keeps no state, and the OK button just
 * runs the caller's action.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>The card of the save-problem notice: a warm card near the top with a title, the words and OK.</summary>
public static class SaveProblemNoticeView
{
    public const float Width = 1240f;
    public const float Height = 330f;
    public const float Top = 340f;

    public static (GameObject Card, Label Body) Build(Transform parent, string title, string body, string ok, Action close)
    {
        // Checked before anything is created, so a null action leaves no half-built card under the
        // parent.
        ArgumentNullException.ThrowIfNull(close);
        var card = UiBuilder.Image(parent, "SaveProblemCard", LevelSprites.Panel, 0f, Top, Width, Height, raycastTarget: true);
        UiBuilder.Label(card.Transform, "Title", title, -110f, 105f, 960f, 70f, 46f, UiBuilder.Ink);
        var text = UiBuilder.Label(card.Transform, "Body", body, -110f, -30f, 960f, 190f, 30f, UiBuilder.Ink);
        var button = UiBuilder.Button(card.Transform, "BtnOk", LevelSprites.ButtonGreen, ok, 480f, -20f, 200f, 110f);
        button.OnClick.AddListener(close);
        return (card.GameObject, text);
    }
}
