/*
 * Runs the boss's two attacks on the board. Each public entry point clears its completion flag and
 * hands RunWave a function that picks tiles, with an action for each. RunWave pauses the logic
 * controllers, lets him wind up, plays the effect, schedules the actions by row and counts them
 * down. When the last has signalled, the flag is set again, the controllers resume and the finish
 * event is raised. His answers to openings and hits read the same flags before they start a wave.
 */
namespace CoreGame;

public sealed partial class BossMistyForest
{
    private const float FogWaveDelay = 0.5f;
    private const float WindUpTime = 0.3f;
    private const float FirstRowDelay = 0.5f;
    private const float FogRowDelay = 0.09f;
    private const float FuryRowDelay = 0.1f;
    private const string FogWave = "BossFogWave";
    private const string FuryWave = "BossFuryWave";

    /// <summary>
    /// Idle effect rigs by rig name. A rig is out of its stack while it plays, so one still in use
    /// is not handed out again.
    /// </summary>
    private readonly Dictionary<string, Stack<Rig>> _spareWaves = [];

    /// <summary>
    /// True at first so that the first wave may run, then false from the call until the countdown
    /// ends, wind-up included.
    /// </summary>
    public bool IsFogWaveComplete { get; private set; } = true;

    public bool IsFuryWaveComplete { get; private set; } = true;

    /// <summary>Once the level is won a wave places nothing, though it still runs to its end.</summary>
    private static bool IsTooLate => Logic.StartWinLogic;

    private static GameLevelBuilder Builder => GameLevelBootstrap.Instance.Builder;

    /// <summary>Covers some empty cells with fog again, some of them with a new spirit. Input waits meanwhile.</summary>
    public void ActivateFogWave()
    {
        // An opening asks for this wave after FogWaveDelay, so the win or his end may have come
        // since.
        if (!IsFogWaveComplete || IsTooLate || IsBosEnd)
            return;

        Log.Info("запускаем волну босса с туманами");
        IsFogWaveComplete = false;
        RunWave(FogWave, blocksInput: true, FogRowDelay, ChooseFogs, () => IsFogWaveComplete = true);
    }

    /// <summary>Hides every number and sends furies out of the fog beside empty cells. The player may dodge.</summary>
    public void ActivateFuryWave()
    {
        if (!IsFuryWaveComplete || IsTooLate || IsBosEnd)
            return;

        IsFuryWaveComplete = false;
        RunWave(FuryWave, blocksInput: false, FuryRowDelay, ChooseFuries, () => IsFuryWaveComplete = true);
    }

    /// <summary>A chance that rises evenly from the first chapter to the eighth.</summary>
    private static float ByChapter(float first, float eighth) => MathExtend.InterpolationValue(1, first, 8, eighth, Chapter.Chapter);

    /// <summary>
    /// Runs lazily: the hero's tile is read when RunWave lists the result after the wind-up, not
    /// when the wave is called.
    /// </summary>
    private static IEnumerable<(int Row, Action Place)> ChooseFogs()
    {
        var scratch = new GeneratorLevelModel(Board) { StartCoordinates = Logic.Movement.CurrentTile.Coordinates };
        var fogs = new GameLevelGenerator().SpawnBossFogWithMormo(scratch, ByChapter(0.4f, 0.7f), ByChapter(0.1f, 0.3f));
        foreach (var (x, y, withSpirit) in fogs)
            yield return (y, () => PlaceFog(Board.TilesGrid[x, y], withSpirit));
    }

    private static void PlaceFog(GameLevelTileController tile, bool withSpirit)
    {
        // The tile was chosen before its row's delay, so the hero's place is tested again when the
        // fog lands.
        if (tile.IsPlayer)
            return;

        tile.AddTag(ETileTag.Close);
        if (withSpirit)
        {
            tile.AddTag(ETileTag.IsMormo);
            // The board gains a spirit, but his lives stay as Activate set them.
            Board.EnemiesCount++;

            // The numbers that the hero still remembers must stay true.
            tile.CircleNeighbors.ForEach(neighbour => neighbour.View?.UpdateHintsCount(neighbour.EnemiesCount));
        }

        tile.View?.HideInstant();
        Builder.SpawnFog(tile, setupIdleRandom: false);
    }

