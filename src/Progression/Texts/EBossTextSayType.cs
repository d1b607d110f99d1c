namespace DezeZudirov;

/// <summary>The moment at which a boss speaks.</summary>
public enum EBossTextSayType
{
    Intro = 10,
    InGame = 20,
    Outro = 30,
}
