/*
 * Builds the bonsai from a tinted tree, a cloud rig and a curtain rig, and starts it in the locked
 * look. InstantLocked and InstantUnlocked set a look without animation, while TapAnimation,
 * DestroyCurtain, DestroyClouds and Recolor are the separate steps of an animated unlocking, whose
 * order and timing are left to the caller. The curtain's Completed event decides what follows its
 * clips.
 */
namespace DezeZudirov.UIScripts;

/// <summary>A story's emblem. While the story is locked it stands dark behind a chained curtain and clouds.</summary>
public sealed class UIStoryBonsaiView : Component
{
    public const float Size = 500f;

    private const float RecolorSeconds = 0.5f;
    private const float BurstGrowth = 0.3f;
    private const float BurstSeconds = 0.75f;

    private readonly Color _activeColor = Color.White;
    private readonly Color _unActiveColor = Color.Hex(0x2a2450);
    private readonly EStory _story;
    /// <summary>
    /// Each view has a material of its own, because the blend is set on the material: a shared one
    /// would recolour the other trees too.
    /// </summary>
    private readonly Material _material = new();
    private readonly Image _tree;
    private readonly Rig _objectsToLock = new("BonsaiClouds");
    private readonly Rig _skeleton = new("BonsaiCurtain");
    private readonly ShakeTransformsLocal _shake;
    private readonly Button _button;

    public UIStoryBonsaiView(EStory story, Action? onClick = null)
    {
        _story = story;
        _tree = new Image($"UI/{story}/Bonsai") { Material = _material }.Stretched();
        _skeleton.Object.LocalScale = new Vector2(1.06f, 0.92f);
        _skeleton.Completed += OnCurtainAnimationComplete;
        _shake = Object.Attach(new ShakeTransformsLocal());
        _button = Object.Attach(new Button(onClick));
        Object.Sized(Size, Size).With(_tree, _objectsToLock.Scaled(0.92f), _skeleton.At(0f, 8f));
        InstantLocked();
    }

    public SceneObject Rect => Object;

    /// <summary>The same story's bonsai, locked.</summary>
    public UIStoryBonsaiView Copy() => new(_story);

    public void InstantUnlocked()
    {
        _skeleton.Object.SetActive(false);
        SetLook(isOpen: true);
    }

    public void InstantLocked() => SetLook(isOpen: false);

    public void ShakeBonsai() => _shake.Begin();

    /// <summary>Lets taps through to the screen behind.</summary>
    public void LockStateForNewStoryScreen()
    {
        _button.Remove();
        Object.Attach(new CanvasGroup { BlocksPointer = false });
    }

    public void TapAnimation()
    {
        SoundManager.PlaySound(Sounds.UI.ui_bonsai_chain);
        _skeleton.Play(0, "Tap", loop: true);
    }

    public void DestroyCurtain()
    {
        SoundManager.PlaySound(Sounds.UI.ui_puzzle_unlock);
        _skeleton.Play(0, "Unlock", loop: false);
        // From a scale of 1 the first pass grows it to 1.3, and the reversed second pass brings it
        // back.
        Object.TweenScale(Object.LocalScale + new Vector2(BurstGrowth), BurstSeconds).Looped(2, yoyo: true);
    }

    public void DestroyClouds() => _objectsToLock.Play(0, "Open", loop: false);

    public void Recolor()
    {
        // Ends at the same blend and tint that SetLook gives an open story, but leaves the clouds
        // to DestroyClouds.
        _material.TweenFloat(Object, Material.Blend, 1f, RecolorSeconds);
        _tree.TweenColor(_activeColor, RecolorSeconds);
    }

    private void SetLook(bool isOpen)
    {
        _material.SetFloat(Material.Blend, isOpen ? 1f : 0f);
        _objectsToLock.Object.SetActive(!isOpen);
        _tree.Color = isOpen ? _activeColor : _unActiveColor;
    }

    private void OnCurtainAnimationComplete(ClipPlayback finished)
    {
        // Tap is started as a loop, so this switch to Idle is what ends it; after Unlock the
        // curtain is gone for good.
        if (finished.Name == "Tap")
            _skeleton.Play(0, "Idle", loop: true);
        else if (finished.Name == "Unlock")
            _skeleton.Object.Destroy();
    }
}
