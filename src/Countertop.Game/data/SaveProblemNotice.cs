using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Game.Scenes;

namespace Countertop.Game.Data;

/// <summary>
/// Tells the player, once per run and in plain words, that progress cannot be saved and where: as soon as any
/// write to the data folder has failed, a card slides in at the top of the window over every scene. It does
/// not stop play (a level keeps running beneath it) and closes with its button. The game keeps trying to save;
/// the card only makes sure the player knows before anything is lost.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string TitleKey = "save_problem_title";
    public const string BodyKey = "save_problem_body";
    public const string OkKey = "save_problem_ok";

    /// <summary>Above the loading screen, so the card is never hidden behind a scene change.</summary>
    public const int SortOrder = 1100;

    /// <summary>The card; null until the notice is shown.</summary>
    public GameObject? card;

    /// <summary>The text naming the folder, for a look in tests.</summary>
    public Label? bodyText;

    private bool shown;

    public bool IsShowing => card is { ActiveSelf: true };

    protected override void OnStart() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void OnUpdate()
    {
        if (!shown && Runtime.Services.Writes.AnyFailed)
        {
            Show();
        }
    }

    /// <summary>Closes the card for the rest of the run.</summary>
    public void Close()
    {
        card?.SetActive(false);
    }

    private void Show()
    {
        shown = true;
        var texts = Runtime.Services.Localization;
        var view = SaveProblemNoticeView.Build(
            Transform,
            texts.Get(TitleKey),
            texts.Format(BodyKey, Runtime.Services.Writes.Folder),
            texts.Get(OkKey),
            Close);
        card = view.Card;
        bodyText = view.Body;

        // A short drop from above the window, in real time so a paused level shows it too.
        var rest = card.Transform.LocalPosition;
        var above = rest + UiUnits.ToWorld(0f, 420f);
        card.Transform.LocalPosition = above;
        Runtime.Tweens.Vector(null, above, rest, 0.35f, p => card.Transform.LocalPosition = p)
            .SetEase(Ease.OutQuint)
            .SetRealTime()
            .Link(this);
    }
}
