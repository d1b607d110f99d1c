/*
 * Shows one opponent of a level as an icon over a small stats row, with a tip that opens on a tap.
 * The owner calls one of the three setup methods, each of which fills the same icon and tip label;
 * only the one for spirits can show the stats row. A tap then plays a sound chosen by the stored
 * ghost type and toggles the inherited tip.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>A spirit, obstacle or boss that waits in a level, with its strength and a tip about it.</summary>
public sealed class UIChallengeView : UIToolTip
{
    public const float Size = 200f;

    private const float TipWidth = 560f;

    private readonly Image _icon = Kit.Icon();
    private readonly Label _speedLabel = Kit.Text(size: Theme.Small);
    private readonly Label _attackLabel = Kit.Text(size: Theme.Small);
    private readonly Label _tipText = Kit.Paragraph(width: TipWidth, size: Theme.Small + 2f);
    private readonly SceneObject _speed;
    private readonly SceneObject _attack;
    private readonly SceneObject _statsContainer;
    private EGhostType _eGhostType = EGhostType.None;

    public UIChallengeView() : base(Size, Size)
    {
        _attack = Kit.Amount("Icons/Attack", _attackLabel).Spaced(0f);
        _speed = Kit.Amount("Icons/Speed", _speedLabel).Spaced(0f);
        _statsContainer = Kit.Row(_attack, _speed).On(Surface.Well).Spaced(Theme.SmallGap).Padded(new Margins(14f, 4f));
        Face.With(
            Kit.Background(Surface.Card).Stretched(),
            _icon.Stretched(18f, 14f, 18f, 26f),
            _statsContainer.Anchored(Anchor.Bottom, 0f, -12f).Hidden());
        Tip.Content.With(_tipText);
    }

    /// <summary>
    /// The difficulty is passed to the spirit's model, which works out both figures. A type without
    /// a model still gets its icon and tip, as these are set before the lookup.
    /// </summary>
    public void SetupEnemies(EGhostType type, float difficulty)
    {
        _eGhostType = type;
        _tipText.Text = UtilitsLanguage.SetGhostTip(type);
        Utilits.SetCharactersIcon(_icon, type);
        if (Array.Find(ServiceLocator.Get<ServiceCharacters>().Models, model => model.Type == type) is not { } spirit)
            return;

        ShowStat(_attack, _attackLabel, spirit.AttackDiff(difficulty));
        ShowStat(_speed, _speedLabel, spirit.SpeedDiff(difficulty));
        // Must follow both ShowStat calls, since it reads the flags they set: attack 5 and speed 0
        // leave the row visible with attack alone.
        _statsContainer.SetActive(_attack.IsActive || _speed.IsActive);
    }

    public void SetupObstacles(EStory story)
    {
        _eGhostType = EGhostType.None;
        _tipText.Text = UtilitsLanguage.SetObstacleTip(story);
        Utilits.SetObstacleIcon(_icon, story);
        _statsContainer.SetActive(false);
    }

    public void SetupBoss(BalanceBossModel boss)
    {
        _tipText.Text = UtilitsLanguage.SetBossTip(boss.BossType);
        Utilits.SetBossIcon(_icon, boss.BossType);
        _statsContainer.SetActive(false);
    }

    /// <summary>
    /// Replaces the base click without calling it, so that a voice is not doubled by the click
    /// sound. Types without a voice here give null and stay silent, but the tip still toggles.
    /// </summary>
    public override void UIClick()
    {
        var voice = _eGhostType switch
        {
            EGhostType.Fury => Sounds.Fury.fury_voice,
            EGhostType.Mormo => Sounds.Mormo.mormo_voice_2_2,
            EGhostType.None => Sounds.UIBase.ui_click,
            _ => null,
        };
        if (voice != null)
            SoundManager.PlaySound(voice);

        ToggleTip();
    }

    private static void ShowStat(SceneObject stat, Label label, int value)
    {
        stat.SetActive(value > 0);
        Utilits.SetValueText(label, value);
    }
}
