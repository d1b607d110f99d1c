namespace DezeZudirov.UIScripts;

/// <summary>How a chest was paid for. The names go to analytics.</summary>
public enum ETreasuryOpenType
{
    Free = 0,
    Gems = 1,
    Keys = 2,
}
