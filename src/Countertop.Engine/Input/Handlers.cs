using System.Numerics;

namespace Countertop.Engine.Input;

/// <summary>A pointer event on a UI element, in world units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>UI press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>UI release, delivered to the element that took the press.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>UI click: a press and release on the same element without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>UI drag (scroll views, sliders); found from the pressed element upwards.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

/// <summary>Mouse wheel over a UI element (scroll views); found from the element under the pointer upwards.</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/> is positive when the wheel turns away from the player (content moves down).</summary>
    void OnScroll(Vector2 position, float notches);
}

/// <summary>World tap: press on the front-most enabled 2D collider of this object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>World release: delivered to the object that took the press, whatever its collider's state now.</summary>
public interface ISelectUpHandler
{
    void OnSelectUp();
}

/// <summary>The editing keys a text field reacts to besides typed characters.</summary>
public enum TextKey
{
    Backspace,
    Tab,
    Enter,
}

/// <summary>Typed text: delivered to the one element that holds the keyboard focus (<see cref="InputRouter.TextFocus"/>).</summary>
public interface ITextInputHandler
{
    void OnTextInput(char character);

    void OnTextKey(TextKey key);
}
