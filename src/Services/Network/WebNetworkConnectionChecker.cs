/*
 * Registers its object as kept on creation, then starts a polling routine that records whether
 * each fetch ended without an error.
 */
namespace Velmora.Services;

/// <summary>Fetches a web page every five seconds of game time, across scene loads.</summary>
public sealed class WebNetworkConnectionChecker(string pageAddress) : Component, INetworkConnectionChecker
{
    private const float PauseSeconds = 5;

    private bool _isWorking = true;

    public bool InternetAccessAvailable { get; set; }

    public void Dispose() => _isWorking = false;

    protected override void OnCreate() => Stage.Kept.Add(Object);

    protected override void OnStart() => StartRoutine(Poll());

    private IEnumerator Poll()
    {
        // Disposal is noticed only here, so a fetch already under way still finishes and updates
        // the answer.
        while (_isWorking)
        {
            var request = new WebRequest(pageAddress);
            yield return Wait.Until(() => request.IsDone);
            InternetAccessAvailable = request.Error == null;
            // The pause begins after the answer, so a slow fetch lengthens the interval.
            yield return Wait.Seconds(PauseSeconds);
        }
    }
}
