namespace DezeZudirov.UIScripts.Base;

/// <summary>Lets the player choose the language. It starts hidden.</summary>
public sealed class LanguagePopup : UIBaseScreenGridwalker
{
    private const float ButtonWidth = 620f;
    private const float MarkSize = 72f;

    private readonly Dictionary<string, SceneObject> _marks = [];

    public LanguagePopup()
    {
        Kit.Popup(this, Kit.Term("Popups/language_title"), UIClose, [.. Localization.Languages.Select(LanguageButton)]);
        Object.SetActive(false);
    }

    /// <summary>Raised with the code of every choice, also of the language already in use.</summary>
    public event Action<string>? OnLanguageChange;

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        MarkCurrent();
        base.UIShow(fromBack, callback);
    }

    public void UIChangeLanguage(string code)
    {
        Localization.Language = code;
        MarkCurrent();
        OnLanguageChange?.Invoke(code);
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        UIClose();
    }

    /// <summary>The tutorial stops time while the popup is open; closing it always lets time run again.</summary>
    public override void UIClose()
    {
        Time.Scale = 1f;
        UIHide();
    }

    private SceneObject LanguageButton(string code)
    {
        var button = Kit.Button($"Localization/language_{code}", () => UIChangeLanguage(code), ButtonColor.Violet);
        _marks[code] = button.Face!.Add(Kit.Icon("Icons/Check", MarkSize).Anchored(Anchor.Right, -Theme.Gap, 8f).Floating());
        return button.Named(code).Sized(ButtonWidth, Theme.ButtonHeight);
    }

    private void MarkCurrent()
    {
        foreach (var (code, mark) in _marks)
            mark.SetActive(code == Localization.Language);
    }
}
