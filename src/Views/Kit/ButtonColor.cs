namespace DezeZudirov.UIScripts.Base;

public enum ButtonColor
{
    /// <summary>Goes on.</summary>
    Green,

    /// <summary>Goes back, or aside.</summary>
    Violet,

    /// <summary>Pays.</summary>
    Gold,

    /// <summary>Gives something up.</summary>
    Red,

    /// <summary>Is not open yet, but still answers.</summary>
    Grey,
}
