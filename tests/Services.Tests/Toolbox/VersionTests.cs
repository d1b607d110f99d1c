/*
 * Checks how UtilityVersion parses, compares and loads. A text must have exactly three numeric
 * parts; otherwise it is logged and becomes 0.0.0, with the build number kept.
 */
namespace Velmora.Services.Tests;

public class VersionTests
{
    [Fact]
    public void ATextOfAnotherFormIsLoggedAndGivesZeros() => Headless.Run(game =>
    {
        string[] texts = ["1.4.2", "1.4", "1.4.2.0", "1.x.2"];

        Assert.Equal(["1.4.2-37", "0.0.0-37", "0.0.0-37", "0.0.0-37"], texts.Select(text => $"{new UtilityVersion(text, 37)}"));
        Assert.Equal(texts[1..].Select(text => "UNEXPECTED FORMAT FOR BUILD VERSION " + text), game.Errors);
    });

    [Fact]
    public void TheFirstNumberThatDiffersDecides()
    {
        // Builds new objects on every call, so equality has to go by value. Null sorts lowest, and
        // 1.10.0 stands above 1.4.3 because parts compare as numbers, not as text.
        static UtilityVersion?[] Ascending() =>
            [null, new(1, 4, 2, 37), new(1, 4, 2, 38), new(1, 4, 3, 0), new(1, 10, 0, 0), new(2, 0, 0, 0)];

        foreach (var (i, left) in Ascending().Index())
        {
            foreach (var (j, right) in Ascending().Index())
                Assert.Equal((i < j, i == j, i != j, i > j), (left < right, left == right, left != right, left > right));
        }
    }

    [Fact]
    public void TheBuildsFileIsReadAndWithoutItTheApplicationAnswers() => Headless.Run(game =>
    {
        List<string> answers = [];
        var version = new UtilityVersion();

        version.LoadFromSave(answers.Add);
        // The folder has no version file, so the callback gets the bare application version, while
        // the object keeps what LoadFromSave gave it.
        version.LoadFrom(game.Device.DataFolder, answers.Add);

        Assert.StartsWith(App.Version + "-", $"{version}");
        Assert.Equal([$"{version}", App.Version], answers);
        Assert.Equal(["CAN'T LOAD VERSION " + Path.Combine(game.Device.DataFolder, "vel_version.txt")], game.Errors);
    });
}
