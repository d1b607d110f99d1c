namespace Velmora.Services;

/// <summary>Polls an endpoint from its creation until it is disposed.</summary>
public interface INetworkConnectionChecker : IDisposable
{
    /// <summary>The last answer; false until a check has succeeded.</summary>
    bool InternetAccessAvailable { get; set; }
}
