/*
 * Notes the addresses and the quit request only, so no browser opens and the test process goes on.
 */
using Countertop.Engine.Platform;

namespace Countertop.Testing.Fakes;

public sealed class FakeShell : IAppShell
{
    public List<string> OpenedUrls { get; } = [];
    public bool QuitCalled { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitCalled = true;
}
