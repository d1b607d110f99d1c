namespace Velmora.Services.Sheets;

public class GoogleSheetRow
{
    public List<string> Cells = [];

    /// <summary>Quotes the cells that hold a comma. Quotes inside a cell are written as they are.</summary>
    public string ToCSVRow() => string.Join(',', Cells.Select(cell => cell.Contains(',') ? $"\"{cell}\"" : cell));
}
