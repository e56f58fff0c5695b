using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Guidance;

/// <summary>
/// The period's chest on the quest panel. Its two looping animations are pictures of their own: "idle_click"
/// is the closed chest that wobbles to be tapped, "open" the opened one.
/// </summary>
public sealed class QuestChest : Component
{
    public const string IdleClick = "idle_click";
    public const string Open = "open";
    public const string ClosedSprite = "quest.chest";
    public const string OpenSprite = "quest.chest.open";

    public UIImage? image;

    public string? Animation { get; private set; }

    public void Play(string animation)
    {
        Animation = animation;
        if (image is not null)
        {
            image.SpriteId = animation == Open ? OpenSprite : ClosedSprite;
        }
    }
}
