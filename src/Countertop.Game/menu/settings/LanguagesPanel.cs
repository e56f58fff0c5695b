using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The language list: one row per language, the current one ticked; the list scrolls to it when it opens, and
/// choosing a row switches the game's texts (the menu is rebuilt in the new language).
/// </summary>
public sealed class LanguagesPanel : UIView
{
    public const float RowBlock = 310f;
    public const float RowOffset = 140f;

    /// <summary>One row per language, each named exactly as the language it selects.</summary>
    public GameObject[] toggles = [];
    public string[] selectedSprites = ["ui.row", "ui.row.selected"];
    public GameObject? uiLanguagePanel;
    public StateAnimator? animator;
    public Transform? ContentRect;
    public bool isScrolled;
    public int targetScrollValue;
    public int index;

    /// <summary>Raised after a language was chosen (the menu reloads to redraw every text).</summary>
    public Action<string>? languageChanged;

    /// <summary>The content's scroll, in pixels, that shows the row at <paramref name="index"/>.</summary>
    public static int GetContentScrollPos(int index) => index < 4 ? 0 : ((int)(Math.Max(1, index / 4) * RowBlock)) + (int)RowOffset;

    public override void OnShow(Transform parent)
    {
        UIController.Instance?.PushUitoStack(this);
        var current = Runtime.Services.Localization.CurrentLanguage;
        for (var i = 0; i < toggles.Length; i++)
        {
            if (toggles[i].Name == current)
            {
                index = i;
            }
        }

        MarkSelected(current);
        uiLanguagePanel?.SetActive(true);
        animator?.Play("Appear");
        targetScrollValue = GetContentScrollPos(index);
        isScrolled = true;
    }

    protected override void OnUpdate()
    {
        if (!isScrolled || ContentRect is null)
        {
            return;
        }

        var y = ContentRect.LocalPosition.Y * UiUnits.PixelsPerUnit;
        var d = targetScrollValue - y;
        if (MathF.Abs(d) <= 20f)
        {
            isScrolled = false;
            return;
        }

        var step = MathF.Sign(d) * MathF.Max(600f, 2f * MathF.Abs(d)) * Time.DeltaTime;
        if (MathF.Abs(step) > MathF.Abs(d))
        {
            step = d;
        }

        ContentRect.LocalPosition = new Vector3(ContentRect.LocalPosition.X, (y + step) / UiUnits.PixelsPerUnit, 0f);
    }

    public override void OnHide()
    {
        animator?.Play("Disappear");
        uiLanguagePanel?.SetActive(false);
        isScrolled = false;
        UIController.Instance?.PopUiOutStack(this);
    }

    /// <summary>A row turned on: the game switches to its language; turned off, nothing happens.</summary>
    public void OnToggle(string language, bool state)
    {
        if (!state)
        {
            return;
        }

        Runtime.Services.Localization.CurrentLanguage = language;
        Runtime.Services.Settings.Save();
        MarkSelected(language);
        languageChanged?.Invoke(language);
    }

    public void OnClickEnglishToggle(bool state) => OnToggle("English", state);

    public void OnClickFrenchToggle(bool state) => OnToggle("French", state);

    public void OnClickIndonesiaToggle(bool state) => OnToggle("Indonesia", state);

    public void OnClickDeutschToggle(bool state) => OnToggle("Deutsch", state);

    public void OnClickEspanolToggle(bool state) => OnToggle("Spanish", state);

    public void OnClickItalianToggle(bool state) => OnToggle("Italian", state);

    public void OnClickChineseToggle(bool state) => OnToggle("Chinese", state);

    public void OnClickKoreanToggle(bool state) => OnToggle("Korean", state);

    public void OnClickJapaneseToggle(bool state) => OnToggle("Japanese", state);

    public void OnClickRussiaToggle(bool state) => OnToggle("Russian", state);

    public void OnClickPortugalToggle(bool state) => OnToggle("Portuguese", state);

    private void MarkSelected(string language)
    {
        foreach (var toggle in toggles)
        {
            if (toggle.GetComponent<Engine.Rendering.UIImage>() is { } image)
            {
                image.SpriteId = selectedSprites[toggle.Name == language ? 1 : 0];
            }
        }
    }
}
