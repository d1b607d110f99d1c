namespace Velmora.Engine;

public interface IStoreReview
{
    /// <summary>Asks the store to show its review prompt. Answers null once it has, or with the reason why it cannot.</summary>
    void Request(Action<string?> done);
}
