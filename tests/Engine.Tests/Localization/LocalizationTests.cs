/*
 * Checks how texts are chosen, replaced when missing, and read from disk. Each test writes small
 * term tables into a scratch device and translates keys of the form section/term inside a run. The
 * language comes from the system until one is set, and the set one survives into the device's next
 * run.
 */
namespace Velmora.Engine.Tests;

public class LocalizationTests
{
    /// <summary>
    /// 'new' has English only, which gives the missing-text test a term to fall back on.
    /// </summary>
    private static readonly (string, string) Table =
        ("terms/Menu.json", """{ "play": { "en": "Play", "ru": "Играть", "es": "Jugar" }, "new": { "en": "New" } }""");

    /// <summary>
    /// The table has no German, so 'de' shows the English 'Play'.
    /// </summary>
    [Theory]
    [InlineData("es", "Jugar")]
    [InlineData("de", "Play")]
    public void The_language_is_the_systems_until_the_player_chooses_and_the_choice_is_remembered(string system, string first)
    {
        using var device = ScratchContent.DeviceWith(Table);
        device.SystemLanguage = system;

        device.Run(game =>
        {
            Stage.Spawn(new Canvas().With(new Label { Term = "Menu/play" }));
            game.Step();
            Assert.Equal([first], game.Texts);

            Localization.Language = "ru";
            // The table has no 'xx', so this leaves Russian in place. The label shows the new
            // language without another step.
            Localization.Language = "xx";
            Assert.Equal(["Играть"], game.Texts);
            game.Kill();
        });

        Assert.Equal("Играть", device.Run(_ => Localization.Translate("Menu/play")));
    }

    [Fact]
    public void A_missing_text_is_reported_and_something_readable_stands_in()
    {
        using var device = ScratchContent.DeviceWith(Table);
        device.SystemLanguage = "ru";

        device.Run(game =>
        {
            Assert.Equal("New", Localization.Translate("Menu/new"));
            Assert.Equal("Menu/absent", Localization.Translate("Menu/absent"));
            // Asked twice, the absent term still warns once: two warnings in all, one for it and
            // one for the untranslated 'new'.
            Localization.Translate("Menu/absent");
            // The expected list is in alphabetical order, not the order of asking, which was 'new'
            // first.
            Assert.Equal(["term Menu/absent", "term Menu/new"], game.MissingContent);
            var warnings = game.Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Text);
            Assert.Equal(2, warnings.Count());
            Assert.Single(warnings, text => text.Contains("Menu/absent"));
        });
    }

    [Fact]
    public void Naming_the_same_sections_again_keeps_the_tables_read_and_another_section_reads_them_anew()
    {
        using var device = ScratchContent.DeviceWith(Table, ("terms/Help.json", """{ "tip": { "en": "Tap" } }"""));
        var menu = Path.Combine(device.ContentFolder, "terms/Menu.json");

        device.Run(_ =>
        {
            Localization.Sources = ["Menu"];
            Assert.Equal("Play", Localization.Translate("Menu/play"));
            // Changed on disk behind the loaded table, so the text returned tells whether the file
            // was read again.
            File.WriteAllText(menu, """{ "play": { "en": "Go" } }""");

            // Naming 'Menu' twice makes the same set of sections, so the old 'Play' stays. Adding
            // 'Help' below changes the set and brings in 'Go'.
            Localization.Sources = [.. Localization.Sources, "Menu"];
            Assert.Equal("Play", Localization.Translate("Menu/play"));

            Localization.Sources = ["Menu", "Help"];
            Assert.Equal(("Go", "Tap"), (Localization.Translate("Menu/play"), Localization.Translate("Help/tip")));
        });
    }
}
