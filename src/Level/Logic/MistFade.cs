/*
 * Fades the board's mist in steps of two seconds. Follow sets a new target share when a fog opens,
 * and Advance, called each frame, moves the alpha there from the last target.
 */
namespace CoreGame;

/// <summary>Thins the mist over the board to the share of fog that is left, one slow fade after another.</summary>
internal sealed class MistFade
{
    private const float MistLerpDuration = 2f;
    private const float UnseenChange = 0.001f;

    private bool _isLerp;
    private float _alphaTarget;
    private float _alphaLast = 1f;
    private float _mistTime;

    public void Follow(GameBoardData board)
    {
        // A call during a fade is dropped, as Advance calls Follow again at the end. A count of
        // zero would spoil the division below.
        if (_isLerp || board.FogCount == 0)
            return;

        board.OpenTile();
        // The cast keeps the fraction: 3 of 12 gives 0.25, not 0.
        _alphaTarget = (float)board.FogCountLost / board.FogCount;
        _isLerp = MathF.Abs(_alphaLast - _alphaTarget) >= UnseenChange;
        _mistTime = 0f;
    }

    public void Advance(GameBoardData board)
    {
        if (!_isLerp)
            return;

        foreach (var mist in board.Mist)
            mist.Alpha = float.Lerp(_alphaLast, _alphaTarget, MathF.Min(_mistTime / MistLerpDuration, 1f));

        if (_mistTime > MistLerpDuration)
        {
            _alphaLast = _alphaTarget;
            _isLerp = false;
            Follow(board);
        }

        _mistTime += Time.Delta;
    }
}
