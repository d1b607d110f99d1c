/*
 * Writes the prologue as a single clip of keys and events on one timeline. Screenplay calls four
 * methods, which add the camera moves, the parents' walk, Kestie's acting and the titles, and then
 * adds the named events that FTUEBubblesController turns into speech bubbles. The beats tie these
 * together: most later ones are sums of earlier ones, so a changed beat shifts whatever is keyed
 * to it. OnUpdate sets the player's speed, and with it the pace of the whole film.
 */
using CORE.Misc.ScenesLoader;

namespace DezeZudirov.FTUEScene;

/// <summary>The film: Mother and Father walk into the mist, dusk deepens, Kestie calls for them, and a voice answers.</summary>
internal sealed partial class PrologueFilm : Component
{
    public const string Hello = "Dialogue_hello";
    public const string Mom = "Dialogue_mom";
    public const string Dad = "Dialogue_dad";
    public const string OverHere = "Dialogue_over_here";

    // The beats, in seconds.
    private const float Farewell = 2.2f;
    private const float MistComes = 5.6f;
    private const float Lost = 8.2f;
    private const float Search = 9f;
    private const float FirstCall = 11.2f;
    private const float CallLength = 1.6f;
    /// <summary>
    /// After three calls of 1.6 seconds from 11.2, this falls at 16. Answer is then 18.2, Follow
    /// 19.3 and End 21.7.
    /// </summary>
    private const float Silence = FirstCall + 3f * CallLength;
    private const float Answer = Silence + 2.2f;
    private const float Follow = Answer + 1.1f;
    private const float End = Follow + 2.4f;

    private const float StrideSeconds = 0.3f;

    private static readonly Color Nightfall = Color.Hex(0x9a96dc);

    // On a replay the film waits until the loading curtain has opened.
    protected override void OnUpdate() => Player.Speed = SceneLoader.InProgress ? 0f : 1f;

    private Clip Screenplay()
    {
        var film = new Clip("Prologue", End);
        MoveTheView(film);
        LoseTheParents(film);
        DirectKestie(film);
        ShowTitles(film);
        return film
            .Event(FirstCall + 0.3f, Hello)
            .Event(FirstCall + 0.3f + CallLength, Mom)
            .Event(FirstCall + 0.3f + 2f * CallLength, Dad)
            .ScaleY(_eyes, (Answer - 0.7f, 0f), (Answer - 0.4f, 1f, Ease.OutBack),
                (Follow - 0.2f, 1f), (Follow - 0.1f, 0.1f), (Follow, 1f))
            .Event(Answer, OverHere);
    }

    /// <summary>Down from the sky to the cottage, after the parents, and back to Kestie, as the sun sinks.</summary>
    private void MoveTheView(Clip film) => film
        .OffsetY(_land, (0f, -3.5f), (Farewell, 0f, Ease.OutCubic))
        .OffsetX(_meadow, (Farewell, 2.4f), (MistComes + 1.2f, -2.7f), (Lost, -2.7f), (FirstCall, -1.2f))
        .OffsetX(_hills, (Farewell, 1f), (MistComes + 1.2f, -1.1f), (Lost, -1.1f), (FirstCall, -0.5f))
        .OffsetY(_sky, (0f, 1.2f), (Farewell, 3.6f, Ease.OutCubic), (FirstCall, 1.1f))
        .Color(_sky, (MistComes, Color.White), (FirstCall, Nightfall))
        .Color(_hills, (MistComes, Color.White), (FirstCall, Nightfall))
        .Color(_meadow, (MistComes, Color.White), (FirstCall, Nightfall));

