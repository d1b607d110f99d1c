/*
 * Checks what happens at the start of the game, with broken tables and with saved settings. The
 * table test damages a private copy of the content before the first run, while the settings test
 * changes values in one run and reads them in the next.
 */
namespace DezeZudirov.Tests;

public class StartUpTests
{
    /// <summary>
    /// Null leaves the table deleted and other text replaces it: cut-off JSON, a valid but empty
    /// list, an empty file, or a range whose minimum of 9 lies above its maximum of 3.
    /// </summary>
    [Theory]
    [InlineData("balance/Static/Rewards", null)]
    [InlineData("balance/Static/ChestRewards", "[{")]
    [InlineData("balance/Hero/CommonStars", "[]")]
    [InlineData("balance/Hero/Heroes", "[]")]
    [InlineData("balance/Static/ChestRewards", """
        [{ "ChestType": "TreasuryGold", "ChestRewards": 1,
           "Rewards": { "Rewards": [{ "ResourceType": "Gem", "Min": 9, "Max": 3, "Probability": 1 }] } }]
        """)]
    [InlineData("balance/Angel/Perks", "")]
    [InlineData("settings/DailyMissionsSettings", null)]
    public void A_missing_or_broken_table_stops_the_start_with_its_name(string table, string? text)
    {
        using var device = EditableContent.NewDevice();
        File.Delete(device.FileOf(table));
        if (text is not null)
            File.WriteAllText(device.FileOf(table), text);

        // The body is empty, so the exception has to come from the start itself.
        var error = Assert.ThrowsAny<Exception>(() => device.Run(_ => { }));

        Assert.Equal(nameof(ContentException), error.GetType().Name);
        Assert.Contains(Path.GetFileName(table), error.Message);
    }

    [Fact]
    public void Settings_start_on_and_are_applied_again_after_a_restart()
    {
        using var device = NewDevice();
        device.Run(game =>
        {
            var settings = ServiceLocator.Get<ServiceSettings>();
            Assert.Equal((true, true, true, 60), (settings.IsMusic, settings.IsSounds, game.Haptics.IsOn, App.TargetFrameRate));
            (settings.IsMusic, settings.IsVibration, settings.IsFPS) = (false, false, true);
        });
        device.Run(game =>
        {
            var settings = ServiceLocator.Get<ServiceSettings>();
            // IsSounds was left alone and must still be on, while IsFPS brings the frame rate from
            // 60 down to 30.
            Assert.Equal((false, true, false, 30), (settings.IsMusic, settings.IsSounds, game.Haptics.IsOn, App.TargetFrameRate));
        });
    }
}
