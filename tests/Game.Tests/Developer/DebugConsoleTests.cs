/*
 * Drives the developer console and the finger markers through real input and log entries, and
 * reads the results back from the labels on the stage. Most tests go through Play, which runs a
 * game with developer tools on; the first uses a plain game to show that the tools stay away.
 * Input and log entries are handed in first and take effect at a later step, so each check follows
 * a Step, a Wait or a tap. Rows, Trace and Counts turn the console's list, detail pane and filter
 * buttons into plain strings to compare.
 */
using CORE.Misc.DebugConsole.Scripts;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.UIBase;
using ConsoleRow = CORE.Misc.DebugConsole.Scripts.LogEntry;

namespace Game.Tests;

public class DebugConsoleTests
{
    [Fact]
    public void Without_the_switch_there_are_no_developer_tools() => WholeGame.Run(game =>
    {
        Assert.False(game.Shows<DebugConsole>() || game.Shows<UITapView>());

        // Even when spawned by hand, the tools destroy themselves if the switch is off.
        var tools = new Component[] { Stage.Spawn(new DebugConsole()), Stage.Spawn(new UITapView()) };
        Assert.All(tools, tool => Assert.True(tool.IsDestroyed));
    });

    [Fact]
    public void It_opens_on_a_held_key_on_four_fingers_and_if_asked_on_an_error() => Play(game =>
    {
        var console = game.Find<DebugConsole>();
        // One console is already on the stage, so a second one has to remove itself.
        Assert.True(Stage.Spawn(new DebugConsole()).IsDestroyed);
        game.Wait(1f);
        Input.IsConsoleKeyHeld = true;
        // The key must be held for three steps: after two the console is still hidden, and the
        // third brings it up.
        game.Step(2);
        Assert.False(console.IsShown);
        game.Step();
        Assert.True(console.IsShown);
        Input.IsConsoleKeyHeld = false;
        game.Tap("Console/Close");

        // The check before each touch proves that three fingers are not enough. A second passes
        // between touches, so the fingers need not land together, only be down at the same time.
        for (var finger = 0; finger < 4; finger++)
        {
            Assert.False(console.IsShown);
            Touch(PointerPhase.Down, finger, 10f);
            game.Wait(1f);
        }

        Assert.True(console.IsShown);
        Touch(PointerPhase.Up, 3, 10f);
        game.Tap("Console/Close");

        // This error comes before ShowOnError is set, so it must not open the console, not even
        // once the option is on. Neither may the warning.
        Log.Error("unheeded");
        game.Step();
        console.ShowOnError = true;
        Log.Warning("harmless");
        game.Step();
        Assert.False(console.IsShown);

        game.AllowsExceptions = true;
        // The exception is thrown and logged on a pool thread, and Wait makes sure the entry
        // exists before the next step. Guard has to swallow it, or Wait would throw here.
        Task.Run(() => Log.Guard(Explode)).Wait();
        game.Step();
        game.Tap(Stage.FindAll<ConsoleRow>()[^1]);
        Assert.StartsWith($"InvalidOperationException: boom\n{nameof(DebugConsoleTests)}.{nameof(Explode)}", Trace(game));
        // Both errors count: the unheeded one and the exception.
        Assert.Equal("2", Counts(game)[2]);
    });

