using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The zones scene: a carousel of the four zone islands. Dragging, the wheel or a tap brings an island to the
/// centre; a tap on the centred island enters its zone when the player holds its keys, and the main menu then
/// shows that zone's map. The back key returns to the menu without changing the zone.
/// </summary>
public sealed class IslandPanelController : Component
{
    public const int Zone1Keys = MenuProgress.Zone1Keys;
    public const int Zone2Keys = MenuProgress.Zone2Keys;
    public const string MenuSceneOnBack = "Mainmenu";

    private static readonly WaitForSeconds CloseDelay = new(0.2f);

    public CarouselView? scroller;
    public float cellInterval = 0.2f;
    public float scrollOffset = 0.5f;
    public bool loop;
    public StateAnimator? rootZone;
    public List<IslandElement> pool = [];
    public float currentPosition;
    public bool isQuit;

    public Context Context { get; } = new();

    protected override void OnAwake() => Context.OnCellClicked = SelectCell;

    protected override void OnStart()
    {
        rootZone?.Play("Appear");
        if (scroller is not null)
        {
            scroller.PositionChanged += UpdatePosition;
            scroller.SelectionChanged += UpdateSelection;
            scroller.SetItemCount(pool.Count);
        }

        foreach (var island in pool)
        {
            island.SetupContext(Context);
        }

        SelectCell(Runtime.Services.Settings.GetInt(MenuProgress.ZoneIndexKey, 0));
    }

    protected override void OnUpdate()
    {
        if (Runtime.Input.BackReleased && !isQuit)
        {
            isQuit = true;
            SceneController.Instance?.LoadScene(MenuSceneOnBack, true);
        }
    }

    /// <summary>A tap: another island is brought to the centre; the centred one is entered when its keys are held.</summary>
    public void SelectCell(int index)
    {
        if (index < 0 || index >= pool.Count)
        {
            return;
        }

        if (index != Context.SelectedIndex)
        {
            UpdateSelection(index);
            scroller?.ScrollTo(index);
            return;
        }

        if (CanEnter(index, TotalKeys()))
        {
            StartRoutine(DelayClose());
        }
    }

    /// <summary>The zone gate: zone 1 and zone 2 need their keys; every other zone is open.</summary>
    public static bool CanEnter(int zone, int keys) => zone switch
    {
        1 => keys >= Zone1Keys,
        2 => keys >= Zone2Keys,
        _ => true,
    };

    public void UpdatePosition(float position) => UpdatePosition(position, false);

    public void UpdatePosition(float position, bool forceRefresh)
    {
        currentPosition = position;
        var p = position - (scrollOffset / cellInterval);
        var first = MathF.Ceiling(p);
        UpdateCells((first - p) * cellInterval, (int)first, forceRefresh);
    }

    public void Refresh() => UpdatePosition(currentPosition, true);

    public void UpdateCells(float firstPosition, int firstIndex, bool forceRefresh)
    {
        var size = pool.Count;
        for (var i = 0; i < size; i++)
        {
            var island = pool[CircularIndex(firstIndex + i, size)];
            var index = loop ? CircularIndex(firstIndex + i, size) : firstIndex + i;
            if (!loop && (index < 0 || index >= size))
            {
                // Past either end of a carousel that does not wrap there is no island to show.
                island.SetVisible(false);
                continue;
            }

            if (forceRefresh || island.Index != index || !island.IsVisible)
            {
                island.Index = index;
                island.SetVisible(true);
            }

            island.UpdatePosition((cellInterval * i) + firstPosition);
        }
    }

    /// <summary><paramref name="i"/> wrapped into 0..size-1.</summary>
    public static int CircularIndex(int i, int size)
    {
        if (size <= 0)
        {
            return 0;
        }

        return i < 0 ? size + ((i + 1) % size) - 1 : i % size;
    }

    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
        {
            return;
        }

        Context.SelectedIndex = index;
        Refresh();
    }

    /// <summary>Leaves for the main menu with the chosen zone; the menu starts as after a fresh launch.</summary>
    public IEnumerator DelayClose()
    {
        rootZone?.Play("Disappear");
        yield return CloseDelay;
        if (DataController.Instance is { } data)
        {
            data.currentChapter = 0;
        }

        if (LevelDataController.Instance is { } levels)
        {
            levels.lastestPassedLevel = null;
        }

        Runtime.Services.Settings.SetInt(MenuProgress.ZoneIndexKey, Context.SelectedIndex);
        SceneController.Instance?.LoadScene(MainMenuController.SceneName, true);
    }

    private static int TotalKeys() =>
        DataController.Instance is { HasGameData: true } data ? data.GetTotalKeyGranted() : 0;
}
