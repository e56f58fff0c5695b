/*
 * Checks the localization table at three points: lookups in a chosen language, the choice being
 * stored in settings, and the fallback when a language file cannot be parsed. The first two use
 * the table of a running host, while the last fills a fresh table through GameTexts.Fill from the
 * host's texts.
 */
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Testing;

namespace Countertop.Game.Tests.Framework;

public sealed class TextsTests
{
    [Fact]
    public void Every_listed_language_can_be_chosen_and_speaks_its_own_texts()
    {
        using var host = new GameHost();
        var texts = host.Services.Localization;

        Assert.Equal(GameTexts.Languages, texts.Languages);
        texts.CurrentLanguage = "Japanese";
        Assert.Equal("朝食カフェ", texts.Find("res_name_1"));
        // The level is passed first but appears after the name, so each language's template
        // decides the order of its arguments.
        Assert.Equal("朝食カフェのレベル7で解放", texts.Format("item_panel_message", 7, texts.Get("res_name_1")));
        // Find reports a missing key as null, whereas Get returns the key itself.
        Assert.Null(texts.Find("no_such_key"));
        Assert.Equal("no_such_key", texts.Get("no_such_key"));
    }

    [Fact]
    public void The_chosen_language_survives_a_restart()
    {
        using var host = new GameHost();
        host.Services.Localization.CurrentLanguage = "French";

        // A second table on the same settings file stands for the restart. The first host is still
        // open, so the choice must already have been written.
        var again = new LocalizationTable(new FileSettingsStore(Path.Combine(host.DataFolder, "settings.json")));

        Assert.Equal("French", again.CurrentLanguage);
    }

    [Fact]
    public void A_broken_language_file_is_logged_and_falls_back_to_english_while_its_readable_area_files_still_count()
    {
        using var host = new GameHost(installGame: false);
        host.Texts.Set("Localization/French", "{ not json");
        var table = new LocalizationTable();

        GameTexts.Fill(table, host.Texts, host.Log);
        table.CurrentLanguage = "French";

        // This name falls back to English with the broken file, while ui_claim still comes out in
        // French from another file.
        Assert.Equal("Sushi Bar", table.Find("res_name_5"));
        Assert.Equal("Récupérer", table.Find("ui_claim"));
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith("cant parse texts Localization/French", StringComparison.Ordinal));
    }
}
