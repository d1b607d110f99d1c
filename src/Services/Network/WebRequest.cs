namespace Velmora.Services;

/// <summary>A GET that runs in the background while a routine waits for <see cref="IsDone"/>. It never throws.</summary>
internal sealed class WebRequest
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(20) };

    private readonly Task _download;

    public WebRequest(string address) => _download = Task.Run(() => Download(address));

    public bool IsDone => _download.IsCompleted;

    public string Text { get; private set; } = "";

    /// <summary>None after a success.</summary>
    public string? Error { get; private set; }

    private async Task Download(string address)
    {
        try
        {
            Text = await Client.GetStringAsync(address);
        }
        catch (Exception error)
        {
            Error = error.Message;
        }
    }
}
