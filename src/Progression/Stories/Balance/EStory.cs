namespace DezeZudirov;

/// <summary>The stories in the order they unlock. The numbers are saved, and name the tables.</summary>
public enum EStory
{
    HowToStory = 0,
    MistyForest = 1,
    AddedLater = 2,
    RockyNebula = 3,
}
