/*
 * Checks the sound table and the playing of effects, music and ambient loops through the static
 * SoundManager. Tests start clips, let time pass and compare Voices, which lists the volumes of
 * the sources now playing a clip; an empty list means silence or a pause. Effects take their
 * voices from a pool and give them back when they end, so several tests look at which voice comes
 * next. Fades are eased, so the volume halfway is 0.25 or 0.75, not 0.5.
 */
using System.Reflection;
using Velmora.SoundManager;
using static Velmora.SoundManager.SoundManager;

namespace Velmora.Services.Tests;

public class SoundTests
{
    private static AudioClip Effect => Sounds.UI.ui_chest_open;

    private static AudioClip Lobby => Sounds.Music.ui_main_theme;

    private static AudioClip Forest => Sounds.Music.misteryforest_main_theme;

    [Fact]
    public void EveryIdentifierOfTheTableHasItsClip() => Framework.Run(game =>
    {
        // Reflection reaches each property of the table, so an identifier added later is checked
        // without touching this test.
        var sounds = typeof(Sounds).GetNestedTypes()
            .SelectMany(group => group.GetProperties(BindingFlags.Public | BindingFlags.Static));

        Assert.All(sounds, sound => Assert.Equal(sound.Name, ((AudioClip)sound.GetValue(null)!).Name));
        Assert.Throws<KeyNotFoundException>(() => SoundsResourcesRuntime.Get("unknown"));
        Assert.Empty(game.Errors);
    });

    [Fact]
    public void TheFirstEntryOfAnIdentifierWins() => Headless.Run(game =>
    {
        static SoundResources Holding(string clip) => new() { SoundsList = { new SoundClip(new SoundGroup("UI"), "tap", clip) } };

        // The object is built only for its effect on the table that the static Get reads. Both
        // lists claim "tap"; the second is reported and ignored.
        _ = new SoundsResourcesRuntime([Holding("ui_click"), Holding("ui_error")]);

        Assert.Equal("ui_click", SoundsResourcesRuntime.Get("tap").Name);
        Assert.Contains("ui_error", Assert.Single(game.Errors));
    });

    [Fact]
    public void QuickRepeatsShareAVoiceWhichReturnsToThePoolEvenAfterKillAllInAPause() => Framework.Run(game =>
    {
        var completions = 0;
        var first = PlaySound(Effect, complete: () => completions++);
        // With tweens killed and time scaled to 0, the voice must still notice the end of its
        // clip, or it would never return to the pool.
        Tween.KillAll();
        Time.Scale = 0;

        game.Wait(0.15f);
        // A repeat after 0.15 seconds gets the running voice and its callback is dropped, while
        // one after 0.25 gets a voice of its own. Hence the final count of completions is 1, not
        // 11.
        Assert.Same(first, PlaySound(Effect, complete: () => completions += 10));
        game.Wait(0.1f);
        Assert.NotSame(first, PlaySound(Effect));
        Assert.Equal(2, Voices(Effect).Count);

        game.Wait(Effect.Length);
        Assert.Equal((1, 0), (completions, Voices(Effect).Count));
        Assert.Same(first, PlaySound(Sounds.UIBase.ui_click));
    });

    [Fact]
    public void ALoopPlaysUntilItsLastHolderStopsIt() => Framework.Run(game =>
    {
        var loop = PlaySound(Effect, loop: true);
        // Asking for a running loop adds a holder to the same voice, so this Stop only takes that
        // holder away again.
        PlaySound(Effect, loop: true).Stop();
        game.Wait(Effect.Length + 1);
        Assert.True(loop.Playing);

        loop.Stop();
        // One Stop too many must not return the voice to the pool twice, or the two sounds below
        // would share it.
        loop.Stop();
        Assert.False(loop.Playing);
        Assert.NotSame(PlaySound(Effect), PlaySound(Sounds.UIBase.ui_click));
    });

    [Fact]
    public void ACrossFadeOverlapsTheClipsAndSurvivesKillAll() => Framework.Run(game =>
    {
        PlayMusic(Lobby, fadeIn: 0);
        PlayMusic(Lobby);
        Assert.Equal(1, game.Count(LogKind.Warning, "is already playing"));

        PlayMusic(Forest);
        Tween.KillAll();
        game.Wait(0.5f);
        // Halfway through the one-second fade the old clip is at 0.5 squared, 0.25, and the new
        // one at 1 - 0.25 = 0.75.
        Assert.Equal([0.25], Voices(Lobby));
        Assert.Equal([0.75], Voices(Forest));

        game.Wait(0.5f);
        Assert.Empty(Voices(Lobby));
        Assert.Equal([1], Voices(Forest));
    });

