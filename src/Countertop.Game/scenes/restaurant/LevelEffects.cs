using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Props;

namespace Countertop.Game.Scenes;

/// <summary>
/// The level's rewards on screen: the prop factory whose coins, hearts and dishes fly to the HUD (on their own
/// layer above the HUD, below the popups), and the combo bar at the top centre with its steps, countdown, bonus
/// text and the combo bursts shown above a seat.
/// </summary>
public static class LevelEffects
{
    public const string PropsCanvasName = "PropsCanvas";
    public const string ComboCanvasName = "ComboCanvas";

    /// <summary>Props fly over the HUD's icons but under the level's popups.</summary>
    public const int PropsSortOrder = 20;

    public const float BarX = 95f;
    public const float BarY = 474f;

    private const float StepSpacing = 44f;
    private const float FirstStepX = -58f;

    public static readonly Template CoinProp = PropTemplate("CoinProp", root =>
    {
        Picture(root.Transform, PropSprites.Coin, 66f, 66f);
        return root.AddComponent<CoinPropController>();
    });

    public static readonly Template HeartProp = PropTemplate("HeartProp", root =>
    {
        Picture(root.Transform, PropSprites.Heart, 70f, 64f);
        return root.AddComponent<HeartPropController>();
    });

    public static readonly Template DishProp = PropTemplate("DishProp", root =>
    {
        Picture(root.Transform, PropSprites.DishGlow, 120f, 120f);
        var dish = root.AddComponent<DishPropController>();
        dish.picture = UiBuilder.Image(root.Transform, "Dish", string.Empty, 0f, 0f, 92f, 72f);
        return dish;
    });

    /// <summary>The floating "+ 5" of a bonus, rising; the win panel can spawn it too.</summary>
    public static readonly Template GoldBonusText = BonusText("GoldBonusText", 0.6f);

    /// <summary>The combo bar's bonus text: the bar sits at the top edge, so its text sinks below the bar instead.</summary>
    public static readonly Template ComboBonusText = BonusText("ComboBonusText", -0.75f);

    public static readonly Template[] ComboEffects = [ComboEffect(3), ComboEffect(4), ComboEffect(5)];

    /// <summary>
    /// Builds the prop factory and the combo bar. With <paramref name="isTut"/> the combo never runs out until
    /// the player's first combo of 3, for a tutorial that teaches it.
    /// </summary>
    public static ComboBarController Build(Transform? parent = null, bool isTut = false)
    {
        EnsureWorldCanvas(parent);

        var props = new GameObject(PropsCanvasName, parent);
        props.AddComponent<Canvas>().SortOrder = PropsSortOrder;
        var factory = new GameObject("PropFactory", props.Transform).AddComponent<PropFactory>();
        factory.coinPrefab = CoinProp.Read<CoinPropController>();
        factory.heartPrefab = HeartProp.Read<HeartPropController>();
        factory.dishPrefab = DishProp.Read<DishPropController>();

        var canvas = new GameObject(ComboCanvasName, parent);
        canvas.AddComponent<Canvas>().SortOrder = LevelHud.SortOrder;
        var bar = UiBuilder.Node(canvas.Transform, "ComboBar", BarX, BarY);
        var combo = bar.AddComponent<ComboBarController>();
        combo.isTut = isTut;
        UiBuilder.Image(bar.Transform, "Frame", ComboSprites.BarFrame, 0f, 0f, 330f, 100f);

        UiBuilder.Image(bar.Transform, "CountdownBack", ComboSprites.CountdownBack, -120f, 0f, 76f, 76f);
        var countdown = UiBuilder.Image(bar.Transform, "Countdown", ComboSprites.Countdown, -120f, 0f, 76f, 76f);
        countdown.FillMethod = FillMethod.Radial360;
        countdown.FillAmount = 0f;
        countdown.Color = new Color(255, 184, 56);
        combo.comboCountDown = countdown;
        var localization = GameRuntime.Current.Services.Localization;
        UiBuilder.Label(bar.Transform, "Caption", localization.Get(ComboSprites.BarTextKey), -120f, -2f, 76f, 36f, 19f, UiBuilder.Cream);

        combo.comboLevels = new UIImage?[ComboSprites.Steps.Length];
        for (var i = 0; i < ComboSprites.Steps.Length; i++)
        {
            var x = FirstStepX + (i * StepSpacing);
            UiBuilder.Image(bar.Transform, "Slot" + LevelTags.Text(i + 1), ComboSprites.StepOff, x, 0f, 40f, 56f);
            var step = UiBuilder.Image(bar.Transform, "Step" + LevelTags.Text(i + 1), ComboSprites.Steps[i], x, 0f, 40f, 56f);
            step.GameObject.SetActive(false);
            combo.comboLevels[i] = step;
        }

        combo.goldBonusEffect = ComboBonusText.Read<ComboTextController>();
        combo.combo3Effect = ComboEffects[0];
        combo.combo4Effect = ComboEffects[1];
        combo.combo5Effect = ComboEffects[2];
        combo.comboSoundSfx = [.. ComboSprites.Sounds];
        return combo;
    }

    /// <summary>The world-space canvas the combo bursts (and the machine clocks) live under; made once per scene.</summary>
    private static void EnsureWorldCanvas(Transform? parent)
    {
        if (GameRuntime.Current.Registry.Find(ComboBarController.WorldCanvasName, includeInactive: true) is not null)
        {
            return;
        }

        new GameObject(ComboBarController.WorldCanvasName, parent).AddComponent<Canvas>().SortOrder = -100;
    }

    private static Template PropTemplate(string name, Func<GameObject, PropController> build)
    {
        Template template = null!;
        template = new Template(name, root => build(root).template = template);
        return template;
    }

    private static Template BonusText(string name, float rise)
    {
        Template template = null!;
        template = new Template(name, root =>
        {
            var label = root.AddComponent<Label>();
            label.SizePx = new Vector2(160f, 60f);
            label.FontSizePx = 46f;
            label.Color = new Color(255, 214, 64);
            var text = root.AddComponent<ComboTextController>();
            text.comboText = label;
            text.rise = rise;
            text.template = template;
        });
        return template;
    }

    private static Template ComboEffect(int count) => new("Combo" + LevelTags.Text(count) + "Effect", root =>
    {
        var size = 150f + ((count - 3) * 22f);
        Picture(root.Transform, ComboSprites.Effects[count - 3], size * 1.3f, size);
        var text = GameRuntime.Current.Services.Localization.Format(ComboSprites.EffectTextKey, count);
        UiBuilder.Label(root.Transform, "Text", text, 0f, -2f, size * 1.2f, size * 0.4f, 30f + ((count - 3) * 4f), UiBuilder.Cream);
        root.AddComponent<ComboEffectPop>();
    });

    private static void Picture(Transform parent, string sprite, float width, float height)
    {
        var image = parent.GameObject.AddComponent<UIImage>();
        image.SpriteId = sprite;
        image.SizePx = new Vector2(width, height);
        image.RaycastTarget = false;
    }
}
