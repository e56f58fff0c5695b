using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Base of every kitchen machine: the state all kinds share, the operations through which trays, the level
/// and tutorials drive a machine without knowing its kind, and the freeze when the level ends.
/// </summary>
public abstract class Machine : Component, IMessageHandle
{
    /// <summary>Machine id: keys its level, work time, count and unlock in the player data.</summary>
    public int id = 100;

    /// <summary>The food it makes: the dish put on a plate and the id reported when it burns or is thrown away.</summary>
    public int foodId;

    public float workDuration = 5f;
    public float timeRemain = 5f;

    /// <summary>Game time of the last tap the machine handled (double-tap rule).</summary>
    public float clickTimeStamp;

    public float burnTime;
    public bool isPlaying = true;
    public MachineStates state = MachineStates.Standby;
    public AudioClip? processSfx;
    public AudioClip? completeSfx;
    public AudioClip? burnSfx;
    public MachineAnimationController? animationController;

    /// <summary>The level is over: the machine stops for the rest of the scene.</summary>
    public void Handle(Message message) => isPlaying = false;

    /// <summary>An ingredient is handed over; true when the machine took it and started.</summary>
    public abstract bool FillIngredent();

    /// <summary>The tap action; true when the food left the machine (plate, customer or trash bin).</summary>
    public abstract bool ServeFood();

    /// <summary>Empties the machine into the trash bin.</summary>
    public abstract void TossFood();

    protected override void OnEnable()
    {
        MessageManager.Instance?.AddSubcriber(VarloMessageType.OnGameEnd, this);
        animationController = GetComponent<MachineAnimationController>();
    }

    protected override void OnDisable() => MessageManager.Instance?.RemoveSubcriber(VarloMessageType.OnGameEnd, this);

    protected void PlaySfx(AudioClip? clip) => AudioController.Instance?.PlaySfx(clip);
}
