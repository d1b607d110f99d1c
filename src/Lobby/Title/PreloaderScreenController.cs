/*
 * Runs the title screen: sound, language and legal links, and above all the handover to the lobby.
 * UIPlay subscribes to the scene loader and starts loading; progress fills the bar, and
 * ScOnCompleted uncovers the lobby, slides the picture away and unloads the title's scene.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The title. It loads the lobby underneath itself and then slides away.</summary>
public sealed partial class PreloaderScreenController : Component
{
    private const float SlideSeconds = 2f;

    private static readonly Vector2 OffScreen = new(-4000f, 0f);

    private static ServiceSettings Settings => ServiceLocator.Get<ServiceSettings>();

    public void UIPlay()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // Subscribed before loading starts, so that no progress or completion is missed.
        SceneLoader.LoadingPercent += ProgressLabelUpdate;
        SceneLoader.CallbackDone += ScOnCompleted;
        _progressSlider.Object.SetActive(true);
        // With the buttons gone Play can't be tapped again, which would subscribe and load twice.
        _disable.SetActive(false);
        SceneLoader.LoadScene(Scenes.MainMenu, showLoading: false, selfUnload: true);
        SceneLoader.BeginSceneInitialization();
    }

    public void UIChangeLanguage() => _lgPopup.UIShow(fromBack: false, null);

    public void UITerms() => OpenPage(UtilityLanguage.GetTermsLink);

    public void UIPrivacy() => OpenPage(UtilityLanguage.GetPrivacyLink);

    public void UISounds()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // Music and sounds switch together, judged by the icon. If just one of them was on, the
        // icon shows off and the tap turns both on.
        Settings.IsMusic = Settings.IsSounds = _soundIcon.Sprite != _on;
        ShowSoundState();
    }

    protected override void OnCreate()
    {
        ShowSoundState();
        // Booting may be over before this screen exists, and then the event would come too late to
        // start the music.
        if (Boot.Booted)
            Booted();
        else
            Boot.OnInitialized += Booted;
    }

    protected override void OnUpdate()
    {
        // Back closes the language popup and does nothing else on the title.
        if (Input.BackPressed && _lgPopup.IsRunning)
            _lgPopup.UIClose();
    }

    private static void Booted() => SoundManager.PlayMusic(Sounds.Music.ui_main_theme);

    private static void OpenPage(string link)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        ServicePopup.OpenLink(link);
    }

    private void ShowSoundState() => _soundIcon.Sprite = Settings is { IsMusic: true, IsSounds: true } ? _on : _off;

    private void ProgressLabelUpdate(float progress) => _progressSlider.NormalizedValue = progress;

    private void ScOnCompleted()
    {
        // The lobby lies beneath, so the canvas must stop being opaque before the picture slides
        // off it.
        _canvas.IsOpaque = false;

        // Essential: a player quick enough to start a level must not leave the title loaded.
        StartRoutine(FirstSight.ThenOpen(_canvas, () => _transformBack.TweenLocalPosition(OffScreen, SlideSeconds).Essential()
            .Then(() => Stage.Unload((int)Scenes.PreLoader))));
        // The loader's events outlive the title, so its handlers are removed before its scene
        // goes.
        SceneLoader.LoadingPercent -= ProgressLabelUpdate;
        SceneLoader.CallbackDone -= ScOnCompleted;
    }
}
