/*
 * Lays out the shortcut panel, with one button for each action, over a dimmer that covers the
 * screen. The constructor wires the buttons to the UI methods of this class, and the console's
 * constructor then hides the whole until UIShowActions.
 */
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Velmora.Services;

namespace CORE.Misc.DebugConsole.Scripts;

public sealed partial class DebugConsoleActions
{
    private const float ButtonHeight = 116f;
    private const float TitleRoom = 100f;

    public DebugConsoleActions()
    {
        var panel = Kit.Panel(
            Shortcut(nameof(EResourceType.Coin), "give_money", UIGiveMeMoney, ButtonColor.Gold),
            Shortcut(nameof(EResourceType.Energy), "clear_energy", UIClearEnergy, ButtonColor.Gold),
            Shortcut("Icons/Skip", "finish_tutorial", UIFTUEFinish),
            StoryShortcut("Icons/Prologue", "unlock_prologue", EStory.HowToStory),
            StoryShortcut("Icons/Stories", "unlock_forest", EStory.MistyForest),
            Shortcut("Icons/Map", "unlock_levels", UIUnlockLevelsForCurrentStory),
            Shortcut("Icons/Puzzle", "unlock_parts", UIUnlockAllStoryParts),
            Shortcut("Icons/Language", "language_box", UILanguageBoxAction),
            Shortcut("Developer/Bin", "clear_data", UIClearData, ButtonColor.Red)).Spaced(Theme.SmallGap).Sized(Theme.PopupWidth, 0f);
        // Replaces the top padding alone, making room for the ribbon that hangs at the panel's
        // upper edge.
        panel.Padding = panel.Padding with { Top = TitleRoom };
        panel.With(
            Kit.Ribbon(Kit.Term("Developer/actions")).Anchored(Anchor.Top, 0f, 72f).Floating(),
            Kit.CloseButton(UIClose).Anchored(Anchor.TopRight, 22f, 22f).Floating());
        Object.Stretched().With(Kit.Dimmer(), panel);
    }

    private static Button Shortcut(string icon, string key, Action action, ButtonColor color = ButtonColor.Violet)
    {
        // The key is completed here, so "give_money" looks up "Developer/give_money".
        var caption = Kit.Term($"Developer/{key}").Aligned(Anchor.Left).Sized(1f, Theme.IconSize).Flexible();
        return Kit.Button([Kit.Icon(icon), caption], action, color).Sized(Theme.PopupContentWidth, ButtonHeight);
    }

    /// <summary>
    /// The story is captured by the button's action and also names the button: MistyForest gives
    /// "UnlockMistyForest".
    /// </summary>
    private Button StoryShortcut(string icon, string key, EStory story) =>
        Shortcut(icon, key, () => UIUnlockStory((int)story)).Named($"Unlock{story}");
}
