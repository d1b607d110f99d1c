/*
 * Checks a sound source without an audio device and with one. Without one, the game loop alone
 * moves its position on; with one, the test mixes the output itself and listens for a signal.
 * Isolated.Run wraps each test because AudioOutput and Time are static.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class AudioSourceTests
{
    private static AudioSource Spawn(bool loop) =>
        Stage.Spawn(new AudioSource { Clip = new("note", ScoreParser.Parse("length 1\ntrack flute A4", "note")), Loop = loop });

    private static void Pass(int sixteenths)
    {
        // A sixteenth is exact in binary, so positions add up without rounding and can be compared
        // for equality.
        for (var i = 0; i < sixteenths; i++)
            GameLoop.Step(1 / 16f);
    }

    [Fact]
    public void WithoutADeviceASourceFollowsUnscaledTimeAndNothingIsSynthesised() => Isolated.Run(() =>
    {
        Time.Scale = 0;
        var (once, looping) = (Spawn(loop: false), Spawn(loop: true));
        Pass(8);
        once.Pause();
        Pass(12);
        // One source stopped at 8/16 s; the loop went on to 20/16 s, which is 0.25 s into its
        // second round.
        Assert.Equal((0.5f, 0.25f), (once.Position, looping.Position));
        Assert.Equal([looping], AudioOutput.Playing);

        once.Resume();
        Pass(7);
        Assert.True(once.IsPlaying);
        Pass(1);
        // Resuming a source that has ended does not start it again.
        once.Resume();
        Assert.False(once.IsPlaying);
        Assert.False(once.Clip!.IsReady);
    });

    [Fact]
    public void TheDeviceHearsWhatTheSourceIsTold() => Isolated.Run(() =>
    {
        AudioOutput.Enable();
        var source = Spawn(loop: true);
        // Reading the samples makes them now, so the source can be heard at once.
        _ = source.Clip!.Samples;
        Assert.True(IsHeard());

        (Action Act, bool Heard)[] steps =
        [
            (() => source.Volume = 0, false), (() => source.Volume = 1, true),
            (source.Pause, false), (source.Resume, true),
            (() => source.Position = 0.2f, true), (source.Object.Destroy, false),
        ];
        foreach (var (act, heard) in steps)
        {
            act();
            Pass(1);
            Assert.Equal(heard, IsHeard());
        }

        static bool IsHeard()
        {
            var stereo = new float[AudioOutput.SampleRate / 10];
            AudioOutput.Mix(stereo);
            // Only the end of the stretch counts, when the fade after a change is over.
            return stereo[^200..].Max() > 0.01f;
        }
    });
}
