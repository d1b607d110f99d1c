/*
 * Keeps the laid-out position of a button and tweens the button between there and the centre,
 * growing as it unfolds.
 */
namespace CoreGame;

/// <summary>A button that unfolds from this object's centre to the place where it was laid out.</summary>
public sealed class UIMoveButton : Component
{
    private const float Speed = 0.25f;

    private readonly SceneObject _button;
    private Vector2 _buttonPos;
    private Tween? _tweenMove;
    private Tween? _tweenScale;

    public UIMoveButton(SceneObject button)
    {
        _button = Object.Add(button);
        // The position must be stored before the next line moves the button to the centre, or it
        // would unfold to where it already is.
        Cache();
        _button.At(0f, 0f).Scaled(0f);
    }

    public bool IsShowed { get; private set; }

    public void Cache() => _buttonPos = _button.AnchoredPosition;

    public void Show() => Move(unfolded: true);

    public void Hide() => Move(unfolded: false);

    public void RadioButton() => Move(!IsShowed);

    private void Move(bool unfolded)
    {
        IsShowed = unfolded;
        // A call halfway through turns the button back from where it stands.
        _tweenMove?.Kill();
        _tweenScale?.Kill();
        _tweenMove = _button.TweenAnchoredPosition(unfolded ? _buttonPos : Vector2.Zero, Speed);
        _tweenScale = _button.TweenScale(unfolded ? 1f : 0f, Speed);
    }
}
