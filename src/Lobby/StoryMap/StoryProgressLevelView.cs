namespace DezeZudirov.UIScripts;

/// <summary>An ordinary level: a numbered stone, gold once it is won. Kestie waits on the one to be played next.</summary>
public sealed class StoryProgressLevelView() : UIStoryProgressLevelView(StoneSize)
{
    private const float StoneSize = 220f;
    private const float SignDistance = 336f;

    protected override void SetupName() => _name.Text = UtilitsLanguage.Level(LevelModel.Level);

    protected override void Furnish()
    {
        base.Furnish();
        Sign.At(-MathF.Sign(Object.AnchoredPosition.X) * SignDistance, 0f);
        var isWon = LevelModel.Stars > 0;
        Face.With(Shade.Over(new Image(isWon ? "Lobby/Map/StoneWon" : "Lobby/Map/Stone")));
        if (!isWon && LevelModel == LevelModel.StoryChapter.Story.NextLevel())
            Face.With(Kit.Glow(Theme.Gold.WithAlpha(0.7f), 300f).At(0f, 70f), new Rig("Hero").Scaled(1.4f).At(0f, 60f));
        else
            Face.With(Shade.Over(Kit.Text(LevelModel.Level.ToString(), 76f)).At(0f, 16f));
    }
}
