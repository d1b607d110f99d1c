/*
 * Lays out a field of three cells with an obstacle, the hero and the fog from left to right, and a
 * well below it for the captions. The three captions share one spot, so the demonstration scales
 * one up as it scales another down. The moving actors are siblings under one parent, which lets
 * the spell's flight use the fog's local position directly.
 */
namespace DezeZudirov.UIScripts.Base;

public sealed partial class FTUEJudgeStep
{
    private const float Cell = 200f;
    private const float ActorScale = Cell / 100f * 0.85f;
    private const float WellHeight = 2f * LineHeight + Theme.SmallGap;
    /// <summary>
    /// Keeps the well's top edge at -80 however tall its two lines make it.
    /// </summary>
    private const float CaptionY = -80f - WellHeight / 2f;

    /// <summary>At this size the hand's drag is one cell long.</summary>
    private const float HandScale = Cell / 220f;

    private readonly Vector2 _spellPos = new(-Cell / 6f, Cell / 6f);
    private readonly Rig _handHold = new("Hand");
    private readonly Rig _hero = new("Hero");
    private readonly Rig _fog = new("Fog");
    private readonly Rig _aimAnim = new("Aim");
    /// <summary>
    /// The outer object's scale runs from 0 to 1 as the spell grows, while the rig inside keeps its
    /// own scale of 1.7.
    /// </summary>
    private readonly SceneObject _spell = new SceneObject("Spell").With(new Rig("Spell").Scaled(ActorScale));
    private readonly SceneObject _holdLabel = Caption(1, "Help/judge_hold");
    private readonly SceneObject _dragLabel = Caption(2, "Help/judge_drag");
    private readonly SceneObject _releaseLabel = Caption(3, "Help/judge_release");

    public FTUEJudgeStep() : base("Help/judge_title")
    {
        Object.With(Kit.Background(Surface.Well).Sized(880f, WellHeight).At(0f, CaptionY), _holdLabel, _dragLabel, _releaseLabel);
        AddField(3, 1, Cell, 78f).With(
            Kit.Icon("GameLevel/MistyForest/Obstacle1", Cell * 0.7f).At(-Cell, 0f),
            new SceneObject("Actors").At(Cell / 2f, 0f).With(
                _fog.Scaled(ActorScale).At(Cell / 2f, 0f),
                _hero.Scaled(ActorScale * 0.85f).At(-Cell / 2f, -Cell / 8f),
                _aimAnim.Scaled(ActorScale).At(Cell / 2f, 0f),
                _spell,
                _handHold.Scaled(HandScale).At(-Cell / 2f, -Cell / 5.6f)));
    }

    private static SceneObject Caption(int number, string term) =>
        Kit.Row(Kit.Text($"{number}", Theme.Title).Tinted(Theme.Gold), Lines(Kit.Term(term, TextSize), 790f)).At(0f, CaptionY);
}
