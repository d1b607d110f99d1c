using System.Text;

namespace Velmora.Services.Sheets;

public static class GoogleSheetUtils
{
    /// <summary>How far the last parse has come, from 0 to 1.</summary>
    public static float ParceProgress { get; private set; }

    /// <summary>Splits CSV text into rows of cells. A final line feed gives a last row of one empty cell.</summary>
    public static List<List<string>> Parce(string srcCSV)
    {
        List<List<string>> rows = [[]];
        var cell = new StringBuilder();
        var inQuotes = false;
        for (var i = 0; i < srcCSV.Length; i++)
        {
            switch (srcCSV[i])
            {
                case '\r':
                    break;
                case '"' when inQuotes && i + 1 < srcCSV.Length && srcCSV[i + 1] == '"':
                    cell.Append(srcCSV[i++]);
                    break;
                case '"':
                    inQuotes = !inQuotes;
                    break;
                case ',' or '\n' when !inQuotes:
                    rows[^1].Add(cell.ToString());
                    cell.Clear();
                    if (srcCSV[i] == '\n')
                        rows.Add([]);
                    ParceProgress = (i + 1f) / srcCSV.Length;
                    break;
                default:
                    cell.Append(srcCSV[i]);
                    break;
            }
        }

        rows[^1].Add(cell.ToString());
        ParceProgress = 1;
        return rows;
    }
}
