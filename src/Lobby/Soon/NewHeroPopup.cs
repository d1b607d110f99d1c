namespace DezeZudirov.UIScripts;

/// <summary>The page of a hero who is still to come.</summary>
public sealed class NewHeroPopup : UIBaseScreenGridwalker
{
    public NewHeroPopup() => Kit.Popup(this, Kit.Term("Soon/soon_hero_title"), UIClose,
        new Image("Soon/NewHero"),
        Kit.Amount("Icons/Clock", Kit.Term("Soon/soon_label", Theme.Heading).Tinted(Theme.Gold)),
        Kit.Paragraph("Soon/soon_hero_text"),
        Kit.Button("Soon/soon_ok", UIClose).Named("OK"));
}
