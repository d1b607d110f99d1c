/*
 * Answers through done before Request returns, with a fixed reason.
 */
namespace Gridwalker.Desktop;

internal sealed class NoStoreReview : IStoreReview
{
    public void Request(Action<string?> done) => done("There is no store on this platform");
}
