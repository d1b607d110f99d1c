using System.Net;
using System.Net.NetworkInformation;

namespace Velmora.Services;

/// <summary>Sends an echo request in the background every five seconds.</summary>
public sealed class NativeNetworkConnectionChecker : INetworkConnectionChecker
{
    private const int PayloadBytes = 32;
    private const int TimeoutMilliseconds = 1000;
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(5);

    private volatile bool _isWorking = true;

    /// <param name="address">A host that answers echo requests, such as a public name server.</param>
    public NativeNetworkConnectionChecker(IPAddress address) : this(() => Echo(address), Time.Clock)
    {
    }

    internal NativeNetworkConnectionChecker(Func<bool> echo, TimeProvider clock) => Polling = Task.Run(() => Poll(echo, clock));

    public bool InternetAccessAvailable { get; set; }

    internal Task Polling { get; }

    public void Dispose() => _isWorking = false;

    private static bool Echo(IPAddress address)
    {
        using var ping = new Ping();
        try
        {
            return ping.Send(address, TimeoutMilliseconds, new byte[PayloadBytes]).Status == IPStatus.Success;
        }
        catch (PlatformNotSupportedException)
        {
            // Linux lets only privileged processes choose the payload.
            return ping.Send(address, TimeoutMilliseconds).Status == IPStatus.Success;
        }
    }

    private async Task Poll(Func<bool> echo, TimeProvider clock)
    {
        while (_isWorking)
        {
            try
            {
                InternetAccessAvailable = echo();
            }
            catch (Exception)
            {
                // A request that could not be sent says nothing new, so the last answer stands.
            }

            await Task.Delay(Pause, clock);
        }
    }
}
