/*
 * Makes the looping pictures that teach the board: how to count spirits, how to judge one and what
 * a wrong guess costs. Each public method sets actors and icons on a checkered field, puts it into
 * a frame and plays one clip, whose keys are in seconds and drive them together. The three
 * counting pictures share Counting and differ only in the string that describes the ring. Places
 * on the field are mostly shares of Cell, so that the actors keep to their squares if it changes.
 */
namespace DezeZudirov.FTUEScene;

internal static partial class DialogPictures
{
    private const string Ground = "GameLevel/HowToStory/";
    private const float Cell = 245f;
    /// <summary>
    /// Actors scaled by this grow and shrink with the cell; 245 / 100 gives 2.45.
    /// </summary>
    private const float CellScale = Cell / 100f;
    private const float SpellScale = 2f;
    private const float FieldRim = 22f;

    /// <summary>The eight cells around the middle one, clockwise from the top left.</summary>
    private static readonly Vector2[] Ring =
        [new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0)];

    /// <summary>
    /// The spirits are at places 0 and 5 of the ring: the top left, and below the middle.
    /// </summary>
    public static SceneObject TwoSpirits() => Counting(nameof(TwoSpirits), "S~~~~S~~");

    public static SceneObject NoSpirits() => Counting(nameof(NoSpirits), "~~~~~~~~");

    /// <summary>
    /// Place 3, to the right of the middle, is the only one with mist, so a single cell is
    /// uncovered and the count is 1.
    /// </summary>
    public static SceneObject LastMist() => Counting(nameof(LastMist), "...S....");

    public static SceneObject Judging()
    {
        // Moments of the loop, in order. Tracks mix them with small offsets, so they need room
        // between them: the spell's scale has keys at 1.6, 1.85, 4.4 and 4.5, and a glow later
        // than 4.15 would put those out of order.
        const float press = 0.6f, glow = 1.6f, drag = 2.4f, aimed = 3.4f, release = 4f, hit = 4.4f;

        var (hero, fog, spell) = SpellActors();
        var (arrow, button) = (new Image("Level/JudgeArrow").Scaled(2f).Rotated(-90f), new Image("Tutorial/MouseButton"));
        var mouse = new Image("Tutorial/Mouse").With(button);
        // The captions share one place. Their times meet at drag and release, so one shows at a
        // time: the first until 2.4, the second until 4, the third to the end.
        var captions = new[] { "hold", "drag", "release" }
            .Select(word => Kit.Term($"FTUE/judge_{word}", Theme.Title).AtMost(800f)).ToArray();
        // The events at 0.01 put hero and fog back to idle on each pass, as the later ones leave
        // both in other animations.
        var clip = new Clip("Judge", 6.5f, loop: true)
            .Event(0.01f, () => hero.Play("main_hero_idle"))
            .Event(0.01f, () => fog.Play("fog_2_idle"))
            .Visible(button, (0f, false), (press, true), (release, false))
            .Scale(mouse, (press - 0.1f, 1f), (press, 0.92f), (release, 0.92f), (release + 0.1f, 1f))
            .Event(glow, () => hero.Play("main_hero_close_ghost_loop"))
            .Scale(spell, (glow, 0f), (glow + 0.25f, SpellScale, Ease.OutBack), (hit, SpellScale), (hit + 0.1f, 0f))
            .OffsetX(mouse, (drag, 0f), (aimed, Cell), (6f, Cell))
            .Visible(arrow, (0f, false), (drag + 0.3f, true), (release, false))
            .Event(release, () => hero.Play("main_hero_close_ghost_out"))
            .OffsetX(spell, (release, 0f), (hit, Cell * 0.7f, Ease.InQuad))
            .Event(hit, () => fog.Play("fog_ghost_jail"))
            .Visible(captions[0], (0f, true), (drag, false))
            .Visible(captions[1], (0f, false), (drag, true), (release, false))
            .Visible(captions[2], (0f, false), (release, true));

        // The spell starts at -0.2 of a cell and flies 0.7 of one, which ends at 0.5: the middle
        // of the fog.
        var field = Field(2, 1).At(0f, 115f).Scaled(1.25f)
            .With(fog.At(Cell / 2f, 0f), hero.At(-Cell / 2f, -10f), arrow.At(-Cell / 4f, -40f), spell.At(-Cell / 5f, 50f));
        return Frame(nameof(Judging), field, mouse.At(-Cell / 2f, -185f))
            .With([.. captions.Select(caption => caption.At(0f, -345f))]).Play(clip);
    }

    /// <summary>The top of the real board, with the two places from which its spirit can be judged.</summary>
    public static SceneObject Corner()
    {
        var (fog, spirit) = (Actor("Fog", "fog_1_idle", CellScale), Actor("Mormo", "Idle", CellScale));
        var hero = Actor("Hero", "main_hero_idle", CellScale * 0.9f);
        // Spirit and fog share the top left cell, and the spirit shows through when the fog thins
        // to 0.25. The arrows mark the cells above and to the left of the hero, both next to that
        // one.
        var field = Field(3, 3).With(
            spirit.At(-Cell, Cell), fog.At(-Cell, Cell), Arrow().At(0f, Cell), Arrow().At(-Cell, 0f), hero.At(0f, -15f));
        // The hero walks up by 215, from -15 to 200. The last two keys are only 0.01 apart, so
        // that he jumps back instead of gliding.
        return Frame(nameof(Corner), field).Play(new Clip("Step", 4f, loop: true)
            .Alpha(fog, (0.2f, 1f), (0.8f, 0.25f), (3.3f, 0.25f))
            .Event(1f, () => hero.Play("Walk"))
            .OffsetY(hero, (1f, 0f), (1.8f, Cell - 30f, Ease.Linear), (3.9f, Cell - 30f), (3.91f, 0f))
            .Event(1.8f, () => hero.Play("main_hero_idle", fade: 0.1f)));

        static Image Arrow() => new Image("Tutorial/Arrow").Scaled(CellScale);
    }

    public static SceneObject WrongGuess()
    {
        const float thrown = 1f, hit = 1.4f;

        var (hero, fog, spell) = SpellActors();
        var (cross, heart) = (Kit.Icon("Icons/Close", 130f), Kit.Icon("Icons/Heart", 90f));
        var field = Field(2, 1).At(0f, -70f).Scaled(1.6f).With(
            fog.At(Cell / 2f, 0f), cross.At(Cell / 2f, 0f), hero.At(-Cell / 2f, -10f),
            spell.At(-Cell / 5f, 50f), heart.At(-Cell / 4f, 20f));
        // Every track returns to its start before the loop ends at 4: the hero is idle again from
        // 2.8, the heart is gone at 2.9, the cross at 3.5, and the fog is back at 3.9.
        return Frame(nameof(WrongGuess), field).Play(new Clip("Miss", 4f, loop: true)
            .Event(0.2f, () => hero.Play("main_hero_close_ghost_loop"))
            .Scale(spell, (0.2f, 0f), (0.45f, SpellScale, Ease.OutBack), (hit, SpellScale), (hit + 0.1f, 0f))
            .OffsetX(spell, (thrown, 0f), (hit, Cell * 0.7f, Ease.InQuad))
            .Alpha(fog, (hit, 1f), (hit + 0.2f, 0f), (3.5f, 0f), (3.9f, 1f))
            .Scale(cross, (hit, 0f), (hit + 0.3f, 1f, Ease.OutBack), (3.3f, 1f), (3.5f, 0f))
            .Event(hit + 0.2f, () => hero.Play("ReceiveDamage"))
            .Event(2.8f, () => hero.Play("main_hero_idle", fade: 0.2f))
            .LosingHeart(heart, hit + 0.2f));
    }

    /// <summary>Kestie amid eight cells, whose mist thins one by one to show what Pickle has counted.</summary>
    /// <param name="cells">The ring: '.' is open ground, '~' empty mist, 'S' mist with a spirit.</param>
    private static SceneObject Counting(string name, string cells)
    {
        // With all eight cells covered, the last look starts at 0.6 + 7 * 0.25 = 2.35 and ends at
        // 2.65, long before the mist closes again at 6. The closing ends at 6.3, within the 6.5 of
        // the clip.
        const float firstLook = 0.6f, nextLook = 0.25f, lookSeconds = 0.3f, coverAgain = 6f, thinned = 0.55f;

        var field = Field(3, 3);
        var clip = new Clip("Count", coverAgain + 0.5f, loop: true);
        var time = firstLook;
        // Characters are matched to places by position, and a string shorter than the ring would
        // leave out the last places without an error. Open ground is dropped before the loop, so
        // it costs no time in the count.
        foreach (var (place, cell) in Ring.Zip(cells).Where(pair => pair.Second != '.'))
        {
            SceneObject hidden = cell == 'S' ? Actor("Mormo", "Idle", CellScale) : Kit.Icon("Icons/Check", Cell * 0.4f);
            var fog = Actor("Fog", "fog_2_idle", CellScale);
            field.With(fog.At(place.X * Cell, place.Y * Cell), hidden.At(place.X * Cell, place.Y * Cell));
            clip.Alpha(fog, (time, 1f), (time + lookSeconds, thinned), (coverAgain, thinned), (coverAgain + lookSeconds, 1f))
                .Alpha(hidden, (time, 0f), (time + lookSeconds, 1f), (coverAgain, 1f), (coverAgain + lookSeconds, 0f));
            time += nextLook;
        }

        // The number is counted from the same string as the picture, so the two cannot disagree:
        // 2, 0 and 1 for the three callers.
        var pickle = new PicklePicture(Actor("Pet", "pet_idle", CellScale * 1.15f), cells.Count(cell => cell == 'S'));
        field.With(Actor("Hero", "main_hero_idle", CellScale * 0.8f).At(Cell * 0.14f, -30f), pickle.At(-Cell * 0.33f, Cell * 0.12f));
        return Frame(name, field).Play(clip);
    }

    private static (Rig Hero, Rig Fog, Rig Spell) SpellActors() =>
        (Actor("Hero", "main_hero_idle", CellScale), Actor("Fog", "fog_2_idle", CellScale), Actor("Spell", "Idle", SpellScale));

    /// <summary>
    /// One repeat of the checker covers two cells, so three columns take 1.5 repeats. The negative
    /// margins let the ground reach beyond the cells on each side.
    /// </summary>
    private static SceneObject Field(int columns, int rows) => Kit.Box(columns * Cell, rows * Cell,
        new Image(Ground + "Field").Stretched(-FieldRim, -FieldRim, -FieldRim, -FieldRim),
        new Image(Ground + "Checker") { Material = new Material().SetTiling(new Vector2(columns, rows) / 2f) }.Stretched());
}
