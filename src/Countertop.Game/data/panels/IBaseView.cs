using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>What every popup panel can do.</summary>
public interface IBaseView
{
    void OnHide();

    void OnShow();

    void OnShow(Transform parent);
}
