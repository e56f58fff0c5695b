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

        stack.HandleBackKey(Fallback);
        Assert.Equal(["B"], hidden);
        Assert.Equal(1, stack.StackLenght);

        stack.HandleBackKey(Fallback);
        Assert.Equal(["B", "A"], hidden);
        Assert.Null(stack.GetCurrentUi());

        stack.HandleBackKey(Fallback);
        Assert.Equal(1, fallbacks);
        Assert.True(host.Log.Contains("Stack Lenght :0"));
    }

    [Fact]
    public void While_back_is_locked_the_stack_and_the_back_key_ignore_everything_but_clear()
    {
        var a = Panel("A");
        a.OnShow();
        stack.CanBack = false;

        Panel("B").OnShow();
        stack.PopUiOutStack();
        stack.HandleBackKey(Fallback);

        Assert.Same(a, stack.GetCurrentUi());
        Assert.Equal(1, stack.StackLenght);
        Assert.Empty(hidden);
        Assert.Equal(0, fallbacks);

        stack.ClearStack();
        Assert.Equal(0, stack.StackLenght);
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_keeps_its_stack()
    {
        Panel("A").OnShow();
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
            UIController.Instance!.PopUiOutStack();
        }
    }
}
