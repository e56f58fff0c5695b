using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>
/// Base of every popup panel. A panel pushes itself on the panel stack when shown and pops itself once when
/// hidden; the back key hides the top panel through <see cref="OnHide"/>, so that must close and pop.
/// </summary>
public abstract class UIView : Component, IBaseView
{
    public virtual void OnHide()
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnShow(Transform parent)
    {
    }
}
