namespace Countertop.Game.Kitchen;

/// <summary>Where a machine is in its cycle. The numbers are read by tutorials and hints, so they never change.</summary>
public enum MachineStates
{
    /// <summary>Empty, ready for an ingredient.</summary>
    Standby = 0,

    /// <summary>The work countdown runs.</summary>
    Working = 1,

    /// <summary>The food is ready; burnable machines run their burn countdown.</summary>
    Completed = 2,

    /// <summary>The food burned; only a toss empties the machine.</summary>
    Burned = 3,
}
