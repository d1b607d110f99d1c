/*
 * Builds a fixed page with a back button: rays, the arena's picture and fireflies share one box,
 * above a panel that says it is coming soon. Nothing on it changes after the constructor.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The page of an arena that is still to come.</summary>
public sealed class ArenaScreen : UIBaseScreenGridwalker
{
    public ArenaScreen()
    {
        NeedBackButton = true;
        Kit.FullScreen(this, Kit.Term("Soon/soon_arena_title"), Kit.Column(
            Kit.Box(Theme.ContentWidth, 880f,
                Kit.Rays(Theme.Gold.WithAlpha(0.25f), 1100f), Kit.Icon("Soon/Arena", 984f), Sparkles.Fireflies(980f, 800f)),
            Kit.Panel(
                Kit.Amount("Icons/Clock", Kit.Term("Soon/soon_label", Theme.Heading).Tinted(Theme.Gold)),
                Kit.Paragraph("Soon/soon_arena_text"))));
    }
}
