using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// What every hint panel shares. A hint is a template; its spawn is called on the template's prototype,
/// which makes a copy and starts it. Hints never go on the panel stack: while one is open the Back key is
/// held (where the hint says so) and level hints stop the game's clock until they are tapped away.
/// </summary>
public abstract class HintPanel : Component
{
    /// <summary>The template this panel (or this prototype) was built from.</summary>
    public Template? template;

    /// <summary>Whether the copy has been tapped away; later taps while it goes find nothing to do.</summary>
    protected bool dismissed;

    /// <summary>The text of a tutorial key in the current language; the empty text when it has none.</summary>
    public static string Text(string key) => GameRuntime.Current.Services.Localization.Find(key) ?? string.Empty;

    public static void BlockBack() => SetBack(false);

    public static void ReleaseBack() => SetBack(true);

    /// <summary>A new live copy of this prototype's template, in the open scene.</summary>
    protected T Copy<T>() where T : HintPanel
    {
        if (template is null)
        {
            throw new InvalidOperationException($"The hint '{Name}' has no template to copy.");
        }

        var copy = template.Instantiate().GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' makes no {typeof(T).Name}.");
        copy.template = template;
        return copy;
    }

    protected void Freeze() => Runtime.Time.TimeScale = 0f;

    protected void Unfreeze() => Runtime.Time.TimeScale = 1f;

    protected static void Play(AudioClip? clip) => AudioController.Instance?.PlaySfx(clip);

    /// <summary>True the first time only: a hint reacts to one dismissing tap.</summary>
    protected bool TryDismiss()
    {
        if (dismissed)
        {
            return false;
        }

        dismissed = true;
        return true;
    }

    private static void SetBack(bool canBack)
    {
        if (UIController.Instance is { } ui)
        {
            ui.CanBack = canBack;
        }
    }
}
