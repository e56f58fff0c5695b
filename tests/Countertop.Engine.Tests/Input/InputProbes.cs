/*
 * Components that turn input callbacks into text: a handler fetches the ProbeLog from
 * Runtime.Services at the moment it is called and adds the object's name plus a suffix for the
 * event, so calls on different objects land in one log, in dispatch order, for a test to compare.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Input;

/// <summary>Records world taps as "Name.Select" and "Name.SelectUp".</summary>
public sealed class SelectProbe : Component, ISelectHandler, ISelectUpHandler
{
    public void OnSelect() => Runtime.Services.Get<ProbeLog>().Add(Name + ".Select");

    public void OnSelectUp() => Runtime.Services.Get<ProbeLog>().Add(Name + ".SelectUp");
}

/// <summary>Records UI pointer events as "Name.Down", "Name.Up" and "Name.Click".</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e) => Runtime.Services.Get<ProbeLog>().Add(Name + ".Down");

    public void OnPointerUp(PointerEvent e) => Runtime.Services.Get<ProbeLog>().Add(Name + ".Up");

    public void OnPointerClick(PointerEvent e) => Runtime.Services.Get<ProbeLog>().Add(Name + ".Click");
}
