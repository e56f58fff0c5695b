namespace Countertop.Game.Data;

/// <summary>Reports a screen change to the tracking server; the call never waits for the answer.</summary>
public interface IScreenTracker
{
    void TrackScreen(string sceneName);
}
