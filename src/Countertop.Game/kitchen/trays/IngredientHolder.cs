using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>An ingredient tray: a tap starts the first free machine it feeds.</summary>
public sealed class IngredientHolder : Component, ISelectHandler, ISelectUpHandler
{
    public const string BouncePrefix = "Holder";

    /// <summary>The ingredient of this tray.</summary>
    public int id;

    /// <summary>The tray's picture for ingredient levels 1 to 3.</summary>
    public string[] sprites = [];

    /// <summary>The machines this tray feeds, asked in this order.</summary>
    public Machine[] machines = [];

    public AudioClip? clickAudio;
    public Vector3 originScale = Vector3.One;
    public bool isIngredientUnlocked;
    public SpriteRenderer? spriteRenderer;

    public void OnSelect()
    {
        TrayTint.Set(spriteRenderer, TrayTint.Pressed);
        AddIngredient();
    }

    public void OnSelectUp() => TrayTint.Set(spriteRenderer, Color.White);

    /// <summary>The tap action: bounce, click and start at most one machine. Tutorials call it to tap for the player.</summary>
    public void AddIngredient()
    {
        if (!isIngredientUnlocked)
        {
            return;
        }

        TapBounce.Play(this, BouncePrefix, originScale);
        AudioController.Instance?.PlaySfx(clickAudio);
        for (var i = 0; i < machines.Length; i++)
        {
            var machine = machines[i];
            if (machine is not null && machine.GameObject.ActiveInHierarchy && machine.FillIngredent())
            {
                return;
            }
        }
    }

    protected override void OnAwake()
    {
        originScale = Transform.LocalScale;
        isIngredientUnlocked = KitchenRecord.IsIngredientUnlocked(id);
        spriteRenderer = GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        TraySetUp.ShowOrEmpty(this, spriteRenderer, sprites, id, isIngredientUnlocked);
    }
}
