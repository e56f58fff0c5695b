namespace Countertop.Engine.Platform;

/// <summary>The engine's log. Game code logs plain messages; tests read them back word for word.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
