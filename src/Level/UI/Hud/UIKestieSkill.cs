/*
 * Follows one hero's skill from Activate until the component is destroyed. OnUpdate reads the
 * charge each frame and rewrites the tip's text only when it has to. Two events drive the effects:
 * the start of recovery sends a copy of the emblem to the hero, and readiness sets a flag that the
 * next OnUpdate turns into a flash. Without Activate there is no hero, so updates do nothing and a
 * tap only clicks.
 */
namespace CoreGame;

/// <summary>Shows how far the hero's shield has recharged. The skill fires by itself; a tap only opens its tip.</summary>
public sealed partial class UIKestieSkill : Component
{
    private const float TipSeconds = 5f;
    private const float StageSeconds = 0.5f;
    private const float FlashScale = 10f;
    private const float ArrivalScale = 4f;
    private const float VanishScale = 7f;

    private HeroModel? _hero;
    private bool _canUseSkill;
    /// <summary>
    /// Null until the first description; null differs from any number, so the first update writes
    /// the text.
    /// </summary>
    private double? _describedSeconds;

    public void Activate(EHero heroType)
    {
        _hero = ServiceLocator.Get<ServiceHeroes>().GetHero(heroType);
        if (_hero == null)
        {
            Log.Error($"UIKestieSkill::Activate - WE CANT FIND HERO {heroType}");
            return;
        }

        var skill = _hero.Skill;
        _icon.FillAmount = 0f;
        _padlock.SetActive(!skill.IsUnlock);
        _lockedMark.SetActive(!skill.IsUnlock);
        _unlockedMark.SetActive(skill.IsUnlock);
        // A locked skill gets no handlers and is not activated; removing them in OnDestroy then
        // has no effect.
        if (!skill.IsUnlock)
            return;

        // Subscribed before the skill is activated, so that an event raised during activation is
        // not missed.
        skill.OnSkillStartRecovery += FlyToHero;
        skill.OnSkillReadyToUse += NoteReady;
        skill.Activate(_hero);
    }

    public void UIClick()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // A tap while the tip is up does not prolong its 5 seconds.
        if (_hero == null || _tip.IsActive)
            return;

        _tip.SetActive(true);
        CancelInvoke();
        InvokeAfter(TipSeconds, () => _tip.SetActive(false));
    }

    protected override void OnUpdate()
    {
        if (_hero is not { Skill.IsUnlock: true })
            return;

        _icon.FillAmount = _hero.Skill.PercentsToFullRecovery;
        // The flag forces a new text even when the seconds are unchanged, since the wording
        // depends on IsActivated too. Flash clears the flag, so it has to come after this.
        if (_describedSeconds != _hero.Skill.LostRecoveryTime || _canUseSkill)
            Describe(_hero);

        if (_canUseSkill)
            Flash();
    }

    // The skill outlives the level.
    protected override void OnDestroy()
    {
        _hero?.Skill.OnSkillStartRecovery -= FlyToHero;
        _hero?.Skill.OnSkillReadyToUse -= NoteReady;
    }

    private void NoteReady() => _canUseSkill = true;

    private void Describe(HeroModel hero)
    {
        _describedSeconds = hero.Skill.LostRecoveryTime;
        var lives = SkillGuardShield.GetLifeRecovery(hero.StarLevel);
        var left = CoreUtilits.CovertTimeFromSecond(hero.Skill.LostRecoveryTime, useMS: false, UtilityLanguage.TimeValuesString);
        _timer.Text = hero.Skill.IsActivated
            ? string.Format(Localization.Translate("Level HUD/skill_ready"), lives)
            : string.Format(UtilitsLanguage.SkillDescUnlockHUD(hero.Hero), left, lives);
    }

    private void Flash()
    {
        _canUseSkill = false;
        // An earlier flash may still be shrinking and fading, and would pull against the new one.
        Tween.KillAllOf(_shining);
        _shining.Alpha = 1f;
        _shining.Object.Scaled(0f).TweenScale(FlashScale, StageSeconds).Eased(Ease.InOutQuad).Then(() =>
        {
            _shining.Object.TweenScale(1f, StageSeconds);
            _shining.TweenAlpha(0f, StageSeconds);
        });
    }

    private void FlyToHero()
    {
        var copy = Object.Add(Duplicate());
        // The hero's position is read once, at the start, so the copy does not follow a hero who
        // moves. It grows to 4 in the first half second, then to 7 while it fades in the second.
        copy.Object.TweenPosition(GameLevelLogic.Instance.GameBoard.MainHero.Object.Position, StageSeconds).Eased(Ease.InOutQuad);
        copy.Object.TweenScale(ArrivalScale, StageSeconds).Eased(Ease.InOutQuad).Then(() =>
        {
            copy.Object.TweenScale(VanishScale, StageSeconds).Eased(Ease.InOutQuad);
            copy.TweenAlpha(0f, StageSeconds).Then(copy.Object.Destroy);
        });
    }
}
