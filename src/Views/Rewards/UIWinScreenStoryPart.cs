namespace DezeZudirov.UIScripts.Base;

/// <summary>Holds the picture of a story part.</summary>
public sealed class UIWinScreenStoryPart : Component
{
    public SceneObject RectRoot => Object;

    /// <summary>The pictures are filed by their number alone, and show the current story.</summary>
    public void SetValue(EStory type, int id) => RectRoot.Add(Templates.Create<Image>(TemplateOf(id)));

    internal static void RegisterTemplates()
    {
        foreach (var id in Enumerable.Range(1, UIPuzzleView.PartCount))
            Templates.Register(TemplateOf(id), () => Kit.Icon($"{ServiceLocator.Get<ServiceStories>().CurrentStory}/{id}").Stretched());
    }

    private static string TemplateOf(int id) => $"WinScreen/{id}";
}
