using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Guidance;

/// <summary>A hint's fixed line: the label takes the text of its key in the current language when the hint is made.</summary>
public sealed class HintText : Component
{
    public string key = string.Empty;

    protected override void OnStart()
    {
        if (GetComponent<Label>() is { } label && Runtime.Services.Localization.Find(key) is { } text)
        {
            label.Text = text;
        }
    }
}