    private void LoseTheParents(Clip film)
    {
        // The parents walk from 2.2 to 8.2 seconds and fade over the last 1.3. The mist must have
        // drifted in around them by then: the far bank settles at 7.8, the near one at 8.6.
        film.OffsetX(_parents, (Farewell, 0f), (Lost, 5.2f, Ease.Linear))
            .OffsetY(_parents, (Farewell, 0f), (Farewell + 1.8f, -0.3f), (Lost, 0.8f))
            .Alpha(_parents, (Lost - 1.3f, 1f), (Lost, 0f))
            .OffsetX(_farMist, (MistComes - 0.8f, 7f), (Lost - 0.4f, 0f, Ease.OutCubic), (End, -0.3f))
            .OffsetX(_nearMist, (MistComes, 7f), (Lost + 0.4f, 0f, Ease.OutCubic), (End, -0.5f))
            .Event(MistComes + 0.8f, () => SoundManager.PlaySound(Sounds.Gramps.gramps_fog_disappear));

        // Father has index 0 and Mother 1, so she walks half a key behind him. With two beats the
        // body bobs twice as often as it rocks.
        foreach (var (i, parent) in _parents.Children.Index())
            film.Rotation(parent, Strides(i * 0.5f, -3.5f, 3.5f)).OffsetY(parent, Strides(i * 0.5f, 0f, 0.09f, beats: 2));
    }

    private void DirectKestie(Clip film)
    {
        // Follow repeats the earlier value to hold her place between the walks; without that key
        // she would drift through the calls.
        film.OffsetX(_kestie, (Search, 0f), (FirstCall - 0.6f, 2.9f, Ease.Linear), (Follow, 2.9f), (End, 6f, Ease.Linear))
            .OffsetY(_kestie, (Search, 0f), (FirstCall - 0.6f, -0.9f), (Follow, -0.9f), (End, -0.5f))
            .Scale(_kestie, (Search, 1f), (FirstCall - 0.6f, 1.25f))
            .Alpha(_kestie, (End - 0.9f, 1f), (End, 0f));

        (float Time, string Animation)[] acting =
        [
            (Farewell - 0.4f, "Happy"), (Farewell + 1.4f, "main_hero_idle"), (Search, "Walk"), (FirstCall - 0.6f, "LookAround"),
            (FirstCall, "Call"), (Silence, "Sad"), (Answer, "main_hero_idle"), (Follow, "Walk"),
        ];
        // Each pass has its own time and animation, so every event plays the animation of its own
        // row.
        foreach (var (time, animation) in acting)
            film.Event(time, () => _hero.Play(animation, fade: 0.2f));

        // He turns round for the second call.
        var (turn, turnBack) = (FirstCall + CallLength, FirstCall + 2f * CallLength);
        // Mirrors the figure at 12.8 and back at 14.4 seconds, each within 0.1. The keys carry
        // HeroScale so that only the sign changes, not the size.
        film.ScaleX(_hero, (turn, HeroScale), (turn + 0.1f, -HeroScale), (turnBack, -HeroScale), (turnBack + 0.1f, HeroScale));
    }

    /// <summary>
    /// The first title is gone at 5.6 and the second starts at 5.8, so they never overlap. The
    /// second ends at 11.2, before the first bubble.
    /// </summary>
    private void ShowTitles(Clip film) => film
        .Alpha(_black, (0f, 1f), (1f, 0f))
        .Alpha(_firstTitle, (0.5f, 0f), (1.1f, 1f), (MistComes - 0.4f, 1f), (MistComes, 0f))
        .Alpha(_secondTitle, (MistComes + 0.2f, 0f), (MistComes + 0.8f, 1f), (FirstCall - 0.6f, 1f), (FirstCall, 0f));

    /// <summary>Keys that swing between two values for as long as the parents walk.</summary>
    private static Keyframe<float>[] Strides(float lag, float from, float to, int beats = 1)
    {
        // For one beat the step is 0.3 seconds, giving about 20 keys over the 6-second walk; two
        // beats halve the step and double the keys. Lag is a share of a step, so 0.5 means 0.15 or
        // 0.075 seconds. The first key is 0, to start from rest, then odd keys take the second
        // value and even ones the first.
        var step = StrideSeconds / beats;
        return [.. Enumerable.Range(0, (int)((Lost - Farewell) / step))
            .Select(i => new Keyframe<float>(Farewell + (i + lag) * step, i == 0 ? 0f : i % 2 == 0 ? from : to))];
    }
}
