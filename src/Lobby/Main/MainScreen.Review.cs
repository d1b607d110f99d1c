/*
 * Decides whether a win may lead to the store's review prompt. EffectsShow calls CheckReview when
 * no hint has taken precedence, and the stored version and date then limit how often it asks.
 */
using Velmora.Services.Storage;

namespace DezeZudirov.UIScripts;

// The store's review prompt: at most once for each version, and never twice within a month.
public sealed partial class MainScreen
{
    private const string ReviewedVersionKey = "version";
    private const int FirstLevelForReview = 5;
    private const int DaysBetweenReviews = 30;

    private readonly StoredObject<DateTime> _reviewDt = new("MainScreen_reviewDt");

    private void CheckReview()
    {
        var preferences = App.Preferences;
        // No selected level also ends the check, while level 5 itself passes.
        if (_transition.SelectedLevel is not { Level: >= FirstLevelForReview })
            return;
        if (preferences.HasKey(ReviewedVersionKey)
            && (preferences.GetString(ReviewedVersionKey) == App.Version
                || (Time.Now - _reviewDt.Value).TotalDays <= DaysBetweenReviews))
            return;

        App.StoreReview.Request(error =>
        {
            if (error != null)
            {
                // A failed request stores nothing, so it does not count against either limit.
                Log.Error("RATEUS_ handle error when loading review prompt " + error);
                return;
            }

            Log.Error("RATEUS_ display the review prompt");
            preferences.SetString(ReviewedVersionKey, App.Version);
            preferences.Save();
            _reviewDt.Value = Time.Now;
        });
    }
}
