/*
 * Compares what is playing with what the level and the screens are doing. CheckSound reports a
 * loop for which HasOwner finds no cause, and missing music unless MayBeSilent allows it. Both
 * work on the level that Check has read for this frame, which is null when no board is built.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using CoreGame;
using Velmora.SoundManager;

namespace Gridwalker.Playtest;

public sealed partial class Invariants
{
    private void CheckSound(GameLevelLogic? logic)
    {
        foreach (var loop in AudioOutput.Playing.Where(source => source.Loop && source.Group == SoundManager.SoundMixerGroup))
            WrongAfter(2f, !HasOwner(loop.Clip!, logic), $"{loop.Clip!.Name} loops without its owner");

        var isSilent = !AudioOutput.Playing.Any(source => source.Group == SoundManager.MusicMixerGroup);
        WrongAfter(5f, isSilent && !MayBeSilent(logic), "no music plays");
    }

    private bool MayBeSilent(GameLevelLogic? logic) => SceneLoader.InProgress || Stage.ActiveScene.Index == (int)Scenes.Balance
        || logic is { StartWinLogic: true } || _game.Shows<LevelEndScreen>();

    /// <summary>
    /// A clip without an arm here has no owner, so a new looping sound needs one or it is reported
    /// after two seconds.
    /// </summary>
    private bool HasOwner(AudioClip loop, GameLevelLogic? logic) => loop switch
    {
        _ when loop == Sounds.Kestie.kestie_move => logic is { IsMovement: true },
        _ when loop == Sounds.Kestie.kestie_judge_loop => _game.Shows<GameLevelObjectProjectile>(),
        _ when loop == Sounds.Fury.fury_fly => _game.Shows<GameLevelObjectFury>(),
        _ when loop == Sounds.Mormo.mormo_attack_loop => logic != null && logic.GameBoard.Tiles.Exists(tile => tile.IsOpening),
        _ when loop == Sounds.Effect.portal_loop_Holy_Cast_Loop_1_ => _game.Shows<GameLevelObjectPortal>() && !_game.Shows<WinScreen>(),
        _ when loop == Sounds.UI.ui_lose_screen_loop => _game.Shows<LoseScreen>(),
        _ => false,
    };
}
