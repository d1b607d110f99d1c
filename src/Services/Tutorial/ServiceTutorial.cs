using Velmora.Services;
using Velmora.Services.Storage;

namespace Velmora.Tutorial;

/// <summary>Remembers which one-time steps and hints the player has been through.</summary>
public class ServiceTutorial : ICoreService
{
    public readonly StoredObject<Dictionary<int, bool>> TutorialData = new("TutorialData");

    /// <summary>Whether the step is done. A step asked about for the first time is saved as not done.</summary>
    public bool GetStepState(int step)
    {
        if (TutorialData.Value.TryAdd(step, false))
            TutorialData.SaveDataInternal();
        return TutorialData.Value[step];
    }

    public bool GetStepState(Enum step) => GetStepState(step.ToInt());

    public void SetComplete(int step)
    {
        TutorialData.Value[step] = true;
        TutorialData.SaveDataInternal();
    }

    public void SetComplete(Enum step) => SetComplete(step.ToInt());

    public void Reset() => TutorialData.Value = [];
}
