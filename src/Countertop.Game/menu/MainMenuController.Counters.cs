using System.Collections;
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The gold and ruby counters: their count-up and the coins and gems that fly into them.</summary>
public sealed partial class MainMenuController
{
    private static readonly WaitForSeconds CoinSpacing = new(0.06f);

    // Gold and rubies already in the record whose coins have not flown yet: a video reward is credited the
    // moment it pays, but the counters count it up only when its popup is claimed.
    private int heldGold;
    private int heldGem;

    private int ShownGold => Gold - heldGold;

    private int ShownRuby => Ruby - heldGem;

    /// <summary>Keeps gold and rubies just credited off the counters until <see cref="ReleaseCounters"/>.</summary>
    public void HoldCounters(int gold, int gem)
    {
        heldGold += Math.Max(0, gold);
        heldGem += Math.Max(0, gem);
    }

    /// <summary>Lets held gold and rubies reach the counters again (their fly-in counts them up).</summary>
    public void ReleaseCounters(int gold, int gem)
    {
        heldGold = Math.Max(0, heldGold - gold);
        heldGem = Math.Max(0, heldGem - gem);
    }

    /// <summary>Counter targets follow the saved values, except while a fly-in spawns its coins.</summary>
    public void OnDataChange()
    {
        if (isLockUpdateData || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (targetGold != data.Gold - heldGold)
        {
            targetGold = data.Gold - heldGold;
            goldTimeStamp = Time.Time;
        }

        if (targetGem != data.Ruby - heldGem)
        {
            targetGem = data.Ruby - heldGem;
            gemTimeStamp = Time.Time;
        }
    }

    /// <summary>Five coins scatter from <paramref name="spawnPosition"/> and fly into the gold counter, each adding its share.</summary>
    public void IncreaseCoin(Vector3 spawnPosition, int totalGold) => StartRoutine(CoinFlyIn(spawnPosition, totalGold));

    /// <summary>
    /// Up to ten gems scatter from <paramref name="spawnPosition"/> and fly into the ruby counter; a panel over
    /// the menu (the shop) passes itself as <paramref name="flightParent"/> so the gems fly in front of it.
    /// </summary>
    public void IncreaseGem(Vector3 spawnPosition, int totalGem, Transform? flightParent = null) =>
        StartRoutine(GemFlyIn(spawnPosition, totalGem, flightParent));

    private IEnumerator CoinFlyIn(Vector3 spawn, int total)
    {
        isLockUpdateData = true;
        tmpGold = targetGold = ShownGold;
        var shares = FlyInShares.CoinShares(total);
        for (var i = 0; i < shares.Length; i++)
        {
            var share = shares[i];
            Fly(coinProp, spawn, 1.5f, 0.75f, 0.25f, coinIcon, null, TweenNames.Of("coin", i), () =>
            {
                targetGold += share;
                goldTimeStamp = Time.Time;
            });
            yield return CoinSpacing;
        }

        isLockUpdateData = false;
    }

    private IEnumerator GemFlyIn(Vector3 spawn, int total, Transform? parent)
    {
        isLockUpdateData = true;
        tmpGem = targetGem = ShownRuby;
        var shares = FlyInShares.GemShares(total);
        for (var i = 0; i < shares.Length; i++)
        {
            var share = shares[i];
            Fly(gemProp, spawn, 1f, 0.75f, 0.45f, rubyIcon, parent, TweenNames.Of("gem", i), () =>
            {
                targetGem += share;
                gemTimeStamp = Time.Time;
            });
            yield return null;
        }

        yield return null;
        isLockUpdateData = false;
    }

    /// <summary>One coin or gem: out to a random scatter point, then into the counter's icon, where it counts.</summary>
    private void Fly(Template? prop, Vector3 spawn, float scatter, float outSeconds, float inSeconds, Transform? target, Transform? parent, string name, Action arrived)
    {
        var start = spawn + new Vector3(0f, 0f, -0.1f);
        var flying = prop?.Instantiate(start, parent ?? coinIcon?.Parent ?? Transform);
        var end = target is null ? start : new Vector3(target.Position.X, target.Position.Y, start.Z);
        IconFlight.Fly(flying, start, scatter, end, outSeconds, inSeconds, name, () =>
        {
            AudioController.Instance?.PlaySfx(coinIncreaseAudio);
            arrived();
        });
    }

    /// <summary>One frame of a counter: a quick count-up with a pop of the icon for 0.1 s, then the saved value.</summary>
    private void StepCounter(ref float stamp, int shown, int target, Label? text, Transform? icon, int saved)
    {
        if (stamp < 0f)
        {
            return;
        }

        var e = Time.Time - stamp;
        if (e < 0.1f)
        {
            var f = Math.Min(1f, MathF.Sqrt(e) * 3.34f);
            SetText(text, (int)(shown + ((target - shown) * f)));
            SetIconScale(icon, 1.25f + ((1f - 1.25f) * f));
        }
        else if (e < 0.2f)
        {
            SetText(text, saved);
            SetIconScale(icon, 1f);
        }
    }

    private void SetCounterTexts(int gold, int ruby)
    {
        SetText(goldText, gold);
        SetText(rubyText, ruby);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = LevelTags.Text(value);
        }
    }

    private static void SetIconScale(Transform? icon, float scale)
    {
        if (icon is not null)
        {
            icon.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
