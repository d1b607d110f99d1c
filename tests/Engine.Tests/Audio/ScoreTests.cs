/*
 * Checks the text format for scores and the sound made from it. Parsing is tested by the notes it
 * yields and by the messages for mistakes. Rendered scores are judged by measurement: pitch, the
 * join of a loop and memory used. The last test puts all shipped sounds through the same checks
 * for peaks and clicks, among others.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class ScoreTests
{
    private static Score Parse(string text) => ScoreParser.Parse(text, "sounds/test.score");

    /// <summary>
    /// At tempo 120 a beat is 0.5 s, so 8 beats make 4 s. The rest takes over the length 0.5 before
    /// it, which makes the phrase one beat long and its repeat start at 0.5 s. Beat 6 is 3 s. The
    /// strum is in seconds and delays the second note to 3.25 s. A new track starts again from 0.
    /// </summary>
    [Fact]
    public void NotesFallWhereTheyAreWritten()
    {
        var score = Parse("""
            tempo 120
            bar 2
            loop 8
            phrase step F#4:0.5 -   # a sharp does not start a comment
            track harp $step*2 |
              @6 strum=0.25 Bb3+C4>C5:2 |
            track flute A4
            """);

        Assert.Equal((4f, true), (score.Length, score.Loops));
        Assert.Equal(
            [(0f, 0.25f, "66"), (0.5f, 0.25f, "66"), (3f, 1f, "58"), (3.25f, 1f, "60 72"), (0f, 0.5f, "69")],
            score.Notes.Select(note => (note.Start, note.Length, string.Join(' ', note.Pitches))));
    }

    [Theory]
    [InlineData("track kazoo C4", "'kazoo' is not an instrument")]
    [InlineData("track harp H4", "'H4' is not a note")]
    [InlineData("track harp C4:3 |", "bar line stands at beat 3")]
    [InlineData("track harp C4:4 D4", "'D4' starts past")]
    [InlineData("track harp pan=2 C4", "'2' is not a number from -1 to 1")]
    [InlineData("track voice say=ax C4", "'say=ax' is not a setting")]
    [InlineData("phrase round $round", "'$round' is not a phrase")]
    [InlineData("C4", "before the first track")]
    public void AMistakeIsReportedWithItsFileAndLine(string line, string cause)
    {
        var error = Assert.Throws<ContentException>(() => Parse("length 4\n" + line));

        Assert.Contains("content/sounds/test.score is broken at line 2", error.Message);
        Assert.Contains(cause, error.Message);
    }

    [Theory]
    [InlineData("bass A2", 110)]
    [InlineData("harp A5", 880)]
    [InlineData("harp E6", 1318.5)]
    [InlineData("celesta A5", 880)]
    [InlineData("flute shift=12 A4", 880)]
    [InlineData("voice A3", 220)]
    public void InstrumentsPlayInTune(string track, double hertz)
    {
        var samples = Rendered($"length 1\ntrack {track}");

        // Tries pitches from 120 cents below to 120 above the right one in steps of 4, and takes
        // the strongest; 1200 cents are an octave.
        var strongestCents = Enumerable.Range(-30, 61).Select(step => step * 4)
            .MaxBy(cents => Strength(samples, hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(strongestCents, -8, 8);
    }

    /// <summary>
    /// The note starts at 0.9 s and lasts a second, so most of it must be carried round to the
    /// start, which has to be loud already. Cut in half, the same samples no longer meet end to
    /// start, which shows that Clicks does look at the join.
    /// </summary>
    [Fact]
    public void ALoopCarriesItsNotesAndItsRoomAcrossTheJoin()
    {
        var samples = Rendered("loop 1\nroom 3\ntrack bass wet=2 @0.9 A2");

        Assert.True(SoundCheck.Peak(samples.AsSpan(0, 1000)) > -20);
        Assert.False(SoundCheck.Clicks(samples));
        Assert.True(SoundCheck.Clicks(samples.AsSpan(0, samples.Length / 2)));
    }

    [Fact]
    public void MakingMusicLeavesItsMegabytesOffTheCollectedHeap()
    {
        var score = Parse("loop 21\nroom 3\ntrack bass wet=2 @0.9 A2:8\ntrack harp @12 C4+E4+G4:6");
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var made = Synthesiser.Render(score);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2 * Signal.Frames(21), made.Length);
        // Only managed memory taken on this thread is counted, and it must stay within a twentieth
        // of the bytes in the result.
        Assert.InRange(allocated, 0, made.Length * sizeof(short) / 20);
    }

    [Fact]
    public void EveryShippedSoundIsFitToShip()
    {
        // Points at the repository's own content, so that the sounds tested are those that ship.
        Content.Root = Repository.ContentFolder;
        var clips = AudioClip.Names.Select(AudioClip.Load).ToList();

        Assert.NotEmpty(clips);
        Assert.Empty(SoundCheck.Faults(clips));
        Assert.All(clips.Where(clip => clip.Name.Contains("theme")), theme => Assert.True(theme.Score.Loops && theme.Length >= 45));
    }

    private static short[] Rendered(string score)
    {
        using var made = Synthesiser.Render(Parse(score));
        // The copy is needed because the rendered memory is given back on return.
        return made.Span.ToArray();
    }

    /// <summary>
    /// Measures how much of one frequency the left channel holds, by turning each sample by that
    /// frequency's angle and adding them up. The magnitude does not depend on the phase in which
    /// the note starts.
    /// </summary>
    private static double Strength(short[] stereo, double hertz)
    {
        var sum = Complex.Zero;
        for (var frame = 0; frame < stereo.Length / 2; frame++)
            sum += Complex.FromPolarCoordinates(stereo[2 * frame], Math.Tau * hertz * frame / AudioOutput.SampleRate);

        return sum.Magnitude;
    }
}