    // Shown, the console lies over every screen: the back key closes what is open of it, and the screens under it never see
    // the key, neither the lobby's stack nor a level, which would ask whether to leave.
    [Fact]
    public void The_back_key_closes_the_console_and_goes_no_further() => Play(game =>
    {
        game.PlayTutorial();
        game.GoHome(finishLevel: false);
        game.Open<PreLevelScreen>(nameof(MainScreen.UIContinueStoryClick));
        var console = game.OpenConsole();
        game.Tap("UIShowActions");
        var logged = game.Logged.Count;
        // One press closes one layer: first the actions, with the console still up, then the
        // console itself.
        game.Escape();
        Assert.True(console.IsShown && !game.Shows<DebugConsoleActions>());
        game.Escape();
        game.Wait(1f);
        Assert.False(console.IsShown);
        Assert.IsType<PreLevelScreen>(UIScreenRecorder.Instance.OpenScreenList[^1]);
        Assert.DoesNotContain(game.Logged.Skip(logged), entry => entry.Kind == LogKind.Error);

        // Closed, it leaves the key to the screens again.
        game.Escape();
        game.Reach<MainScreen>();

        LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = ["P....", ".....", ".....", ".....", ".....", "M...M"] });
        game.OpenConsole();
        game.Escape();
        game.Wait(1f);
        Assert.False(console.IsShown || game.Shows<UIBasePopup>());
        game.Escape();
        game.WaitUntil(() => game.Texts.Contains(UtilitsLanguage.ExitQuestion), limit: 2f);
    });

    [Fact]
    public void Rows_are_filtered_collapsed_selected_and_cleared() => Play(game =>
    {
        var console = OpenEmpty(game);
        // Rows collapse only if message and trace both match: "here" comes twice and gives "fog
        // 2", while "there" keeps a row of its own.
        console.HandleLog("fog", "here", LogKind.Warning);
        console.HandleLog("step", "", LogKind.Info);
        console.HandleLog("fog", "there", LogKind.Warning);
        console.HandleLog("<b>bite", "", LogKind.Error);
        // The pause gives the repeated entry a later time, so the selected row can be seen to show
        // the newest time of its group and not the first.
        game.Wait(5f);
        console.HandleLog("fog", "here", LogKind.Warning);
        game.Step();
        var newest = Time.Now.ToString(ConsoleRow.DateFormat);
        Assert.Equal(["fog", "step", "fog", "<b>bite", "fog"], Rows());

        game.Tap("Collapse");
        Assert.Equal(["fog 2", "step 1", "fog 1", "<b>bite 1"], Rows());
        game.Tap(game.Find("Log").GetInChildren<ConsoleRow>()!);
        Assert.Equal(($"fog {newest} 2", "fog\nhere"), (Rows()[0], Trace(game)));

        game.Tap("InfoFilter");
        Assert.Equal("fog\nhere", Trace(game));
        // Hiding the warnings also hides the selected row, which empties the trace. The counters
        // go on counting hidden rows: one info, three warnings, one error.
        game.Tap("WarningFilter");
        Assert.Equal(["<b>bite 1"], Rows());
        Assert.Equal("\n", Trace(game));
        Assert.Equal(["1", "3", "1"], Counts(game));

        // Info was never switched back on, so with errors now hidden only the three warnings are
        // left, one row each.
        game.Tap("Collapse");
        game.Tap("WarningFilter");
        game.Tap("ErrorFilter");
        Assert.Equal(["fog", "fog", "fog"], Rows());

        game.Tap("UIClear");
        Assert.Empty(Rows());
        Assert.Equal(["0", "0", "0"], Counts(game));
    });

    [Fact]
    public void The_oldest_row_makes_room_and_the_list_follows_only_from_its_end() => Play(game =>
    {
        var console = OpenEmpty(game);
        game.Tap("Collapse");
        // Three equal warnings and 97 different infos make 100 entries, and all are kept. The next
        // one pushes out the oldest: 97 + 2 + 1 is 100 again.
        for (var i = 0; i < 100; i++)
            console.HandleLog(i < 3 ? "fog" : $"step {i}", "", i < 3 ? LogKind.Warning : LogKind.Info);
        game.Step(2);
        var list = game.Find("Log").Get<ScrollView>()!;
        Assert.Equal(("fog 3", 1f), (Rows()[0], list.Progress));

        // Scrolled to the top, the list must stay there when an entry arrives. The selected entry
        // is the one pushed out, so its trace goes too.
        game.Wheel(game.ScreenPoint(list), 1000f);
        game.Wait(1f);
        game.Tap(game.Find("Log").GetInChildren<ConsoleRow>()!);
        console.HandleLog("bite", "", LogKind.Error);
        game.Step(2);
        Assert.Equal(("fog 2", "\n", 0f), (Rows()[0], Trace(game), list.Progress));
        Assert.Equal(["97", "2", "1"], Counts(game));

        // The last of the group is pushed out by a message equal to itself.
        console.HandleLog("bite", "", LogKind.Error);
        console.HandleLog("fog", "", LogKind.Warning);
        // The second "bite" pushes out the second fog, and the new fog pushes out the third. The
        // group is empty at that moment, so the new fog starts a row at the end and does not
        // revive the one at the top.
        game.Step();
        Assert.Equal(["bite 2", "fog 1"], Rows()[^2..]);
        Assert.Equal("step 3 1", Rows()[0]);
    });

    [Fact]
    public void Each_finger_has_a_marker_while_it_is_down() => Play(game =>
    {
        IEnumerable<float> Markers() =>
            game.Find<UITapView>().Object.GetAllInChildren<Image>().Select(marker => marker.Object.Position.X);

        Touch(PointerPhase.Down, 0, 10f);
        Touch(PointerPhase.Down, 1, 20f);
        // Finger 2 moves and lifts without ever having gone down, so it gets no marker.
        Touch(PointerPhase.Move, 2, 30f);
        Touch(PointerPhase.Up, 2, 30f);
        game.Step();
        Assert.Equal([10f, 20f], Markers());

        // A cancelled touch loses its marker just as a lifted one would, while the other marker
        // follows its finger.
        Touch(PointerPhase.Cancel, 0, 10f);
        Touch(PointerPhase.Move, 1, 50f);
        game.Step();
        Assert.Equal([50f], Markers());
    });

    private static void Play(Action<GameDriver> play)
    {
        using var device = WholeGame.NewDevice(developer: true);
        device.Run(play);
    }

    private static DebugConsole OpenEmpty(GameDriver game)
    {
        var console = game.OpenConsole();
        game.Tap("UIClear");
        return console;
    }

    private static void Explode() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Only queues the event; the game sees it at its next step.
    /// </summary>
    private static void Touch(PointerPhase phase, int finger, float x) =>
        Input.Queue(new PointerInput(phase, new Vector2(x, 10f)) { Finger = finger });

    private static string Words(SceneObject root) => string.Join(' ', root.GetAllInChildren<Label>().Select(label => label.Text));

    private static string[] Rows() => [.. Stage.FindAll<ConsoleRow>().Select(row => Words(row))];

    private static string Trace(GameDriver game) => Words(game.Find("StackTrace"));

    private static string[] Counts(GameDriver game) =>
        [Words(game.Find("InfoFilter")), Words(game.Find("WarningFilter")), Words(game.Find("ErrorFilter"))];
}
