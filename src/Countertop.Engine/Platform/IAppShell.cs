namespace Countertop.Engine.Platform;

/// <summary>What the game asks of the application around it: opening links and quitting.</summary>
public interface IAppShell
{
    void OpenUrl(string url);
    void Quit();
}
