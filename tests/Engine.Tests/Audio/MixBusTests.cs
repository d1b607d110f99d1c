/*
 * Checks the mixer that adds playbacks into one stereo signal. Tests start playbacks of a low hum,
 * change them between calls to Mix and judge each stretch by its peak. Time passes only through
 * Mix, so its lengths decide how far a playback has come. Every stretch also adds to one record of
 * the left channel, in which clicks across the joins can be found.
 */
namespace Velmora.Engine.Tests;

public class MixBusTests
{
    private readonly MixBus _bus = new();
    private readonly List<float> _left = [];

    /// <summary>A low, smooth tone, in which any sudden step stands out.</summary>
    private static AudioClip Hum(bool ready = true, int seconds = 1)
    {
        var clip = new AudioClip("hum", ScoreParser.Parse($"loop {seconds}\ntrack flute breath=0 wet=0 bright=0 A1", "hum"));
        if (ready)
            _ = clip.Samples;

        return clip;
    }

    private Playback Start(AudioClip clip, bool loop, float position = 0)
    {
        var playback = new Playback(clip, position, 1, loop);
        _bus.Add(playback);
        return playback;
    }

    /// <summary>Gives the stretch's peak.</summary>
    private float Mix(float seconds)
    {
        // Left and right alternate, so a frame takes two values and the even ones are the left
        // channel.
        var stereo = new float[2 * Signal.Frames(seconds)];
        _bus.Mix(stereo);
        _left.AddRange(stereo.Where((_, index) => index % 2 == 0));
        return stereo.Max(Math.Abs);
    }

    [Fact]
    public void StartingTurningDownPausingAndStoppingNeverClick()
    {
        // Silence first, so that the step into the sound is in the record too.
        Mix(0.01f);
        var playback = Start(Hum(), loop: true, position: 0.303f);
        var full = Mix(1.104f);
        playback.Volume = 0.5f;
        // The change of volume is gradual and must be over before the level is measured.
        Mix(0.033f);
        Assert.InRange(Mix(1) / full, 0.49f, 0.51f);

        playback.Paused = true;
        Mix(0.02f);
        Assert.Equal(0, Mix(0.1f));
        playback.Paused = false;
        Assert.True(Mix(0.107f) > 0.1f);

        playback.Stopped = true;
        Mix(0.02f);
        Assert.Equal(0, Mix(0.1f));
        // The largest step between neighbouring samples of the whole record, over all the changes
        // above.
        Assert.InRange(_left.Zip(_left.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Fact]
    public void AClipThatIsNotMadeYetIsSilentThenPlaysOnceInFull()
    {
        var clip = Hum(ready: false);
        Start(clip, loop: false);
        Assert.Equal(0, Mix(0.5f));

        _ = clip.Samples;
        // The silent half second did not use up the clip: its full second follows, still loud in
        // the last 0.2 s.
        Mix(0.8f);
        Assert.True(Mix(0.2f) > 0.2f);
        Assert.Equal(0, Mix(0.1f));
    }

    [Fact]
    public void MusicIsLetGoOnceNothingPlaysItAndAnotherPieceHasEnded()
    {
        // The two long clips are treated as music, which is let go, and the short one as an
        // effect, which is kept.
        var (music, other, effect) = (Hum(ready: false, seconds: 21), Hum(ready: false, seconds: 22), Hum());
        var (first, second) = (Start(music, loop: true), Start(music, loop: true));
        Start(effect, loop: false);
        // Music is made only after a playback has started, because samples made while nothing
        // plays it are not kept, as the end of this test shows.
        _ = music.Samples;
        first.Stopped = true;
        // Long enough for the one-second effect to play to its end.
        Mix(1.1f);
        Assert.True(music.IsReady, "while another playback of it goes on");

        second.Stopped = true;
        Mix(0.1f);
        Assert.True(music.IsReady, "the piece that ended last");
        var kept = music.Ready!;

        var next = Start(other, loop: true);
        _ = other.Samples;
        next.Stopped = true;
        Mix(0.1f);
        Assert.False(music.IsReady);
        Assert.True(kept.IsDisposed, "its memory is given back");
        Assert.True(other.IsReady);
        Assert.True(effect.IsReady, "an effect is kept once it has played");

        _ = music.Samples;
        Assert.False(music.IsReady, "made for a reader while nothing plays it");
        Start(music, loop: false);
        Assert.Equal(0, Mix(0.1f));
        _ = music.Samples;
        Assert.True(Mix(0.5f) > 0.1f);
    }

    [Fact]
    public void APileOfSoundsStaysUnderFullScaleAndTheLevelRecovers()
    {
        var clip = Hum();
        var pile = Enumerable.Range(0, 10).Select(_ => Start(clip, loop: true)).ToList();
        // One hum peaks at about 0.5, so ten in step would reach 5 if they were merely added.
        Assert.InRange(Mix(0.5f), 0.9f, 1);

        pile.Skip(1).ToList().ForEach(playback => playback.Stopped = true);
        // Gives the level a second to rise again before it is measured.
        Mix(1);
        Assert.InRange(Mix(1), 0.49f, 0.51f);
    }
}
