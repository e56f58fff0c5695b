namespace Countertop.Game.Data;

/// <summary>The upgrade level (1 to 3) of one ingredient.</summary>
public sealed class IngredientState
{
    public int id;
    public int level;

    public IngredientState()
    {
    }

    public IngredientState(int id, int level)
    {
        this.id = id;
        this.level = level;
    }

    /// <summary>The upgrade level; setting caps it at 3.</summary>
    public int Level
    {
        get => level;
        set => level = Math.Min(3, value);
    }
}
