/*
 * Checks the stack of open panels that UIController keeps for the back key. A TestPanel pushes
 * itself when shown, and when hidden it notes its name and pops the stack. The back key hides the
 * top panel, or calls the given fallback when no panel is open. The tests follow this through the
 * hidden list, the fallback counter and the stack length.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Testing;

namespace Countertop.Game.Tests.Framework;

public sealed class PanelStackTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly UIController stack;
    private readonly List<string> hidden = [];
    private int fallbacks;

    public PanelStackTests()
    {
        host.Load(Countertop.Game.GameSetup.FirstScene);
        host.Step();
        stack = UIController.Instance!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Back_hides_the_top_panel_then_the_next_then_opens_the_fallback()
    {
        var a = Panel("A");
        var b = Panel("B");
        a.OnShow();
        b.OnShow();

        // The controller calls OnHide and the panel does the popping, so one key press must
        // shorten the stack by exactly one.
        stack.HandleBackKey(Fallback);
        Assert.Equal(["B"], hidden);
        Assert.Equal(1, stack.StackLenght);

        stack.HandleBackKey(Fallback);
        Assert.Equal(["B", "A"], hidden);
        Assert.Null(stack.GetCurrentUi());

        // The stack is empty by now, so the fallback runs, and the log reports a length of 0.
        stack.HandleBackKey(Fallback);
        Assert.Equal(1, fallbacks);
        Assert.True(host.Log.Contains("Stack Lenght :0"));
    }

    [Fact]
    public void While_back_is_locked_panels_still_open_and_close_on_the_stack_but_the_back_key_does_nothing()
    {
        var a = Panel("A");
        a.OnShow();
        // The lock affects the key alone: B is still pushed below, but pressing back neither hides
        // it nor opens the fallback.
        stack.CanBack = false;

        var b = Panel("B");
        b.OnShow();
        stack.HandleBackKey(Fallback);
        Assert.Same(b, stack.GetCurrentUi());
        Assert.Empty(hidden);
        Assert.Equal(0, fallbacks);

        // Once the hint is gone the panel that opened under it is the one Back closes.
        stack.CanBack = true;
        stack.HandleBackKey(Fallback);
        Assert.Equal(["B"], hidden);
        Assert.Same(a, stack.GetCurrentUi());

        // A is still on the stack here, so the clearing has something to remove.
        stack.ClearStack();
        Assert.Equal(0, stack.StackLenght);
    }

    [Fact]
    public void A_panel_that_closes_under_a_newer_one_leaves_the_newer_one_on_top()
    {
        var a = Panel("A");
        var b = Panel("B");
        var c = Panel("C");
        a.OnShow();
        b.OnShow();
        c.OnShow();

        // B lies in the middle, so it has to be removed by identity and not by taking the top.
        stack.PopUiOutStack(b);
        Assert.Equal(2, stack.StackLenght);
        Assert.Same(c, stack.GetCurrentUi());
        // B is no longer on the stack, and a second removal must not take C in its place.
        stack.PopUiOutStack(b);
        Assert.Equal(2, stack.StackLenght);
        stack.PopUiOutStack(c);
        Assert.Same(a, stack.GetCurrentUi());
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_keeps_its_stack()
    {
        Panel("A").OnShow();
        // The duplicate has to go without touching the static Instance, or the panel already
        // pushed would be forgotten.
        var second = new GameObject("SecondStack").AddComponent<UIController>();
        host.Step();

        Assert.False(second.GameObject.IsAlive);
        Assert.Same(stack, UIController.Instance);
        Assert.Equal(1, stack.StackLenght);
    }

    private void Fallback() => fallbacks++;

    private TestPanel Panel(string name)
    {
        var panel = new GameObject(name).AddComponent<TestPanel>();
        // All panels of a test write to one list, which gives the order in which they were hidden.
        panel.Hidden = hidden;
        return panel;
    }

    private sealed class TestPanel : UIView
    {
        public List<string> Hidden { get; set; } = [];

        public override void OnShow() => UIController.Instance!.PushUitoStack(this);

        public override void OnHide()
        {
            Hidden.Add(Name);
            // Pops whatever is on top, so OnHide fits a panel that is topmost; one below others is
            // taken out by passing it to PopUiOutStack.
            UIController.Instance!.PopUiOutStack();
        }
    }
}
