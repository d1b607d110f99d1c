namespace DezeZudirov.UIScripts;

internal static class TimeLeft
{
    /// <summary>As "1h 5m 3s" in the current language. Rounded up, or the last second would read as nothing.</summary>
    public static string Text(TimeSpan left) => CoreUtilits
        .CovertTimeFromSecond(Math.Max(0, Math.Ceiling(left.TotalSeconds)), useMS: false, UtilityLanguage.TimeValuesString)
        .TrimEnd();
}
