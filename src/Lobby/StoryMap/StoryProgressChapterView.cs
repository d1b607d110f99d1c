/*
 * Holds one chapter's buttons and patches, and plays its opening. Setup comes first, since the
 * layout reads Chapter; AddLevel and AddBoss then extend the trail. Cull passes the visible area
 * to each patch, and Activate colours the chapter and tells its buttons.
 */
namespace DezeZudirov.UIScripts;

/// <summary>One chapter's stretch of the map: its banner, and the trail that winds from level to level.</summary>
public sealed partial class StoryProgressChapterView : Component
{
    private readonly List<MapPatch> _patches = [];

    public List<StoryProgressLevelView> Levels { get; } = [];

    public List<StoryProgressLevelBossView> Bosses { get; } = [];

    public StoryChapterModel Chapter { get; private set; } = null!;

    public SceneObject Rect => Object;

    /// <summary>How far below the block's top its last level that is not locked lies.</summary>
    public float DepthReached =>
        Buttons.Where(button => button.LevelModel.LevelState != EStoryLevelState.Lock)
            .Max(button => (float?)-button.Rect.AnchoredPosition.Y) ?? 0f;

    private IEnumerable<UIStoryProgressLevelView> Buttons => Levels.Concat<UIStoryProgressLevelView>(Bosses);

    public void Setup(StoryChapterModel chapter)
    {
        Chapter = chapter;
        LayGround();
        UpdateView();
        // A chapter that is ready to unlock starts grey too, so that its opening can be seen.
        if (chapter.ChapterState != EStoryChapterState.Unlock)
            UnActiveState();
    }

    public void AddLevel(StoryProgressLevelView button) => Levels.Add(Place(button, isBoss: false));

    public void AddBoss(StoryProgressLevelBossView button) => Bosses.Add(Place(button, isBoss: true));

    public void UpdateView()
    {
        _name.Text = UtilitsLanguage.GetLocalizedStoryName(Chapter.ChapterNameKey);
        _number.Text = string.Format(Localization.Translate("Lobby/chapter_number"), Chapter.Chapter);
    }

    public void Shake() => _shake.Begin();

    public void Activate()
    {
        // Leaving the map and coming back within the delay asks twice.
        if (Chapter.ChapterState == EStoryChapterState.Unlock)
            return;

        ActiveState();
        Shake();
        ServiceLocator.Get<ServiceStories>().MarkChapterUnlocked(Chapter);
        foreach (var button in Buttons)
            button.ActivateChapterState();
    }

    public void Cull(Rect view)
    {
        foreach (var patch in _patches)
            patch.Cull(view);
    }

    private void UnActiveState() => _shade.Set(LockShade.Grey, LockShade.UnActive);

    private void ActiveState()
    {
        // The bluish tint goes at once, and only the grey is left to fade.
        _shade.Set(LockShade.Grey, LockShade.Active);
        _shade.FadeTo(0f, LockShade.Active);
        SoundManager.PlaySound(Sounds.UI.ui_puzzle_unlock);
    }
}
