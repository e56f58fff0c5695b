using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Combo;

/// <summary>
/// The serve combo on the HUD: dishes served one soon after another light the bar's steps, and the third,
/// fourth and fifth in a row pay bonus gold. The count falls back to 0 when the combo window passes without a
/// serve, and starts again at 1 after 5. The level controller raises it for every dish served.
/// </summary>
public sealed class ComboBarController : Component
{
    /// <summary>The combo window in seconds for players of tier 0 and −1.</summary>
    public const float COMBO_COOLDOWN = 2f;

    /// <summary>The shorter window of tier-1 players.</summary>
    public const float PRO_COMBO_COOLDOWN = 1.5f;

    /// <summary>The highest count; the next serve counts as 1 again.</summary>
    public const int MaxCombo = 5;

    /// <summary>How long a combo effect stays above the seat.</summary>
    public const float EffectSeconds = 2.6f;

    /// <summary>The world canvas the combo effects are shown under, found by name.</summary>
    public const string WorldCanvasName = "CanvasWorld";

    private const int ProTier = 1;

    private int combo;

    /// <summary>When <see cref="Combo"/> was last set, in scaled game time.</summary>
    public float comboTimeStamp;

    /// <summary>While set the count never runs out; the first combo of 3 clears it.</summary>
    public bool isTut;

    public ComboTextController? goldBonusEffect;
    public Template? combo3Effect;
    public Template? combo4Effect;
    public Template? combo5Effect;

    /// <summary>Bonus gold for combos of 3, 4 and 5.</summary>
    public int[] combosBonus = [5, 10, 20];

    /// <summary>Sounds for combos of 3, 4 and 5.</summary>
    public AudioClip?[] comboSoundSfx = [];

    /// <summary>The countdown whose fill is the time left in the window.</summary>
    public UIImage? comboCountDown;

    /// <summary>The bar's steps: step i is lit while the count is above i. Steps 2 and 3 also place the bonus text.</summary>
    public UIImage?[] comboLevels = [];

    /// <summary>The player is of tier 1, whose window is shorter.</summary>
    public bool isPro;

    public GameController? gameController;

    public int Combo
    {
        get => combo;
        set => SetCombo(value);
    }

    /// <summary>The combo window of this player, in seconds.</summary>
    public float Window => isPro ? PRO_COMBO_COOLDOWN : COMBO_COOLDOWN;

    /// <summary>
    /// Shows the effect of a combo of 3, 4 or 5 at <paramref name="spawnPos"/> under the world canvas for
    /// <see cref="EffectSeconds"/>; any other count shows nothing.
    /// </summary>
    public void SpawnComboEffect(Vector3 spawnPos, int combo)
    {
        var template = combo switch
        {
            5 => combo5Effect,
            4 => combo4Effect,
            3 => combo3Effect,
            _ => null,
        };
        if (template is null)
        {
            return;
        }

        var canvas = Runtime.Registry.Find(WorldCanvasName, includeInactive: true);
        var effect = template.Instantiate(spawnPos, canvas?.Transform);
        GameObject.Destroy(effect, EffectSeconds);
    }

    protected override void OnStart()
    {
        gameController = Runtime.FindObjectOfType<GameController>();
        Combo = 0;
        isPro = PlayerClassifyController.Instance?.GetPlayerTier() == ProTier;
    }

    protected override void OnUpdate()
    {
        if (isTut)
        {
            return;
        }

        var window = Window;
        var t = Time.Time - comboTimeStamp;
        if (t > window)
        {
            // With no serves this comes round every window and changes nothing on screen.
            Combo = 0;
        }
        else if (combo > 0 && comboCountDown is not null)
        {
            comboCountDown.FillAmount = 1f - (t / window);
        }
    }

    private void SetCombo(int value)
    {
        if (value > MaxCombo)
        {
            // The sixth dish in a row counts as 1 again.
            value -= MaxCombo;
        }

        combo = Math.Clamp(value, 0, MaxCombo);
        if (combo >= 3)
        {
            PayCombo(combo - 3);
        }

        comboTimeStamp = Time.Time;
        for (var i = 0; i < comboLevels.Length; i++)
        {
            comboLevels[i]?.GameObject.SetActive(i < combo);
        }

        if (combo == 0 && comboCountDown is not null)
        {
            comboCountDown.FillAmount = 0f;
        }
    }

    private void PayCombo(int tier)
    {
        if (tier < comboSoundSfx.Length)
        {
            AudioController.Instance?.PlaySfx(comboSoundSfx[tier]);
        }

        var bonus = tier < combosBonus.Length ? combosBonus[tier] : 0;
        if (gameController is not { IsAlive: true })
        {
            gameController = Runtime.FindObjectOfType<GameController>();
        }

        gameController?.IncreaseGold(bonus, true);
        SpawnBonusText(bonus);
        MessageManager.Instance?.SendMessage(new Message(tier switch
        {
            0 => VarloMessageType.OnCombo3,
            1 => VarloMessageType.OnCombo4,
            _ => VarloMessageType.OnCombo5,
        }));
        Guidance.AchivementController.Instance?.OnDoCombo(Math.Min(tier, 2) + 3);
        isTut = false;
    }

    /// <summary>"+ 5" rises from the bar's fourth step, drawn with its third step.</summary>
    private void SpawnBonusText(int bonus)
    {
        if (goldBonusEffect is null)
        {
            return;
        }

        var anchor = comboLevels.Length > 3 ? comboLevels[3] : null;
        var parent = comboLevels.Length > 2 ? comboLevels[2] : null;
        var at = (anchor?.Transform.Position ?? Transform.Position) - Vector3.UnitZ;
        goldBonusEffect.Spawn(at, parent?.Transform ?? Transform, "+ " + LevelTags.Text(bonus));
    }
}
