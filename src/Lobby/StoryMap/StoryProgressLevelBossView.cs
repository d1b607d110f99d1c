/*
 * Draws a boss level's stone, icon and name plate, and switches them between hidden and revealed.
 * UpdateView sets the look at once from IsOpen, while MarkLevelUnlocked fades the icon from black
 * to its colours.
 */
using CORE.Utility;

namespace DezeZudirov.UIScripts;

/// <summary>A boss level. Until it opens the boss is a nameless shadow.</summary>
public sealed class StoryProgressLevelBossView : UIStoryProgressLevelView
{
    private const float StoneSize = 380f;

    private readonly Image _boss = Kit.Icon(size: 300f).At(0f, 34f);
    private readonly Label _unknown = Kit.Text("? ? ?").Tinted(Theme.Muted);

    public StoryProgressLevelBossView() : base(StoneSize)
    {
        Face.With(Shade.Over(new Image("Lobby/Map/BossStone")), _boss);
        // The question marks lie exactly where the name does, and SetupName shows one or the
        // other.
        Sign.At(0f, -296f).Add(_unknown).Object.AnchoredPosition = _name.Object.AnchoredPosition;
    }

    protected override Color WaitingTint => LockShade.Active;

    private EBossType BossType => LevelModel.DifficultModel.BalanceBoss?.BossType ?? EBossType.None;

    public override void UpdateView()
    {
        base.UpdateView();
        SetupName();
        _boss.Color = IsOpen ? Color.White : Color.Black;
    }

    protected override void MarkLevelUnlocked()
    {
        base.MarkLevelUnlocked();
        SetupName();
        // Starts from the black that UpdateView gave a closed boss.
        _boss.TweenColor(Color.White, LockShade.FadeSeconds);
    }

    protected override void SetupName()
    {
        _name.Text = UtilitsLanguage.GetLocalizedBossName(BossType);
        _name.Object.SetActive(IsOpen);
        _unknown.Object.SetActive(!IsOpen);
    }

    protected override void Furnish()
    {
        // The icon waits until the button is first in sight.
        base.Furnish();
        Utilits.SetBossIcon(_boss, BossType);
    }
}