    /// <summary>
    /// Listing the result also hides the numbers, on chosen tiles and others alike, so it has to be
    /// run to its end. A second run would draw different tiles.
    /// </summary>
    private static IEnumerable<(int Row, Action Place)> ChooseFuries()
    {
        var chance = ByChapter(0.3f, 0.6f);
        // The weights add up to 1: 0.3 against 0.7 in chapter 1, 0.6 against 0.4 in chapter 8.
        RandomProportion<bool>[] odds = [RandomProportion.Create(chance, true), RandomProportion.Create(1f - chance, false)];
        foreach (var tile in Board.TilesByRow)
        {
            tile.View?.HideInstant();
            // A neighbour without tags is the way out; the furies' controller looks for the same
            // thing when it picks the direction.
            if (odds.ChooseByRandom() && !tile.IsOpen && tile.CrossNeighbors.Exists(neighbour => neighbour.TileTags.Count == 0))
                yield return (tile.Coordinates.Y, () => PlaceFury(tile));
        }
    }

    private static void PlaceFury(GameLevelTileController tile)
    {
        // The player can still act during this wave and may have opened the tile since it was
        // chosen.
        if (!tile.IsOpen)
            GameLevelFurriesController.Instance.MistyBossSpawnFurry(tile, Builder.SpawnFury(tile));
    }

    /// <summary>He winds up, and then the wave rolls down the board row by row.</summary>
    private void RunWave(
        string effect, bool blocksInput, float rowDelay, Func<IEnumerable<(int Row, Action Place)>> choose, Action ended)
    {
        // Takes the same flag as the resume below, and the two must stay paired.
        Logic.PauseLogicControllers(blocksInput);
        _animator.SetTrigger("Action");
        SoundManager.PlaySound(Sounds.Psychopomps.psychopomps_action);
        InvokeAfter(WindUpTime, () =>
        {
            PlayWaveEffect(effect);
            // Made into a list so that the choice is made once and the countdown knows its size
            // before anything is scheduled.
            var placements = IsTooLate ? [] : choose().ToList();
            var wave = new Countdown(placements.Count, () =>
            {
                ended();
                Logic.ResumeLogicControllers(blocksInput);
                RaiseActionFinish();
            });
            foreach (var (row, place) in placements)
            {
                // Row 5 lands 0.5 + 5 × 0.09 = 0.95 seconds after the effect starts in a fog wave,
                // and after 1 second in a fury wave.
                InvokeAfter(FirstRowDelay + row * rowDelay, () =>
                {
                    if (!IsTooLate)
                        place();

                    // Signals even if nothing was placed; a missing signal would leave the flag
                    // false and the controllers paused.
                    wave.Signal();
                });
            }
        });
    }

    /// <summary>His own art, and that of both waves: they are kept once they have played, to play again.</summary>
    public override void PrepareArt()
    {
        base.PrepareArt();
        foreach (var rig in (ReadOnlySpan<string>)[FogWave, FuryWave])
        {
            var spares = SpareWaves(rig);
            // While a spare is waiting, a repeated call adds no other.
            if (spares.Count == 0)
                spares.Push(Object.Add(new Rig(rig) { SortingOrder = DrawOrder.Spell }.Hidden()));

            spares.Peek().Prepare();
        }
    }

    private void PlayWaveEffect(string rig)
    {
        var spares = SpareWaves(rig);
        // With no spare at hand a new rig is made, which joins the stack once it has played.
        var effect = spares.TryPop(out var spare) ? spare : Object.Add(new Rig(rig) { SortingOrder = DrawOrder.Spell });
        effect.Object.Position = new Vector2(0f, Center.Y);
        effect.Object.SetActive(true);
        effect.Play(0, "Idle", loop: false).Completed += _ =>
        {
            effect.Object.SetActive(false);
            spares.Push(effect);
        };
    }

    private Stack<Rig> SpareWaves(string rig)
    {
        if (!_spareWaves.TryGetValue(rig, out var spares))
            _spareWaves[rig] = spares = [];

        return spares;
    }
}
