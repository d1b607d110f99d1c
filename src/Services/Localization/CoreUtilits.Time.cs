using System.Text;

namespace CORE;

public static partial class CoreUtilits
{
    /// <summary>
    /// Writes seconds as "1d 2h 5m 3s". Parts that are zero are left out, so the text may end in a blank or be empty.
    /// </summary>
    public static string CovertTimeFromSecond(double time, bool useMS = false, TimeValuesString? stringval = null)
    {
        stringval ??= new TimeValuesString();
        if (time == 0)
            return stringval.None;

        var span = TimeSpan.FromMilliseconds(Math.Round(time * 1000, MidpointRounding.AwayFromZero));
        var text = new StringBuilder();
        if (span.Days > 0)
            text.Append($"{span.Days}{stringval.D} ");
        if (span.Hours > 0)
            text.Append($"{span.Hours}{stringval.H} ");
        if (span.Minutes > 0)
            text.Append($"{span.Minutes}{stringval.M} ");
        if (span.Seconds > 0)
            text.Append($"{span.Seconds}{stringval.S}");
        if (useMS && span.Milliseconds > 0)
            text.Append($"{stringval.Delimeter}{span.Milliseconds}{stringval.MS}");
        return text.ToString();
    }
}
