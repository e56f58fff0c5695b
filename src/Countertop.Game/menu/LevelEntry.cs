using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>One level of the menu's level list: its number, its stars, and whether it can be played yet.</summary>
public sealed class LevelEntry : Component
{
    public static readonly Color StarOff = new(120, 96, 80, 150);
    public static readonly Color StarOn = Color.White;
    public static readonly Color Locked = new(150, 150, 150, 255);

    public int chapter = 1;
    public int levelId = 1;
    public UIButton? button;
    public UIImage[] stars = [];

    /// <summary>The button's face, greyed while the level is locked.</summary>
    public UIImage? face;

    public bool IsPlayable { get; private set; }

    /// <summary>A level opens once the one before it has been won.</summary>
    public void Refresh(DataController data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var won = data.GetLevelState(chapter, levelId);
        IsPlayable = levelId <= 1 || data.GetLevelState(chapter, levelId - 1) > 0 || data.IsDeveloper();
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Tint = i < won ? StarOn : StarOff;
        }

        if (button is not null)
        {
            button.Interactable = IsPlayable;
        }

        if (face is not null)
        {
            face.Tint = IsPlayable ? Color.White : Locked;
        }
    }
}
