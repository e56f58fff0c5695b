namespace Countertop.Game.Menu;

/// <summary>What the zones controller and its islands share: the centred island and what a tap on one does.</summary>
public sealed class Context
{
    public int SelectedIndex = -1;
    public Action<int>? OnCellClicked;
}
