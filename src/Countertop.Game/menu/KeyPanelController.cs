/*
 * Shows a popup with the key count of a closed key box and leads from it to a level on the map.
 * Spawn builds the panel from a template, Init opens it and fills the count, and the main menu is
 * then switched to its popup tab. OnClickContinue and OnHide both close the panel and return the
 * menu to the level map tab, but only OnClickContinue goes on to select a level.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The key panel of a closed key box: keys held against keys needed, and a button to the level to win next.</summary>
public sealed class KeyPanelController : MenuPopup
{
    public Label? keyCount;
    public LevelSelectorController? levelSelector;

    public static KeyPanelController? Spawn(Template template, LevelSelectorController levelSelector, Transform? parent, int totalKeys, int totalLevels)
    {
        ArgumentNullException.ThrowIfNull(template);
        var panel = template.Instantiate(parent).GetComponent<KeyPanelController>();
        if (panel is null)
        {
            return null;
        }

        panel.Init(levelSelector, totalKeys, totalLevels);
        panel.Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
        return panel;
    }

    public void Init(LevelSelectorController selector, int totalKeys, int totalLevels)
    {
        levelSelector = selector;
        Open();
        if (keyCount is not null)
        {
            keyCount.Text = LevelTags.Text(totalKeys) + "/" + LevelTags.Text(totalLevels);
        }
    }

    /// <summary>Closes and selects the first level whose key is still missing.</summary>
    public void OnClickContinue()
    {
        // Close comes first in the test, so the panel closes even when there is no game data; a
        // false result from it ends the click here.
        if (!Close(0.2f) || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabLevelMap);
        // When the map has no active button for that level, GetLevelBtn gives null and nothing is
        // selected.
        levelSelector?.GetLevelBtn(data.currentChapter, data.GetFocusKeyLevel(data.currentChapter))?.OnSelectLevel();
    }

    public override void OnHide()
    {
        if (Close(0.2f))
        {
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabLevelMap);
        }
    }
}
