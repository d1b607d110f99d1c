using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>The wallet and the screens that fill and empty it.</summary>
public static class EconomyPlay
{
    public static int Holds(this GameDriver game, EResourceType resource) => ServiceLocator.Get<ServiceResources>()[resource];

    /// <summary>Sets what the player holds of each resource named.</summary>
    public static void SetWallet(this GameDriver game, params (EResourceType Resource, int Amount)[] amounts)
    {
        foreach (var (resource, amount) in amounts)
            ServiceLocator.Get<ServiceResources>().HardSetResources(resource, amount);
    }

    /// <summary>Watches a chest open and collects it.</summary>
    /// <returns>The amounts that it showed.</returns>
    public static List<int> CollectChest(this GameDriver game)
    {
        var popup = game.WaitFor<OpenChestPopup>();
        game.WaitUntil(() => game.Shows("Collect"));
        var amounts = popup.Object.GetAllInChildren<Label>()
            .Where(label => label.Text.All(char.IsDigit))
            .Select(label => int.Parse(label.Text))
            .ToList();
        game.Tap("Collect");
        game.WaitUntil(() => popup.IsDestroyed);
        return amounts;
    }

    /// <summary>Answers a message with OK.</summary>
    /// <returns>What it said.</returns>
    public static string ReadMessage(this GameDriver game)
    {
        var message = game.WaitFor<UIBasePopup>();
        var text = message.Object.GetInChildren<Label>()!.Text;
        game.Tap("UIBasePopup/OK");
        game.WaitUntil(() => message.IsDestroyed);
        return text;
    }
}
