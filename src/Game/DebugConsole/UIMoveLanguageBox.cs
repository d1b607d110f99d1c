using DezeZudirov.UIScripts.Base;
using Velmora.Services;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>A small panel that floats over the game, for seeing any screen in another language or with freshly edited terms.</summary>
public sealed class UIMoveLanguageBox : SingletonComponent<UIMoveLanguageBox>, IDragHandler
{
    private const float CodeWidth = 140f;
    private const float Padding = 24f;

    public UIMoveLanguageBox()
    {
        var plate = Kit.Row(
        [
            Kit.Icon("Developer/Grip", 80f).Named("Grip"),
            .. Localization.Languages.Select(LanguageButton),
            Kit.Button(Kit.Icon("Icons/Retry"), UIHard, ButtonColor.Gold).Sized(Theme.TouchSize, Theme.TouchSize),
        ]).Spaced(Theme.SmallGap).On(Surface.Plate).Padded(Padding);

        // The box is a point, and its grip lies on that point.
        Object.Anchored(Anchor.BottomLeft, 260f, 130f).Sized(0f, 0f).Add(plate.Anchored(Anchor.Left, -Padding - 40f));
    }

    /// <summary>A hidden box is not found by looking for it.</summary>
    public void Set() => _instance = this;

    public void ActiveDisActive() => Object.SetActive(!Object.IsActive);

    public void UILanguageClick(string code) => Localization.Language = code;

    /// <summary>Reads the term tables again. A table broken in mid-edit leaves the words as they were.</summary>
    public void UIHard()
    {
        try
        {
            Localization.Reload();
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
        }
    }

    public void OnDrag(PointerEvent pointer) => Object.AnchoredPosition = Vector2.Clamp(pointer.Position, Vector2.Zero, Screen.Size);

    private SceneObject LanguageButton(string code) =>
        Kit.Button(Kit.Text(code.ToUpperInvariant()), () => UILanguageClick(code), ButtonColor.Violet)
            .Named(code).Sized(CodeWidth, Theme.TouchSize);
}
