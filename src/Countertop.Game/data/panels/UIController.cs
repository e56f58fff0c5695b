using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>
/// The stack of open panels. It always mirrors what is shown: every panel that opens is pushed and every
/// panel that closes is taken off, even while a tutorial hint is on screen, because some panels open under a
/// hint (the restaurant panel under its first tutorial) and must still close with the back key once the hint
/// is gone. While <see cref="CanBack"/> is false only the back key is ignored.
/// </summary>
public sealed class UIController : Component
{
    private Stack<UIView> uiStack = new();

    public static UIController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<UIController>();

    public Stack<UIView> UiStack
    {
        get => uiStack;
        set => uiStack = value ?? new Stack<UIView>();
    }

    public bool CanBack { get; set; } = true;

    /// <summary>
    /// A view shown above every panel and outside the stack (a full-screen advertisement). While one is open
    /// it takes the back key itself and nothing under it hears the key.
    /// </summary>
    public UIView? overlay;

    public int StackLenght => uiStack.Count;

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        uiStack = new Stack<UIView>();
        CanBack = true;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void PushUitoStack(UIView uiView)
    {
        ArgumentNullException.ThrowIfNull(uiView);
        if (uiStack.Count == 0 || uiStack.Peek() != uiView)
        {
            uiStack.Push(uiView);
        }
    }

    public void PopUiOutStack()
    {
        if (uiStack.Count > 0)
        {
            uiStack.Pop();
        }
    }

    /// <summary>
    /// Takes <paramref name="uiView"/> off the stack wherever it is, leaving the panels above it in order: a
    /// panel that closes while another opened over it (the restaurant panel under the completion reward) must
    /// not take the newer one with it.
    /// </summary>
    public void PopUiOutStack(UIView uiView)
    {
        if (uiStack.Count == 0 || !uiStack.Contains(uiView))
        {
            return;
        }

        if (uiStack.Peek() == uiView)
        {
            uiStack.Pop();
            return;
        }

        var above = new Stack<UIView>();
        while (uiStack.Peek() != uiView)
        {
            above.Push(uiStack.Pop());
        }

        uiStack.Pop();
        while (above.Count > 0)
        {
            uiStack.Push(above.Pop());
        }
    }

    public void ClearStack() => uiStack.Clear();

    public UIView? GetCurrentUi() => uiStack.Count > 0 ? uiStack.Peek() : null;

    /// <summary>
    /// The stack's side of a back-key release: hides the top panel, or opens <paramref name="fallback"/> when
    /// no panel is open. The main menu and the level call this when they read the key.
    /// </summary>
    public void HandleBackKey(Action fallback)
    {
        ArgumentNullException.ThrowIfNull(fallback);
        Runtime.Services.Log.Info("Stack Lenght :" + StackLenght);
        if (overlay is { IsAlive: true })
        {
            return;
        }

        if (!CanBack)
        {
            return;
        }

        var top = GetCurrentUi();
        if (top is null)
        {
            fallback();
        }
        else
        {
            top.OnHide();
        }
    }
}
