using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// The menu's energy display. On opening it adds the energy regained while the player was away (one every half
/// hour, up to five), then counts down to the next point once a second of real time; while unlimited energy
/// runs it counts that down instead. Its button opens the refill popup.
/// </summary>
public sealed class EnergyController : Component
{
    public const int ENERGY_REPLENISH_TIME = 1800;
    public const int MAX_ENERGY = 5;
    public const string EnergyFullKey = "energy_full";
    public const string EnergyFullFallback = "Full";

    private static readonly WaitForSecondsRealtime Second = new(1f);

    public Label? energyCount;
    public Label? timeCountDown;
    public Template? buyEnergyPanelTemplate;
    public UIImage? energyIcon;

    /// <summary>The energy icon: normal, unlimited.</summary>
    public string[] imageEneryIcons = [LevelSprites.Energy, LevelSprites.Energy];
    public Template? energyPropTemplate;
    public Template? unlimitedEnergyPropTemplate;
    public Transform? cameraCanvas;
    public UIButton? buyEnergyBtn;
    public MainMenuController? mainMenuController;
    public int currentEnergy;

    /// <summary>The buy button stays on the display at every energy (it is the display's + button).</summary>
    public bool keepBuyButton;

    private double referenceStamp;

    protected override void OnStart()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var gain = CalculateGainEnergy();
        if (gain > 0)
        {
            data.Energy = data.Energy + gain;
        }
        else if (Now() < data.EnergyTimeStamp)
        {
            // A clock set back takes nothing away: the period starts again from now.
            data.EnergyTimeStamp = Now();
        }

        ShowEnergy(data);
        currentEnergy = data.Energy;
        StartCountdown();
    }

    /// <summary>Whole periods passed since the regeneration stamp, 0 to 5 (none for a clock set back).</summary>
    public int CalculateGainEnergy()
    {
        var data = DataController.Instance!;
        var elapsed = Now() - data.EnergyTimeStamp;
        return elapsed <= 0 ? 0 : (int)Math.Min(elapsed / ENERGY_REPLENISH_TIME, MAX_ENERGY);
    }

    /// <summary>Whole seconds since unlimited energy was last brought up to date, at least 0.</summary>
    public int CalculateTimePassUnlimitedEnergy() =>
        (int)Math.Max(0d, Now() - DataController.Instance!.UnlimitedEnergyTimeStamp);

    public void StopCountdown() => StopAllRoutines();

    /// <summary>Opens the refill popup over the menu.</summary>
    public void OpenBuyEnergyPanel()
    {
        if (buyEnergyPanelTemplate is not null)
        {
            EnergyPanelController.Spawn(buyEnergyPanelTemplate, cameraCanvas, PlayIncreaseEnergyEffect);
        }

        mainMenuController?.setIndexTab(MainMenuController.TabPopup);
    }

    /// <summary>After energy was bought or earned: the number updates and one icon flies in per point gained.</summary>
    public void PlayIncreaseEnergyEffect()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        ShowEnergy(data);
        var previous = currentEnergy;
        currentEnergy = data.Energy;
        for (var i = 0; i < currentEnergy - previous; i++)
        {
            var seconds = 0.06f * i;
            Fly(energyPropTemplate, TweenNames.Of("energy", i), 0.5f + seconds, 0.25f + seconds, -0.1f, null);
        }
    }

    /// <summary>Right after unlimited energy was granted: an icon flies in and the countdown starts again.</summary>
    public void PlayUnlimitedEnergyEffect()
    {
        buyEnergyBtn?.GameObject.SetActive(keepBuyButton);
        Fly(unlimitedEnergyPropTemplate, TweenNames.Of("energy"), 0.5f, 0.5f, -1f, () =>
        {
            if (DataController.Instance is not { HasGameData: true } data)
            {
                return;
            }

            StopAllRoutines();
            var left = Math.Max(0, data.UnlimitedEnergyDuration - CalculateTimePassUnlimitedEnergy());
            data.UnlimitedEnergyTimeStamp = Now();
            data.UnlimitedEnergyDuration = left;
            SetIcon(left > 0);
            energyCount?.GameObject.SetActive(left <= 0);
            if (left > 0)
            {
                StartCountdown();
            }
        });
    }

    private void StartCountdown()
    {
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        referenceStamp = DataController.Instance!.EnergyTimeStamp;
        while (true)
        {
            Tick();
            yield return Second;
        }
    }

    /// <summary>One second of the countdown.</summary>
    public void Tick()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var now = Now();
        var unlimited = Math.Max(0, data.UnlimitedEnergyDuration - CalculateTimePassUnlimitedEnergy());
        data.UnlimitedEnergyDuration = unlimited;
        SetIcon(unlimited >= 1);
        energyCount?.GameObject.SetActive(unlimited < 1);
        if (unlimited > 0)
        {
            data.UnlimitedEnergyTimeStamp = now;
            SetCountdown(unlimited);
        }

        var elapsed = now - referenceStamp;
        if (elapsed < 0)
        {
            // The clock went back: the running period starts again from now rather than costing energy.
            data.EnergyTimeStamp = now;
            referenceStamp = now;
            elapsed = 0;
        }
        else if (elapsed >= ENERGY_REPLENISH_TIME)
        {
            referenceStamp = now;
            data.Energy = data.Energy + 1;
            currentEnergy = data.Energy;
            if (unlimited < 1)
            {
                ShowEnergy(data);
            }
        }

        if (unlimited < 1)
        {
            if (data.Energy < MAX_ENERGY)
            {
                SetCountdown((int)Math.Max(0d, Math.Truncate(ENERGY_REPLENISH_TIME - elapsed)));
            }
            else
            {
                SetIcon(false);
                if (timeCountDown is not null)
                {
                    timeCountDown.Text = Runtime.Services.Localization.Find(EnergyFullKey) ?? EnergyFullFallback;
                }
            }
        }
    }

    private void ShowEnergy(DataController data)
    {
        if (energyCount is not null)
        {
            energyCount.Text = LevelTags.Text(data.Energy);
        }

        buyEnergyBtn?.GameObject.SetActive(keepBuyButton || (data.Energy == 0 && !data.IsUnlimitedEnergy()));
    }

    private void SetCountdown(int seconds)
    {
        if (timeCountDown is not null)
        {
            timeCountDown.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
        }
    }

    private void SetIcon(bool unlimited)
    {
        if (energyIcon is not null && imageEneryIcons.Length >= 2)
        {
            energyIcon.SpriteId = imageEneryIcons[unlimited ? 1 : 0];
        }
    }

    private void Fly(Template? prop, string name, float outSeconds, float inSeconds, float depth, Action? arrived)
    {
        var start = (cameraCanvas?.Position ?? Transform.Position) + new Vector3(0f, 0f, depth);
        var copy = prop?.Instantiate(start, cameraCanvas);
        var random = Runtime.Services.Random;
        var scatter = start + new Vector3(random.Range(-1.5f, 1.5f), random.Range(-1.5f, 1.5f), 0f);
        var end = energyIcon is null ? scatter : energyIcon.Transform.Position with { Z = start.Z };
        Action<Vector3> move = copy is null ? _ => { } : v => copy.Transform.Position = v;
        Runtime.Tweens.Vector(name, start, scatter, outSeconds, move).SetEase(Ease.OutQuint)
            .Then(() => Runtime.Tweens.Vector(name, scatter, end, inSeconds, move).SetEase(Ease.InQuad).OnComplete(() =>
            {
                GameObject.Destroy(copy);
                arrived?.Invoke();
            }));
    }

    private double Now() => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);
}
