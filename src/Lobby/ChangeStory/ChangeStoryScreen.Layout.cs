namespace DezeZudirov.UIScripts;

public sealed partial class ChangeStoryScreen
{
    private readonly UIStoryShelfView[] _viewsBonsai = [new(EStory.HowToStory), new(EStory.MistyForest), new(EStory.AddedLater)];
    private readonly ScrollView _scrollRect;

    public ChangeStoryScreen()
    {
        NeedBackButton = true;
        _scrollRect = Kit.VerticalScroll([.. _viewsBonsai]);
        Kit.FullScreen(this, Kit.Term("Lobby/stories_title"), _scrollRect, "Lobby/Shelves/Wall")
            .Stretched(top: Theme.HeaderHeight, bottom: BottomPanel.RowHeight);

        // The shelves stand still, because the hand points at one of them as the show begins.
        ClipShow = ScreenClips.FadeIn();
    }
}