    [Fact]
    public void AFadeStartsTheNewClipAfterTheOldOne() => Framework.Run(game =>
    {
        var isIn = false;
        PlayMusic(Lobby, fadeIn: 0, blendType: BlendType.Fade);
        PlayMusic(Forest, blendType: BlendType.Fade, complete: () => isIn = true);

        game.Wait(0.9f);
        Assert.Empty(Voices(Forest));
        game.Wait(0.6f);
        Assert.Empty(Voices(Lobby));
        // The old clip takes the first second and the new one the next, so 1.5 seconds is the
        // middle of the fade-in. The callback waits for its end at 2.0.
        Assert.Equal((0.75, false), (Assert.Single(Voices(Forest)), isIn));
        game.Wait(0.5f);
        Assert.True(isIn);
    });

    [Fact]
    public void MusicAskedForAgainWhileItFadesAwayComesBack() => Framework.Run(game =>
    {
        // Nothing is playing yet, and this stop must not catch the music started right after it.
        StopMusic(1);
        PlayMusic(Forest, fadeIn: 0);
        StopMusic(3);
        game.Wait(2);

        // The clip is two seconds into a fade of three. Asking for it again has to cancel that
        // stop, or it would fall silent a second later.
        PlayMusic(Forest);
        game.Wait(2);
        Assert.Equal([1], Voices(Forest));

        StopMusic(1);
        // A volume change that runs longer than the fade must not keep the stopped music alive.
        SetMusicVolume(1, 2);
        game.Wait(1);
        Assert.Empty(Voices(Forest));
    });

    [Fact]
    public void SwitchingSoundsOffSilencesPlayingPooledAndNewVoicesButNotTheMusic() => Framework.Run(game =>
    {
        PlayMusic(Lobby, fadeIn: 0);
        PlaySound(Effect, loop: true);
        PlaySoundInstant(Sounds.UIBase.ui_click);
        // Leaves a voice in the pool, whose volume must also follow the change when it is used
        // again.
        PlaySound(Sounds.UIBase.ui_error).Stop();

        SetSoundVolume(0, 1);
        PlayAmbient(Forest);
        game.Wait(2);
        for (var i = 0; i < 3; i++)
            PlaySoundInstant(Effect);

        // One loop and three instant plays make four voices, as PlaySoundInstant does not share a
        // voice between quick repeats. Ambient follows the sound volume, not the music volume.
        Assert.Equal([0, 0, 0, 0], Voices(Effect));
        Assert.Equal([0], Voices(Forest));
        Assert.Equal([1], Voices(Lobby));

        SetMusicVolume(0, 1);
        game.Wait(0.5f);
        Assert.Equal([0.25], Voices(Lobby));
    });

    [Fact]
    public void APauseHoldsEverythingAndStopAllEndsTheEffects() => Framework.Run(game =>
    {
        PlayMusic(Lobby, fadeIn: 0);
        PlaySound(Effect);
        PauseAll();
        game.Wait(Effect.Length + 1);
        Assert.Empty(Voices(Lobby));

        ResumeAll();
        // The effect is still there although more than its length has gone by, because paused time
        // does not count towards its end.
        Assert.Single(Voices(Effect));
        StopAllSounds(0.1f);
        game.Wait(0.15f);
        Assert.Empty(Voices(Effect));
        Assert.Equal([1], Voices(Lobby));
        // A voice that was faded out must come back from the pool at full volume.
        Assert.Equal(1, PlaySound(Effect).AudioSource.Volume);

        Assert.Null(PlaySound(null));
        Assert.Single(game.Errors);
    });

    [Fact]
    public void AnAmbientLoopFallsInStepWithTheMusicAndBothCanBeDucked() => Framework.Run(game =>
    {
        // Both queries run anew at each Single call, so they may be written before the clips
        // start.
        var music = Instance.Object.Components.OfType<AudioSource>().Where(source => source.Clip == Lobby);
        var ambient = Instance.Object.Components.OfType<AudioSource>().Where(source => source.Clip == Effect);
        SetSoundVolume(0.5f);
        PlayMusic(Lobby);
        game.Wait(Effect.Length + 0.25f);
        PlayAmbient(Effect);

        SynchronizeAmbient();
        // The music is at the effect's length plus 0.25 seconds, so the shorter loop is set to
        // 0.25, the remainder after one full round.
        Assert.Equal(music.Single().Position - Effect.Length, ambient.Single().Position, 0.001f);

        FadeSounds(0.4f, 0.5f);
        game.Wait(2);
        // Ducking multiplies the volumes already set: 1 x 0.4 for the music and 0.5 x 0.4 = 0.2
        // for the ambient loop. A fade of 0 seconds takes effect within the call.
        Assert.Equal([0.4, 0.2], [.. Voices(Lobby), .. Voices(Effect)]);
        FadeSounds(1, 0);
        Assert.Equal([1, 0.5], [.. Voices(Lobby), .. Voices(Effect)]);

        StopAmbient();
        Assert.Empty(Voices(Effect));
    });

    /// <summary>The volume of each source that is playing the clip.</summary>
    private static List<double> Voices(AudioClip clip) =>
        [.. Stage.FindAll<AudioSource>().Where(source => source.IsPlaying && source.Clip == clip)
            .Select(source => Math.Round(source.Volume, 2))];
}
