using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>Hands a press on a child tap area to the object that owns it (a tap front with one tap area per level).</summary>
public sealed class SelectRelay : Component, ISelectHandler, ISelectUpHandler
{
    public Component? target;

    public void OnSelect() => (target as ISelectHandler)?.OnSelect();

    public void OnSelectUp() => (target as ISelectUpHandler)?.OnSelectUp();
}
