/*
 * Keeps the records of story parts in a list saved apart from the story progress. ServiceStories
 * adds missing records while it builds its parts. Receiving or viewing a part then goes through
 * Change, which finds the record by hash, applies the change and saves.
 */
namespace DezeZudirov;

internal sealed partial class ProgressionStories
{
    public ProgressStoryPartModel? FindPart(int hash) => ProgressionStoriesParts.Value.Find(stored => stored.StoryHash == hash);

    public void AddNewPart(ProgressStoryPartModel part)
    {
        ProgressionStoriesParts.Value.Add(part);
        ProgressionStoriesParts.SaveDataInternal();
    }

    /// <summary>
    /// There is no check for an earlier receipt: a second call marks the part new again and logs
    /// another event.
    /// </summary>
    public void StoryPartReceived(StoryPartModel part) => Change(part, stored =>
    {
        part.IsReceived = stored.IsReceived = true;
        part.IsNew = stored.IsNew = true;
        ServiceAnalytics.LogEventStoryPartReceive(stored.StoryHash);
    });

    public void MarkAsNotNewStoryPart(StoryPartModel part) => Change(part, stored =>
    {
        part.IsNew = stored.IsNew = false;
        ServiceAnalytics.LogEventStoryPartOpen(stored.StoryHash);
    });

    private void Change(StoryPartModel part, Action<ProgressStoryPartModel> change)
    {
        // BuildPart has made a record for each part in the tables, so a miss means the hashes
        // disagree.
        if (FindPart(part.StoryPartHash) is not { } stored)
        {
            Log.Error($"Такого не может быть: нет записи о части {part.StoryPartID} истории {part.eStory}");
            return;
        }

        change(stored);
        ProgressionStoriesParts.SaveDataInternal();
    }
}
