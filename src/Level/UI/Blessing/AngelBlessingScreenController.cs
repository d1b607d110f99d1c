/*
 * Runs one blessing from start to finish. Initialize draws two perks, stops time, shows the screen
 * and flies the angel in; a tap on either card goes to Choose, which raises the callback, logs the
 * offer and lets time run again while the screen hides. Time.Scale is shared with the whole game,
 * so motion here has to be unscaled.
 */
namespace CoreGame;

/// <summary>Stops time, brings the angel up close, and lets the player take one of two perks.</summary>
public sealed partial class AngelBlessingScreenController : UIBaseScreenGridwalker
{
    private const float FlightSeconds = 0.75f;
    private const float TimeReturnSeconds = 1f;

    private Action<PerkModel>? _perkSelected;
    private GameLevelObjectAngel? _angel;
    private Tween? _timeReturn;

    public void Initialize(Context context, GameLevelObjectAngel angel)
    {
        (_perkSelected, _angel) = (context.PerkSelected, angel);
        UINextPerk();
        ReyCastBlockOff();
        // A previous blessing's tween may still be raising Time.Scale, and would undo the stop on
        // the next line.
        _timeReturn?.Kill();
        Time.Scale = 0f;
        UIShow(fromBack: false);
        BringClose(angel.Object);
        angel.OpenUI();
    }

    public void OnLeftButtonClicked() => Choose(leftPerkText.Perk);

    public void OnRightButtonClicked() => Choose(rightPerkText.Perk);

    public void UINextPerk()
    {
        var angel = ServiceLocator.Get<ServiceAngel>();
        var hero = ServiceLocator.Get<ServiceHeroes>().GetHero(ServiceLocator.Get<ServiceTransition>().CurrentHero);
        // With no hero the skill is null, which PerkDraw.Two treats as needing a recharge, so that
        // perk stays in the draw.
        var (left, right) = PerkDraw.Two(angel.Records, hero?.Skill);
        leftPerkText.Setup(angel.CreatePerk(left));
        rightPerkText.Setup(angel.CreatePerk(right));
    }

    // He stays an object of the world, where his rig has its size and his layer lies over the interface.
    private void BringClose(SceneObject angel)
    {
        // The tween sets a local scale, so the parent's world scale is divided out: under a parent
        // scaled by 2, the angel needs half the value.
        var scale = _angelRoot.WorldScale * Screen.PixelsPerUnit * AngelScale / (angel.Parent?.WorldScale ?? Vector2.One);
        angel.TweenPosition(_angelRoot.Position, FlightSeconds).Eased(Ease.Linear).Unscaled();
        angel.TweenScale(scale, FlightSeconds).Eased(Ease.Linear).Unscaled();
    }

    private void Choose(PerkModel perk)
    {
        ReyCastBlockOn();
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        _perkSelected.SafeRaise(perk);
        ServiceAnalytics.LogEventAngelReward(
            $"{leftPerkText.Perk.PerkType}", $"{rightPerkText.Perk.PerkType}", $"{perk.PerkType}");
        // A scaled tween would never advance, since it starts from a time scale of 0.
        _timeReturn = Tween.Value(this, 0f, 1f, TimeReturnSeconds, scale => Time.Scale = scale).Unscaled();
        _angel?.CloseUI();
        UIHide();
    }

    public readonly record struct Context(Action<PerkModel> PerkSelected);
}
