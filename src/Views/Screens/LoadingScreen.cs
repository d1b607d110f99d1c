/*
 * Hides the change of scenes behind two halves that slide together, with a swinging lantern
 * between them. OnCreate plays the closing clip and, once it is shut, has SceneLoader begin the
 * next scene; FinishAnimationPlay later opens the curtain and runs the caller's callback. Both go
 * through Play and share one ClipPlayer. The canvas is marked opaque only after closing, and the
 * mark is taken off before opening.
 */
using CORE.Misc.ScenesLoader;

namespace DezeZudirov.UIScripts.Base;

/// <summary>The curtain of mist that closes over one scene and opens on the next.</summary>
public sealed class LoadingScreen : SingletonComponent<LoadingScreen>, ILoadingCurtain
{
    private const float CloseSeconds = 0.55f;
    private const float OpenSeconds = 0.6f;
    private const float HalfTravel = 760f;
    private const float SwingDegrees = 4f;
    private const float SwingSeconds = 0.9f;

    private readonly Canvas _canvas = new(Theme.CurtainOrder);
    private readonly ClipPlayer _animation;
    private readonly Clip _start;
    private readonly Clip _finish;
    private readonly UISetMaterial _uiSetMaterial;
    private readonly Image _lantern = new("Curtain/Lantern");

    public LoadingScreen()
    {
        var left = new Image("Curtain/Left").Anchored(Anchor.Left);
        var right = new Image("Curtain/Right").Anchored(Anchor.Right);
        var glow = Kit.Glow(Theme.Gold.WithAlpha(0.55f), 900f);
        var light = new SceneObject("Light").At(0f, 60f).With(glow, _lantern, Kit.Term("Popups/loading", Theme.Heading).At(0f, -330f));
        Object.Add(_canvas.With(new HitArea().Stretched(), right, left, light));

        _uiSetMaterial = Object.Attach(new UISetMaterial(new Material().SetFloat(Material.Reveal, 1f), glow));
        // Unscaled time keeps the curtain moving even when Time.Scale is 0.
        _animation = Object.Attach(new ClipPlayer { UseUnscaledTime = true });
        // The halves travel 760 inwards during the whole clip, while the light waits for half of
        // it, about 0.28 seconds, before it fades in and grows.
        _start = new Clip("Start", CloseSeconds)
            .AnchoredX(left, (0f, -HalfTravel), (CloseSeconds, 0f, Ease.OutCubic))
            .AnchoredX(right, (0f, HalfTravel), (CloseSeconds, 0f, Ease.OutCubic))
            .Alpha(light, (CloseSeconds / 2f, 0f), (CloseSeconds, 1f))
            .Scale(light, (CloseSeconds / 2f, 0.7f), (CloseSeconds, 1f, Ease.OutBack));
        // The light is gone after 0.3 of the 0.6 seconds, while the easing still holds the halves
        // near the middle.
        _finish = new Clip("Finish", OpenSeconds)
            .AnchoredX(left, (0f, 0f), (OpenSeconds, -HalfTravel, Ease.InCubic))
            .AnchoredX(right, (0f, 0f), (OpenSeconds, HalfTravel, Ease.InCubic))
            .Alpha(light, (0f, 1f), (OpenSeconds / 2f, 0f));
    }

    public void FinishAnimationPlay(Action callback)
    {
        // The scene that was left is garbage now, and behind the curtain nobody sees the pause.
        if (App.HasWindow)
            GC.Collect();

        // Has to come before the frames that FirstSight waits: behind an opaque canvas the new
        // scene would not be drawn, and its first drawing would fall into the opening.
        _canvas.IsOpaque = false;
        _uiSetMaterial.SetDisableForAnimation();
        StartRoutine(FirstSight.ThenOpen(_canvas, () => Play(_finish, callback)));
    }

    protected override void OnCreate()
    {
        _uiSetMaterial.SetDisableForAnimation();
        // Starts at -4 degrees and swings to 4 and back, on unscaled time like the clips.
        _lantern.Rotated(-SwingDegrees).Object.TweenRotation(SwingDegrees, SwingSeconds)
            .Eased(Ease.InOutSine).Looped(yoyo: true).Unscaled().Essential();
        // Loading begins in the callback, so the old scene is fully covered before the next one is
        // set up.
        Play(_start, () =>
        {
            _canvas.IsOpaque = true;
            _uiSetMaterial.SetReadyForAnimation();
            SceneLoader.BeginSceneInitialization();
        });
    }

    private void Play(Clip clip, Action then)
    {
        // The clip has to be started first, because the routine below waits for the player to
        // finish before it runs the callback.
        _animation.Play(clip);
        StartRoutine(_animation.WhilePlaying(then));
    }
}
