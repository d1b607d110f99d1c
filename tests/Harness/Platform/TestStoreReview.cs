/*
 * Counts review requests and answers each inside the call, after counting it.
 */
namespace Gridwalker.Harness;

public sealed class TestStoreReview : IStoreReview
{
    /// <summary>What <see cref="Request"/> answers.</summary>
    public string? Problem { get; set; }

    public int Requests { get; private set; }

    public void Request(Action<string?> done)
    {
        Requests++;
        done(Problem);
    }
}
