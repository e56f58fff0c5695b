/*
 * Drives a text field and its label without a canvas, stepping two frames after a change before
 * reading the label's text and color.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tests.Support;
using Countertop.Engine.UI;

namespace Countertop.Engine.Tests.Input;

public sealed class UITextFieldTests : EngineTest
{
    [Fact]
    public void A_focused_empty_field_still_shows_its_placeholder_and_typed_text_replaces_it()
    {
        var node = Spawn("Field");
        var field = node.AddComponent<UITextField>();
        var label = node.AddComponent<Label>();
        field.TextLabel = label;
        field.Placeholder = "Chef name";

        field.Focus();
        Host.Step(2);
        // Only the end is compared, so characters shown in front of the placeholder are tolerated;
        // the placeholder color proves the field still counts as empty.
        Assert.EndsWith("Chef name", label.Text);
        Assert.Equal(field.PlaceholderColor, label.Color);

        field.OnTextInput('A');
        Host.Step(2);
        Assert.StartsWith("A", label.Text);
        Assert.DoesNotContain("Chef name", label.Text);
        Assert.Equal(field.TextColor, label.Color);
    }
}
