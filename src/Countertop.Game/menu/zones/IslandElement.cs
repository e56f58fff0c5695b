using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// One island of the zones carousel: it stands where its carousel position puts it, shows its open or locked
/// look and the keys held against the keys it needs, and pulses when the player taps it while it is locked.
/// </summary>
public sealed class IslandElement : Component
{
    public const string ScrollState = "scroll";
    public static readonly int Scroll_Hash = ScrollState.GetHashCode(StringComparison.Ordinal);

    /// <summary>Reference pixels between the carousel's centre and its edges (position 0 and 1).</summary>
    public const float HalfSpan = 1600f;

    public GameObject? keyCount;
    public Transform? animator;
    public float currentPosition;
    public UIButton? button;

    /// <summary>[0] the open look, [1] the locked look: sprite ids of the island's picture.</summary>
    public string[] islandMats = [];
    public int unlockKeyThreshold;
    public UIImage[] imageElements = [];
    public int totalKeyGranted;
    public IslandPanelController? IslandPanelController;

    public int Index { get; set; } = -1;
    public Context? Context { get; private set; }
    public bool IsVisible => GameObject.ActiveSelf;

    public void SetupContext(Context context) => Context = context;

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    protected override void OnStart()
    {
        if (button is not null)
        {
            button.OnClick.AddListener(OnClick);
            button.OnClick.AddListener(() =>
            {
                if (Index >= 0)
                {
                    Context?.OnCellClicked?.Invoke(Index);
                }
            });
        }

        totalKeyGranted = DataController.Instance is { HasGameData: true } data ? data.GetTotalKeyGranted() : 0;
        if (keyCount is not null)
        {
            if (unlockKeyThreshold < totalKeyGranted)
            {
                keyCount.SetActive(false);
            }
            else if (keyCount.GetComponentInChildren<Label>() is { } label)
            {
                label.Text = totalKeyGranted.ToString(CultureInfo.InvariantCulture) + "/" + unlockKeyThreshold.ToString(CultureInfo.InvariantCulture);
            }
        }

        var locked = totalKeyGranted < unlockKeyThreshold;
        if (islandMats.Length >= 2)
        {
            foreach (var image in imageElements)
            {
                image.SpriteId = islandMats[locked ? 1 : 0];
            }
        }
    }

    protected override void OnEnable() => UpdatePosition(currentPosition);

    /// <summary>
    /// Places the island for its carousel position (0.5 is the centre, neighbours 0.2 to either side): it slides
    /// sideways, sinks a little and shrinks the further it is from the centre.
    /// </summary>
    public void UpdatePosition(float position)
    {
        currentPosition = position;
        var target = animator ?? Transform;
        var d = position - 0.5f;
        var far = Math.Min(1f, MathF.Abs(d) / 0.2f);
        target.LocalPosition = UiUnits.ToWorld(d * 2f * HalfSpan, -far * 70f);
        var s = 1f - (far * 0.28f);
        target.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>A tap on the centred island that the player cannot enter yet: it pulses, and that is all.</summary>
    public void OnClick()
    {
        if (Context is null || Index != Context.SelectedIndex || totalKeyGranted >= unlockKeyThreshold)
        {
            return;
        }

        // The picture pulses; the island itself keeps the place and size the carousel gives it.
        var target = button?.Transform ?? Transform;
        var tweens = Runtime.Tweens;
        var name = "island" + Time.Time.ToString("R", CultureInfo.InvariantCulture);
        var start = target.LocalScale;
        void Scale(Vector3 v) => target.LocalScale = v;
        tweens.Vector(name, start, new Vector3(1.1f, 1.1f, 1f), 0.1f, Scale).SetEase(Ease.OutQuint).Link(GameObject)
            .Then(() => tweens.Vector(name, new Vector3(1.1f, 1.1f, 1f), new Vector3(0.95f, 0.95f, 1f), 0.12f, Scale).SetEase(Ease.InOutQuint).Link(GameObject)
                .Then(() => tweens.Vector(name, new Vector3(0.95f, 0.95f, 1f), Vector3.One, 0.1f, Scale).SetEase(Ease.InQuint).Link(GameObject)));
    }
}
